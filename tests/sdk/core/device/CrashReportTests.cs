/*
 * Checks what reaches the crash reporter port: the keys that follow adverts, levels and pauses,
 * and the silence kept towards a reporter that states a problem. Each test boots a game inside
 * Fresh.Run and reads the Keys of a CrashReporterStandIn, either the one the game already has or
 * one provided before boot.
 */
using Frostivo.Services;
using VLAnalytics.Analytics;
using VLCore;
using VLCore.Firebase;
using VLXPromo.Events;

namespace Frostivo.Tests.Sdk.Core.Device;

public class CrashReportTests
{
    [Fact]
    public void TheKeysFollowAdvertsLevelsAndPauses() =>
        Fresh.Run(static () =>
        {
            using var game = Booted.Start();
            var keys = ((CrashReporterStandIn)Host.Port<ICrashReporter>()).Keys;

            XPromoEvents.SendOnRewardAdStartedEvent(null!);
            Assert.Equal("XPromo Reward", keys["current_ad_type"]);
            Assert.True(game.HasLogged("XPromo Rewarded video ad started."));

            Hubrix.GameCore.ProgressManager.CompleteStage(levelSize: 1, score: 0, stageNumber: -1);
            Assert.True(game.HasLogged("User completed level 0"));
            // A level size of 1 lets this single stage finish the level, so the key has moved on
            // to 1 while the log names the level just completed, 0.
            Assert.Equal(("1", "False"), (keys["level"], keys["app_in_background"]));

            game.Pause();
            Assert.Equal("True", keys["app_in_background"]);
            Assert.Equal(AnalyticsManager.SESSION_ID, keys["game_session_id"]);
            Assert.Equal("{}", keys["waterfall_status"]);
        });

    [Fact]
    public void AReporterThatIsNotReadyIsToldNothing() =>
        Fresh.Run(static () =>
        {
            var reporter = new CrashReporterStandIn { Problem = "Outdated" };
            using var game = Booted.Start(new() { BeforeBoot = game => game.Host.Provide<ICrashReporter>(reporter) });

            FirebaseManager.LogMessage("Hello");
            FirebaseManager.LogException(new InvalidOperationException());

            // The problem text reaches the log, but neither the message nor the exception does.
            Assert.True(game.HasLogged("dependencies: Outdated"));
            Assert.False(game.HasLogged("[Crash reports]"));
            Assert.Empty(reporter.Keys);
        });
}
