namespace Frostivo.Content;

/// <summary>Eases its object in and out, for parts that the game switches from one frame to the next.</summary>
sealed class Fader(Func<bool> isShown, float smallest = 0.8f) : Component
{
    const float SECONDS = 0.2f;

    float m_presence;

    protected override void OnLateUpdate()
    {
        m_presence = Maths.Clamp01(m_presence + (isShown() ? 1 : -1) * Time.UnscaledDelta / SECONDS);
        Apply();
    }

    protected override void OnCreate() => Apply();

    void Apply()
    {
        var group = Owner.GetOrAdd<UiGroup>();
        (group.Alpha, group.BlocksPresses) = (m_presence, m_presence > 0.5f);
        Owner.LocalScale = new Vector3(float.Lerp(smallest, 1, Ease.Out(m_presence)));
    }
}
