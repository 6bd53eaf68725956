using Frostivo.Services;
using Frostivo.Tests.Sdk.Core.Audio;
using VLCore;
using VLHaptics.Haptics;
using static VLHaptics.Haptics.HapticsManager;

namespace Frostivo.Tests.Sdk.Core.Haptics;

public class HapticsTests
{
    static int Taps => ((VibratorStandIn)Host.Port<IVibrator>()).Taps;

    [Theory]
    [InlineData(1024, true, 3)]
    [InlineData(1023, true, 0)]
    [InlineData(1024, false, 0)]
    public void ABurstNeedsMemoryAndTheSwitchToBeFelt_ButAlwaysCallsBack(int memory, bool isOn, int felt) =>
        Fresh.Run(
            memory,
            isOn,
            felt,
            static (memory, isOn, felt) =>
            {
                using var game = Booted.Start(new() { Device = new() { MemoryMegabytes = memory } });
                Hubrix.Haptics.SetEnabled(isOn);
                var ends = 0;

                Hubrix.Haptics.TriggerBurst(0, 0.2f, HapticType.LIGHT, onComplete: () => ends++);
                // A burst of no taps completes inside the call, before any frame runs.
                Assert.Equal(1, ends);

                // With game time stopped, only useRealTime can carry the burst on.
                Time.Scale = 0;
                Hubrix.Haptics.TriggerBurst(3, 0.2f, HapticType.HEAVY, useRealTime: true, () => ends++);
                // The first tap comes at once, so Math.Min expects 1 where the burst is felt and 0
                // where it is not; the second callback is still due.
                Assert.Equal((1, Math.Min(felt, 1)), (ends, Taps));
                // Three taps 0.2 seconds apart, and the callback after them, fit into 0.7 seconds.
                game.RunFor(0.7);
                Assert.Equal((2, felt), (ends, Taps));
            }
        );

    [Fact]
    public void APressOnAControlTaps_UntilTheSwitchIsTurnedOffForGood()
    {
        using var folder = new TempFolder();
        Fresh.Run(
            folder.Path,
            static path =>
            {
                using var game = Booted.Start(new() { DataFolder = path });
                var records = Booted.WatchRecords();

                game.PressControlTagged("");
                game.PressControlTagged(DONT_TRIGGER_HAPTIC_TAG);
                Assert.Equal(1, Taps);

                Hubrix.Haptics.SetEnabled(false);
                Assert.Equal("Haptics", records.Named("player_interaction").Single()["app_action_context"]);
                game.Quit();
            }
        );
        Fresh.Run(
            folder.Path,
            static path =>
            {
                using var game = Booted.Start(new() { DataFolder = path });
                game.PressControlTagged("");
                Assert.Equal(0, Taps);
            }
        );
    }
}
