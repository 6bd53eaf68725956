namespace Frostivo.Engine;

/// <summary>Makes the colliders on and below its object one moving thing, which triggers notice.</summary>
/// <remarks>While it is not kinematic it falls and tumbles as the box around its solid colliders.</remarks>
public sealed class Body : Component
{
    Vector3 m_force;

    /// <summary>Whether only the game moves it; forces and impulses are then ignored.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            if (value)
                Velocity = AngularVelocity = m_force = default;
            else if (IsRunning)
                Dynamics.Release(this);
        }
    }

    public float Mass
    {
        get;
        set => field = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(Mass));
    } = 1;

    public bool UsesGravity { get; set; } = true;
    public float Friction { get; set; } = 0.5f;

    /// <summary>The share of its speed that it keeps in a bounce.</summary>
    public float Bounciness { get; set; }

    public Vector3 Velocity { get; set; }

    /// <summary>In radians a second.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>Setting this teleports it: nothing solid stops it, but triggers notice all that lies on the way.</summary>
    public Vector3 Position
    {
        get => Owner.Position;
        set => Owner.Position = value;
    }

    internal bool IsLoose => IsRunning && !IsKinematic;

    /// <summary>Pushes for the length of the next physics step.</summary>
    public void AddForce(Vector3 force)
    {
        if (!IsKinematic)
            m_force += force;
    }

    public void AddImpulse(Vector3 impulse)
    {
        if (!IsKinematic)
            Velocity += impulse / Mass;
    }

    protected internal override void OnEnable()
    {
        Owner.FindAllInTree<Collider>().ForEach(static collider => collider.MarkChanged());
        if (!IsKinematic)
            Dynamics.Release(this);
    }

    internal void Accelerate(float seconds)
    {
        Velocity += (m_force / Mass + (UsesGravity ? Physics.Gravity : default)) * seconds;
        m_force = default;
    }
}
