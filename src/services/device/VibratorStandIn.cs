using VLHaptics.Haptics;

namespace Frostivo.Services;

/// <summary>Counts the taps that a phone would give, and logs only a few of them, since piping gives a stream.</summary>
public sealed class VibratorStandIn : IVibrator
{
    const int TAPS_PER_LOG_LINE = 100;

    public int Taps { get; private set; }

    public void Tap()
    {
        if (Taps++ % TAPS_PER_LOG_LINE == 0)
            Log.Info($"[Haptics] Tap {Taps}");
    }
}
