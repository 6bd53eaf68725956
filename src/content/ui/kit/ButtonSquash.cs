namespace Frostivo.Content;

/// <summary>Squashes a button's face while it is held, and lets it wobble back.</summary>
sealed class ButtonSquash(SceneObject face) : Component
{
    const float STIFFNESS = 900;
    const float DAMPING = 24;

    // A spring this stiff is only stable in steps well below a frame.
    const int STEPS = 8;

    static readonly Vector3 s_squash = new(0.02f, -0.12f, 0);

    float m_depth;
    float m_speed;

    protected override void OnUpdate()
    {
        var target = Owner.Get<Selectable>().IsPressed ? 1 : 0;
        var step = Time.UnscaledDelta / STEPS;
        for (var i = 0; i < STEPS; i++)
        {
            m_speed += ((target - m_depth) * STIFFNESS - m_speed * DAMPING) * step;
            m_depth += m_speed * step;
        }
        if (Math.Abs(m_depth) + Math.Abs(m_speed) < 0.01f)
            m_depth = m_speed = 0;
        face.LocalScale = Vector3.One + s_squash * m_depth;
        face.LocalPosition = new Vector3(0, -3 * m_depth, 0);
    }

    protected override void OnDisable() => m_depth = m_speed = 0;
}
