/// <summary>Counts an offer of a rewarded video when it comes on screen.</summary>
public sealed class RewardAdOfferedTrigger : Component
{
    public bool m_triggerOnStart = true;
    public bool m_triggerOnEnable;

    public void IncrementCounter() => Velora.IncreaseRewardAdOfferedCount();

    protected override void OnFirstFrame()
    {
        if (m_triggerOnStart)
            IncrementCounter();
    }

    protected override void OnEnable()
    {
        if (m_triggerOnEnable)
            IncrementCounter();
    }
}
