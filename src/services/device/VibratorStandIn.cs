using VLHaptics.Haptics;

namespace Frostivo.Services;

/// <summary>Counts the taps that a phone would give.</summary>
public sealed class VibratorStandIn : IVibrator
{
    public int Taps { get; private set; }

    public void Tap() => Taps++;
}
