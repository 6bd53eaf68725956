/// <summary>The blade that the player drags backwards along its own z axis, through the diced top of the cake.</summary>
public sealed class Knife : Component
{
    const float MAX_POS = 0;
    /// <summary>
    /// Travel is measured along the blade's forward axis from m_startPos, so pulling backwards
    /// counts down from 0 towards this limit.
    /// </summary>
    const float MIN_POS = -120;
    const float LIFT_IMPULSE = 5;
    const float PULL_IMPULSE = 10;

    float m_distance;
    float m_startDistance;
    Vector3 m_startPos;
    Vector3 m_downPos;
    Vector2 m_inputStart;
    bool m_ftueActive;
    bool m_isAnchored;

    Body Body => field ??= Owner.Get<Body>();

    protected override void OnCreate()
    {
        // The height is provisional: GameplayEvents_GameStarted replaces it with the tuned one,
        // the same that CubeSlicer cuts at.
        m_startPos = m_downPos = Owner.Position;
        GameplayEvents.FTUEStateEvent += GameplayEvents_FTUEStateEvent;
        UntilDestroyed(() => GameplayEvents.FTUEStateEvent -= GameplayEvents_FTUEStateEvent);
        GameplayEvents.SlicingFinished += GameplayEvents_SlicingFinished;
        UntilDestroyed(() => GameplayEvents.SlicingFinished -= GameplayEvents_SlicingFinished);
        GameplayEvents.SoapCuttingFinished += GameplayEvents_SoapCuttingFinished;
        UntilDestroyed(() => GameplayEvents.SoapCuttingFinished -= GameplayEvents_SoapCuttingFinished);
        GameplayEvents.GameStarted += GameplayEvents_GameStarted;
        UntilDestroyed(() => GameplayEvents.GameStarted -= GameplayEvents_GameStarted);
    }

    /// <summary>
    /// Hidden only once OnCreate has subscribed the handlers, since it is
    /// GameplayEvents_SlicingFinished that shows the blade again.
    /// </summary>
    protected override void OnFirstFrame() => Owner.IsActive = false;

    protected override void OnUpdate()
    {
        if (m_ftueActive || !VLInput.GetMouseButton(0))
        {
            // Dropping the anchor makes the next press start from its own position, so the blade
            // doesn't jump to a new finger position.
            m_isAnchored = false;
            return;
        }
        // The finger may have come down before the blade was shown, or to dismiss the hint.
        if (!m_isAnchored)
            Anchor();

        var drag = Pointer.ViewportPosition - m_inputStart;
        // Only the part of the drag along the blade's axis counts. With forward along z, a drag of
        // (0.1, -0.5) and a sensitivity of 100 give a travel of -50; from a start distance of -30
        // that makes -80, which is in range.
        var travel = Vector2.Dot(drag, Owner.Forward.XZ()) * Tuning.Slicing.knifeSensitivity;
        m_distance = m_startDistance + travel;
        if (m_distance is > MIN_POS and < MAX_POS)
            Body.Position = m_downPos + Owner.Forward * travel;
        else
            Anchor();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Body is not { IsKinematic: true } piece || piece.Owner.Find<CakeCube>() is not { } cube)
            return;
        cube.TriggerDeathTimer();
        // Has to come before the impulse, which a kinematic body would ignore. It also makes the
        // test above fail for this cube from now on, so each is knocked loose once.
        piece.IsKinematic = false;
        piece.AddImpulse(Vector3.UnitY * LIFT_IMPULSE + (Owner.Position - piece.Position).Normalized() * PULL_IMPULSE);
    }

    void Anchor()
    {
        m_isAnchored = true;
        m_inputStart = Pointer.ViewportPosition;
        m_downPos = Owner.Position;
        // Measured from where the blade stands: a flick past the limit leaves it short, and must not use up its travel.
        m_startDistance = Math.Clamp(Vector3.Dot(m_downPos - m_startPos, Owner.Forward), MIN_POS, MAX_POS);
    }

    void GameplayEvents_GameStarted()
    {
        m_startPos.Y = Tuning.Slicing.knifeHeight;
        Owner.Position = m_startPos;
        m_distance = m_startDistance = 0;
    }

    void GameplayEvents_SlicingFinished()
    {
        Owner.Position = m_startPos;
        Owner.IsActive = true;
        // A finger already held down must anchor at the position just restored, not at one from an
        // earlier drag.
        m_isAnchored = false;
    }

    void GameplayEvents_SoapCuttingFinished() => Owner.IsActive = false;

    void GameplayEvents_FTUEStateEvent(ControlFTUE.FTUEState ftueState) =>
        m_ftueActive = ftueState == ControlFTUE.FTUEState.SHOWING;
}
