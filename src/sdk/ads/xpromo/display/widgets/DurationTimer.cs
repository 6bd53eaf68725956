using VLXPromo.Events;

namespace VLXPromo.UI;

/// <summary>Announces, once and unseen, that a stage has had its time.</summary>
public sealed class DurationTimer : StageTimer
{
    protected override void OnUpdate()
    {
        if (!m_startTime || m_timeRemaining <= 0)
            return;
        m_timeRemaining -= Time.UnscaledDelta;
        if (m_timeRemaining > 0)
            return;
        (m_startTime, m_timeRemaining) = (false, 0);
        XPromoDisplayDriverEvents.SendDurationTimerEndedEvent();
    }
}
