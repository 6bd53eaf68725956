using VLCore.Utils;

namespace VLGameplay;

/// <summary>Destroys its object after some game time, even if that is hidden meanwhile.</summary>
public sealed class KillMePlease : Component
{
    /// <summary>Whether the time runs from its creation, and not from its first frame.</summary>
    public bool m_onAwake = true;

    public float m_killTime;

    protected override void OnCreate()
    {
        if (m_onAwake)
            StartCountdown();
    }

    protected override void OnFirstFrame()
    {
        if (!m_onAwake)
            StartCountdown();
    }

    void StartCountdown() => CoroutineHelper.Instance.Run(CoroutineUtils.Delay(m_killTime, Owner.Destroy));
}
