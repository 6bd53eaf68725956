/*
 * Runs a booted game through pauses, quits and restarts, and checks which analytics records come
 * out, in what order and with which session id. Booted.WatchRecords collects the records that the
 * assertions read, so whether it is called before or after Booted.Start decides if those of the
 * start-up are among them. Other tests use an AnalyticsManager of their own to check keys and
 * sinks apart from the game's.
 */
using VLAnalytics.Analytics;
using VLCore;
using VLCore.Utils;

namespace Frostivo.Tests.Sdk.Core.Analytics;

public class AnalyticsManagerTests
{
    [Fact]
    public void OnlyAPauseOfMoreThanTwoMinutesStartsANewSession() =>
        Fresh.Run(static () =>
        {
            using var game = Booted.Start();
            var records = Booted.WatchRecords();
            var first = AnalyticsManager.SESSION_ID;
            void StayAway(long milliseconds)
            {
                // Half a millisecond past the next whole second gives each pause a known starting
                // point that lies ahead of the present time.
                var start = DateTimeOffset.FromUnixTimeSeconds(TimeUtils.GetEpochTimeSeconds() + 1);
                game.Clock.UtcNow = start.AddMicroseconds(500);
                game.Pause();
                game.Resume(TimeSpan.FromMilliseconds(milliseconds));
            }

            StayAway(120_000);
            Assert.Equal(first, AnalyticsManager.SESSION_ID);
            StayAway(120_001);
            Assert.NotEqual(first, AnalyticsManager.SESSION_ID);

            // Watching began after the start, so the list opens with an end. Both pauses write an
            // end and a start, but only the second changes the id: its ENDED still carries the old
            // one, its STARTED the new.
            Assert.Equal(
                [("ENDED", true), ("STARTED", true), ("ENDED", true), ("STARTED", false)],
                records
                    .Named("app_session")
                    .Select(record => ((string)record["app_action_context"]!, first.Equals(record["game_session_id"])))
            );
        });

    [Fact]
    public void OpenRecordsWaitUntilClosed_OrFollowTheSessionsEndAtAPause() =>
        Fresh.Run(static () =>
        {
            using var game = Booted.Start();
            // Flushing before the watch begins keeps what the start-up left open out of the counts
            // below.
            Hubrix.Analytics.FlushSession();
            var records = Booted.WatchRecords();

            var closed = Hubrix.Analytics.AddEventWithKey(new PlayerPopupSchema("Closed"));
            Hubrix.Analytics.GetOrJoinEventWithKey<PlayerPopupSchema>(closed).SetCloseType("back");
            Assert.Empty(records);
            Hubrix.Analytics.CloseEventWithKey<PlayerPopupSchema>(closed);
            // Closing a key again must do nothing, or the single record expected next would be
            // two.
            Hubrix.Analytics.CloseEventWithKey<PlayerPopupSchema>(closed);
            Assert.Equal("back", Assert.Single(records)["app_action_context"]);

            // A closed key isn't handed out again; the next is one higher.
            Assert.Equal(closed + 1, Hubrix.Analytics.AddEventWithKey(new PlayerPopupSchema("Open")));
            Hubrix.Analytics.AddEvent(new GameOverStatsSchema("kept", 1, null, 0));
            Hubrix.Analytics.AddEvent(new GameOverStatsSchema("ignored", 2, null, 0));
            Hubrix.Analytics.GetOrJoinEvent<RewardAdOfferedSchema>().OfferedCount++;
            Hubrix.Analytics.GetOrJoinEvent<RewardAdOfferedSchema>().OfferedCount++;
            game.Pause();
            game.Quit();

            // The first popup was sent when closed. The pause then sends the session's end, the
            // records without a key, and last the keyed popup, though it was opened before them.
            // Quitting after the pause adds nothing.
            Assert.Equal(
                ["player_popup", "app_session", "game_over_stats", "ad_reward_offered", "player_popup"],
                records.Select(record => record["event_info_type"])
            );
            Assert.True((long)records[1]["app_play_time"]! > 0);
            Assert.Equal("kept", records[2]["game_level_id"]);
            Assert.Equal(2, records[3]["app_ad_value"]);
        });

    [Fact]
    public void ARecordIsRefusedWhenItsKeyIsTaken_OrItIsForDebuggingOnly() =>
        Fresh.Run(static () =>
        {
            using var game = Booted.Start();
            var manager = new AnalyticsManager();

            Assert.Equal(-1, manager.AddOpenDebugEventWithKey(new GenericEvent()));
            manager.AddOpenDebugEvent(new GenericEvent());
            Assert.Null(manager.GetOpenEvent<GenericEvent>());

            Hubrix.GameSettings.GetGameSettings()!.firehoseSettings!.debugMode = true;
            // The refused attempt above used up no key, so the first accepted record gets 0.
            Assert.Equal(0, manager.AddOpenDebugEventWithKey(new GenericEvent()));

            // Joining key 1 opens a record there, which is the very key the next add would take,
            // so that add gives -1.
            manager.GetOpenOrJoinEventWithKey<GenericEvent>(1);
            Assert.Equal(-1, manager.AddOpenEventWithKey(new GenericEvent()));
        });

    [Fact]
    public void ABrokenSinkDoesNotKeepARecordFromTheNext() =>
        Fresh.Run(static () =>
        {
            using var game = Booted.Start();
            var records = Booted.WatchRecords();
            var manager = new AnalyticsManager();
            // The throwing sink goes first; the other way round, the record could have arrived
            // before the exception and the test would prove little.
            manager.RegisterProvider(new BrokenSink());
            manager.RegisterProvider(new DebugProvider());

            manager.AddInstantEvent(new ProgressionSchema("oven"));
            Assert.Single(records);
        });

    [Fact]
    public void TheInstallIsReportedOnce_AndSwitchingOffTakesEffectAtTheNextStart()
    {
        using var folder = new TempFolder();
        // Watches before starting, so that player_install is caught. The names are copied into an
        // array before the game is disposed.
        static string[] NamesOfARun(string folder, string settings)
        {
            var records = Booted.WatchRecords();
            using var game = Booted.Start(new() { Settings = settings, DataFolder = folder });
            game.Quit();
            return [.. records.Select(record => (string)record["event_info_type"]!)];
        }
        const string OFF = """{ "firehoseSettings": { "enabled": false } }""";

        Assert.Single(Fresh.Get(folder.Path, static path => NamesOfARun(path, "{}")), "player_install");
        // The shared folder carries the install and the settings from run to run. This run is
        // given the switch-off but still records its session; only the third run is silent.
        var second = Fresh.Get(folder.Path, static path => NamesOfARun(path, OFF));
        Assert.DoesNotContain("player_install", second);
        Assert.Contains("app_session", second);
        Assert.Empty(Fresh.Get(folder.Path, static path => NamesOfARun(path, OFF)));
    }

    sealed class BrokenSink : BaseProvider
    {
        protected override void LogEventInternal(BaseSchema record) => throw new InvalidOperationException();
    }
}
