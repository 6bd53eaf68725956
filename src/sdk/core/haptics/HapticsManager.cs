using VLAnalytics.Analytics;
using VLCore;
using VLCore.SaveData;
using VLCore.UI;

namespace VLHaptics.Haptics;

/// <summary>Gives single haptics and bursts, and one for every press on a control, while the player's switch is on.</summary>
public sealed class HapticsManager : Component
{
    public const string DONT_TRIGGER_HAPTIC_TAG = "DontTriggerHaptic";

    HapticsBase? m_haptics;
    bool m_supported;
    bool m_hapticsEnabled;

    /// <summary>What a haptic should feel like.</summary>
    public enum HapticType
    {
        SELECTION,
        LIGHT,
        MEDIUM,
        HEAVY,
        NOTIFICATION,
        SUCCESS,
        WARNING,
        FAIL,
    }

    public bool Enabled => m_hapticsEnabled;
    public bool Supported => m_supported;

    public void Initialise()
    {
        m_haptics = new HapticsAndroid();
        m_supported = m_haptics.IsSupported();
        m_hapticsEnabled = Hubrix.Core.GetBool(BucketHaptic.HAPTIC_ENABLED, true);
    }

    public void SetHapticsEnable(bool enabled)
    {
        m_hapticsEnabled = enabled;
        Hubrix.Core.SetBool(BucketHaptic.HAPTIC_ENABLED, enabled);
        // At once, as a flipped switch should survive even a killed game.
        Hubrix.Core.SaveBucketData();
        Hubrix.Analytics.AddEvent(
            new PlayerInteractionSchema("Haptics", PlayerInteractionSchema.InteractionAction.TOGGLED, enabled ? 1 : 0)
        );
    }

    public void Trigger(HapticType type)
    {
        if (m_supported && m_hapticsEnabled)
            m_haptics?.Trigger(type);
    }

    /// <summary>Follows each haptic with a random wait of up to the given time; it calls back even with haptics off.</summary>
    public void TriggerBurst(int count, float timeBetween, HapticType type, bool useRealTime, Action? onComplete) =>
        StartRoutine(PlayBurstSequence(count, timeBetween, type, useRealTime, onComplete));

    protected override void OnUpdate()
    {
        if (m_hapticsEnabled && ControlPress.JustBegan(exceptTag: DONT_TRIGGER_HAPTIC_TAG))
            Hubrix.Haptics.Trigger(HapticType.SELECTION);
    }

    IEnumerable<Wait> PlayBurstSequence(
        int count,
        float timeBetween,
        HapticType type,
        bool useRealTime,
        Action? onComplete
    )
    {
        for (var i = 0; i < count; i++)
        {
            Trigger(type);
            var gap = timeBetween * Rng.Value;
            yield return useRealTime ? Wait.RealSeconds(gap) : Wait.Seconds(gap);
        }
        onComplete?.Invoke();
    }
}
