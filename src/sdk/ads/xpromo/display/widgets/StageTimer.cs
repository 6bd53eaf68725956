namespace VLXPromo.UI;

/// <summary>Seconds of unscaled time that a stage counts down, and can hold.</summary>
public abstract class StageTimer : Component
{
    protected bool m_startTime;
    protected float m_fullTime = 10;
    protected float m_timeRemaining;

    public void SetTotalTime(int time) => m_fullTime = time;

    public void StartTimer() => (m_startTime, m_timeRemaining) = (true, m_fullTime);

    public void EnableTimer(bool enable) => m_startTime = enable;
}
