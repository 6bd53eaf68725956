using VLCore.Utils;

namespace VLHaptics.Haptics;

/// <summary>Answers every type of haptic with the system's key-press feedback.</summary>
public sealed class HapticsAndroid : HapticsBase
{
    const int LEAST_MEMORY_MEGABYTES = 1024;

    readonly IVibrator m_vibrator = Host.Port<IVibrator>();

    public override bool IsSupported() => Host.Port<IDeviceInfo>().MemoryMegabytes >= LEAST_MEMORY_MEGABYTES;

    public override void Trigger(HapticsManager.HapticType type) => m_vibrator.Tap();
}
