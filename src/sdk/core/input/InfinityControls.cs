/// <summary>Pushes its body across the ground in the direction in which the finger has been dragged.</summary>
public sealed class InfinityControls : Component
{
    const float SHORTEST_DRAG = 1e-5f;

    public float m_speed = 10;
    public float m_rotationLerp = 0.5f;
    public Direction m_direction = Direction.NON_INVERT;

    /// <summary>Whether the object turns to face where it is pushed.</summary>
    public bool m_setLookAt;

    Body? m_body;
    Vector2 m_initialMousePress;
    Vector3 m_directionVec;

    /// <summary>Whether the body goes with the drag or against it.</summary>
    public enum Direction
    {
        NON_INVERT = 1,
        INVERT = -1,
    }

    public Vector3 GetMoveDirecrtion() => m_directionVec;

    public float GetSpeed() => m_speed;

    public void MoveInDirection(Vector3 direction)
    {
        if (direction.Length() < SHORTEST_DRAG)
            return;

        var heading = direction * (int)m_direction;
        m_body?.AddForce(heading * m_speed * Time.PHYSICS_STEP);
        if (m_setLookAt)
            Owner.Rotation = Quaternion.Slerp(
                Owner.Rotation,
                Rotations.LookAlong(heading with { Y = 0 }),
                m_rotationLerp
            );
    }

    protected override void OnCreate() => m_body = Owner.Find<Body>();

    protected override void OnUpdate()
    {
        if (Pointer.WasPressed)
            m_initialMousePress = Pointer.ViewportPosition;

        var drag = Pointer.IsHeld ? Pointer.ViewportPosition - m_initialMousePress : Vector2.Zero;
        m_directionVec =
            drag.Length() > SHORTEST_DRAG ? Vector3.Normalize(new Vector3(drag.X, 0, drag.Y)) : Vector3.Zero;
    }

    protected override void OnPhysicsStep() => MoveInDirection(m_directionVec);
}
