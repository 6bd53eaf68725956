/*
 * Covers how game settings are refreshed, guarded and timed. Two tests change the backend's
 * document behind a running game, move the clock and read through Velora.GetGameSettings, counting
 * GameSettingsUpdated events. The third drives a GameSettingsManager directly and reads the
 * duration from the analytics record it sends.
 */
using Frostivo.Playtest;
using Frostivo.Services.Backend;
using VLCore;
using VLGameSettings.GameSettings;

namespace Frostivo.Tests.Sdk.Settings;

public class GameSettingsManagerTests
{
    [Fact]
    public void AReadAfterTenMinutesFetchesAWholeNewDocumentAndAFailureKeepsTheOld() =>
        Fresh.Run(static () =>
        {
            using var game = Game.Start();
            game.RunToMainScene();
            var announcements = 0;
            GameSettingsEvents.GameSettingsUpdated += () => announcements++;
            game.Backend.Content.PatchSettings("""{ "links": null }""");

            // Nine minutes stay within the limit. The two that follow make eleven, so the fetch is
            // due and meets the error; the failure leaves it due, which is why the last read needs
            // no further minutes.
            ReadAfter(minutes: 9);
            Assert.Equal(0, announcements);

            game.Backend.Misbehave = _ => Misbehaviour.Status(500);
            Assert.NotNull(ReadAfter(minutes: 2).links);

            game.Backend.Misbehave = null;
            Assert.Null(ReadAfter(minutes: 0).links);
            Assert.Equal(1, announcements);

            // A read returns the copy in hand while any fetch completes as the game runs, so it
            // reads and runs three times before taking the result.
            GameSettings ReadAfter(int minutes)
            {
                game.Clock.Advance(minutes * 60);
                for (var i = 0; i < 3; i++)
                {
                    Velora.GetGameSettings();
                    game.RunFor(1.5);
                }
                return Velora.GetGameSettings()!;
            }
        });

    [Fact]
    public void AnotherGamesDocumentNeverTakesThePlaceOfOurs() =>
        Fresh.Run(static () =>
        {
            using var game = Game.Start();
            game.RunToMainScene();
            var announcements = 0;
            GameSettingsEvents.GameSettingsUpdated += () => announcements++;
            game.Backend.Content.PatchSettings("""{ "gameID": "another", "links": null }""");

            game.Clock.Advance(11 * 60);
            Velora.GetGameSettings();
            game.RunFor(3);

            // The answer counts as fresh, but it carries the copy that the cache kept.
            var settings = Velora.GetGameSettings()!;
            Assert.Equal(1, announcements);
            Assert.Equal("frostivo", settings.gameID);
            Assert.NotNull(settings.links);
        });

    [Fact]
    public void TheArrivalTimeLeavesOutAPauseOnceHoweverOftenItIsResumed() =>
        Fresh.Run(static () =>
        {
            using var game = Game.Start(new() { Settings = """{ "firehoseSettings": { "countToSend": 1 } }""" });
            game.RunToMainScene();
            var manager = new GameSettingsManager();
            // Stays at -1, outside the range, if no record brings a duration; records without the
            // field leave it as it was.
            var duration = -1.0;
            game.Backend.Analytics.RecordReceived += record =>
                duration = (double?)record["game_settings_duration"] ?? duration;

            manager.DoOnApplicationPause(true);
            game.Clock.Advance(100);
            manager.DoOnApplicationPause(false);
            manager.DoOnApplicationPause(false);
            manager.SendGameSettingsReceivedAnalyticEvent();
            game.RunFor(2);

            // In milliseconds. Counting the 100-second pause would add 100,000 and exceed the
            // range, while taking it off twice would push the result below zero.
            Assert.InRange(duration, 1000, 20_000);
        });
}
