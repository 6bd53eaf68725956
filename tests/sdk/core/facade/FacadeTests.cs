/*
 * Checks the static entry points Hubrix and Velora from a caller's side: how services read before
 * and after they are bound, that advert requests get an answer, and that stages add up to levels.
 * Most tests start a game inside Fresh.Run and hand their parameters to a static lambda, which can
 * capture nothing. One test needs no game, as it builds the adverts access directly over null. The
 * last one runs twice over one folder, so that the second run reads what the first saved.
 */
using Frostivo.Playtest;
using Frostivo.Services.Ads;
using VLAds.Ads;
using VLCore;
using VLCore.UI;
using VLGameCore.Events;

namespace Frostivo.Tests.Sdk.Core.Facade;

public class FacadeTests
{
    [Fact]
    public void AServiceIsMissingUntilBoundAndKeepsItsFirstBinding() =>
        Fresh.Run(static () =>
        {
            Assert.Null(Hubrix.MarketOrNull);
            Assert.Null(Hubrix.Market);
            // The settings alone are there from the first use, and read as none until they are bound.
            Assert.Null(Velora.GetGameSettings());

            using var game = Game.Start();
            // Starting the game has already bound the settings, so this second binding with null
            // must change nothing.
            Hubrix.InitialiseGameSettingsHubrix(null);

            Assert.NotNull(Velora.GetGameSettings());
        });

    [Theory]
    [InlineData(true, "PopupNoConnection.NoConnection")]
    [InlineData(false, "PopupNoConnection.NoAdToShow")]
    public void AnAdvertThatCannotPlayStillAnswersItsCaller(bool offline, string explanation) =>
        Fresh.Run(
            offline,
            explanation,
            static (offline, explanation) =>
            {
                // The network has no advert in either case, so Offline alone decides which
                // explanation the pop-up gives.
                using var game = Booted.Start(
                    new()
                    {
                        Offline = offline,
                        BeforeBoot = game => game.AdNetwork.Misbehaviour = AdMisbehaviour.NoFill,
                    }
                );
                List<string> answers = [];

                Velora.ShowInterstitialAd("anywhere", () => answers.Add("interstitial over"));
                Velora.ShowRewardAd("anywhere", () => answers.Add("rewarded"), () => answers.Add("failed"));
                game.RunToPopUp<PopUpInfo>();

                // A missing interstitial counts as over, so its caller can carry on, whereas a
                // missing reward advert calls only the failure callback.
                Assert.Equal(["interstitial over", "failed"], answers);
                Assert.True(game.Shows(Velora.GetLocalisedText(explanation)));
            }
        );

    [Fact]
    public void WithoutAnAdsManagerRequestsAreAnsweredAtOnce()
    {
        var ads = new Hubrix.AdsAccess(null);
        List<object> answers = [];

        ads.ShowInterstitialAd("anywhere", () => answers.Add("interstitial over"));
        ads.ShowRewardAd("anywhere", result => answers.Add(result));

        // No host is stepped here, so both answers must come from inside the calls themselves.
        Assert.Equal(["interstitial over", AdsManager.VideoResult.Failed], answers);
    }

    [Theory]
    [InlineData(true, "rewarded")]
    [InlineData(false, "failed")]
    public void AVideoCallsExactlyOneOfItsCallbacks(bool isWatched, string expected) =>
        Fresh.Run(
            isWatched,
            expected,
            static (isWatched, expected) =>
            {
                using var game = Booted.Start(new() { Settings = Game.NETWORK_ADVERTS_AT_ONCE });
                game.RunFor(2);
                List<string> answers = [];

                Velora.ShowRewardAd(
                    AdLocations.REWARD_UNDO,
                    () => answers.Add("rewarded"),
                    () => answers.Add("failed")
                );
                if (isWatched)
                    game.WatchVideo();
                else
                    game.CloseAdvert();
                game.RunFor(2);

                // Comparing the whole list catches a second callback as well as a wrong one.
                Assert.Equal([expected], answers);
                // The advert did play, so even closing it early must not bring up the pop-up for
                // missing adverts.
                Assert.Null(Scene.Find<PopUpInfo>());
            }
        );

    [Fact]
    public void StagesAddUpToLevelsThatSurviveARestart()
    {
        using var folder = new TempFolder();
        Fresh.Run(
            folder.Path,
            static path =>
            {
                using var game = Game.Start(new() { DataFolder = path });
                var records = Booted.WatchRecords();
                game.RunToMainScene();
                var progress = Hubrix.GameCore.ProgressManager;
                var levelsCompleted = 0;
                GameCoreEvents.LevelCompleted += () => levelsCompleted++;

                progress.StartStage(-1);
                // With two stages to a level, the first call moves on to stage 1 and the second
                // finishes level 0. A size of 0 finishes no level but still counts a stage.
                bool[] completions =
                [
                    progress.CompleteStage(2, 0, -1),
                    progress.CompleteStage(2, 0, -1),
                    progress.CompleteStage(0, 0, 7),
                ];
                progress.FailStage(0, -1);

                Assert.Equal([false, true, false], completions);
                Assert.Equal(1, levelsCompleted);
                // A stage number of -1 reports the game's own count. The 7 is reported as given
                // and leaves that count alone, so the failure after it reads stage 1, not 8.
                Assert.Equal(
                    ["0 0 start", "0 0 complete", "0 1 complete", "1 7 complete", "1 1 fail"],
                    records
                        .Named("game_level_progress")
                        .Fields("game_level_value", "game_stage_value", "game_stage_context")
                );
                game.Quit();
            }
        );
        Fresh.Run(
            folder.Path,
            static path =>
            {
                using var game = Game.Start(new() { DataFolder = path });
                var progress = Hubrix.GameCore.ProgressManager;
                // The third completion left the count at level 1, stage 1, and the failure after
                // it moved nothing.
                Assert.Equal((1, 1), (progress.GetCurrentLevel(), progress.GetCurrentStage()));
            }
        );
    }
}
