using VLHaptics.Haptics;

namespace VLGameplay;

/// <summary>A whole number that counts towards its value, at least one at a time, and can tick as it does.</summary>
public abstract class CounterWidget : GlidingWidget<long>
{
    public bool m_hapticsEnabled;
    public float m_timeBetweenHaptics = 0.2f;
    public HapticsManager.HapticType m_hapticType = HapticsManager.HapticType.LIGHT;

    float m_hapticTimer;

    public void DoHaptics()
    {
        if (!m_hapticsEnabled)
            return;
        m_hapticTimer += Time.Delta;
        if (m_hapticTimer < m_timeBetweenHaptics)
            return;
        Velora.TriggerHaptics(m_hapticType);
        m_hapticTimer -= m_timeBetweenHaptics;
    }

    protected override void Step()
    {
        var distance = m_value - m_followValue;
        m_followValue += distance / Divisor is not 0 and var step ? step : Math.Sign(distance);
        DoHaptics();
    }
}
