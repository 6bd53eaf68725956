/*
 * Asks for rewarded videos under many kinds of trouble and checks that the right request hears the
 * right result, in the right order. Each test opens an AdStage, asks through AskForVideo, then
 * moves time on or closes or watches the advert. What callbacks and handlers report is collected
 * on the stage, and Expect compares it with the full list of what should have been heard; with no
 * arguments it requires that nothing was. The cases cover late rewards, replaced and nested
 * requests, pausing, the blocker that waits for a load, and the count of watched adverts.
 */
using Frostivo.Services.Ads;
using VLAds.Ads;
using VLAds.UI;
using VLCore;
using VLCore.UI;

namespace Frostivo.Tests.Sdk.Ads.Mediation;

public class RewardedVideoTests
{
    [Theory]
    [InlineData(AdMisbehaviour.None, "Finished")]
    [InlineData(AdMisbehaviour.RewardsLate, "Finished")]
    [InlineData(AdMisbehaviour.RewardsTooLate, "Skipped")]
    [InlineData(AdMisbehaviour.FailsToShow, "Failed")]
    [InlineData(AdMisbehaviour.Offline, "FailedNoInternet")]
    [InlineData(AdMisbehaviour.Silent, "Failed")]
    public void ARequestGetsOneResultWithTheGameStoppedAndTheNextVideoStillPlays(
        AdMisbehaviour misbehaviour,
        string result
    ) =>
        Fresh.Run(
            misbehaviour,
            result,
            static (misbehaviour, result) =>
            {
                using var stage = new AdStage();
                stage.Misbehave(misbehaviour);
                // Game time stands still while the request is answered, so a wait that counted
                // scaled time would never end and the result would be missing.
                Time.Scale = 0;

                stage.AskForVideo();
                stage.Game.RunFor(10);

                stage.Expect(result);
                // Neither an advert nor a pop-up may be left over, or the second request below
                // would start behind it.
                Assert.False(Hubrix.Ads.IsAdShowing() || PopUpBase.IsTherePopupActive());

                stage.Misbehave(AdMisbehaviour.None);
                Time.Scale = 1;
                stage.AskForVideo();
                stage.Game.WatchVideo();
                stage.Expect("Finished");
            }
        );

    [Fact]
    public void ASkippedVideoIsNotPaidForByTheLateRewardOfTheOneBefore() =>
        Fresh.Run(static () =>
        {
            using var stage = new AdStage(AdMisbehaviour.RewardsTooLate);
            // Shown adverts are noted by location in the same list as the results, which fixes the
            // order: each video is shown before its own result arrives.
            AdEvents.AdShown += location => stage.Hear(location);
            stage.AskForVideo("first");
            stage.Game.WatchVideo();

            stage.AskForVideo("second");
            stage.Game.RunFor(3);
            // The countdown still reads 2 or 3, which proves that the second video is unfinished
            // when it is closed. The first video's late reward must not turn that early close into
            // a finished one.
            Assert.True(stage.Game.Shows("Sample advert") && stage.Game.VisibleTexts.Any(text => text is "2" or "3"));
            stage.Game.CloseAdvert();
            stage.Game.RunFor(3);

            stage.Expect("reward_undo", "first Skipped", "reward_undo", "second Skipped");
        });

    [Fact]
    public void AVideoStandsStillWhileTheGameIsInTheBackground() =>
        Fresh.Run(static () =>
        {
            using var stage = new AdStage();
            // As a cross-promotion view leaves it, so that frames go on while the game is away.
            App.RunInBackground = true;
            stage.AskForVideo();
            stage.Game.Pause();
            // Ten seconds is enough for a video to play to its end in the foreground, so silence
            // here shows that it was held and not merely slow.
            stage.Game.RunFor(10);
            stage.Expect();

            stage.Game.Resume();
            stage.Game.WatchVideo();
            stage.Expect("Finished");
        });

    [Theory]
    [InlineData(1, "Finished")]
    [InlineData(3.5, "Failed")]
    [InlineData(20, "Failed")]
    public void TheBlockerShowsAVideoThatLoadsInTimeAndCannotBeDismissed(double loadsAfter, string result) =>
        Fresh.Run(
            loadsAfter,
            result,
            static (loadsAfter, result) =>
            {
                using var stage = new AdStage(AdMisbehaviour.NoFill);
                stage.AskForVideo("replaced");
                // The second request takes the place of the first, whose callback is never heard,
                // and the two share one blocker. Pressing back must not remove it.
                stage.AskForVideo();
                stage.Game.PressBack();
                stage.Game.RunFor(0.5);
                Assert.Single(Scene.FindAll<RewardAdBlocker>());

                // Half a second has already run, so this brings the load to loadsAfter seconds
                // after the request. A video at 1 second is still shown, while one at 3.5 comes
                // after the blocker has given up.
                stage.Game.RunFor(loadsAfter - 0.5);
                stage.Misbehave(AdMisbehaviour.None);
                stage.Game.AdNetwork.RewardedVideos.Load();
                stage.Game.RunFor(10);

                stage.Expect(result);
                // One refusal for each of the two requests; the wait behind the blocker adds none.
                Assert.Equal(["NO_FILL", "NO_FILL"], stage.Refusals);
                Assert.False(PopUpBase.IsTherePopupActive());
            }
        );

    /// <summary>
    /// An unknown name is passed over in favour of a usable one after it. Names are matched by
    /// case, so "ironsource" finds no provider and fails just as the empty list does.
    /// </summary>
    [Theory]
    [InlineData("[\"Other\", \"IronSource\"]", "Finished")]
    [InlineData("[\"ironsource\"]", "Failed")]
    [InlineData("[]", "Failed")]
    public void WithoutABlockerOnlyAUsableProviderKeepsARequestFromFailingAtOnce(string waterfall, string result) =>
        Fresh.Run(
            waterfall,
            result,
            static (waterfall, result) =>
            {
                using var stage = new AdStage(
                    launch: new()
                    {
                        Settings =
                            $$"""{ "xPromoSettings": null, "adPlacementProviderWaterfall": { "reward": {{waterfall}} } }""",
                    }
                );
                // Without blocker settings there is nothing to wait behind, so the outcome rests
                // on the waterfall alone, and CanShowRewardAd must agree with it beforehand.
                stage.Settings.rewardAdBlockerSettings = null;
                Assert.Equal(result == "Finished", Hubrix.Ads.CanShowRewardAd(AdLocations.REWARD_UNDO));

                stage.AskForVideo();
                if (result == "Finished")
                    stage.Game.WatchVideo();

                stage.Expect(result);
            }
        );

    [Fact]
    public void ARequestMadeInACallbackOrDuringAVideoGetsTheResultThatIsLeft() =>
        Fresh.Run(static () =>
        {
            using var stage = new AdStage();
            // The inner request is made from inside the outer one's callback, so it must survive
            // the cleaning up after the outer video and get a result of its own.
            stage.AskForVideo("outer", then: () => stage.AskForVideo("inner"));
            stage.Game.CloseAdvert();
            stage.Game.WatchVideo();
            stage.Expect("outer Skipped", "inner Finished");

            stage.AskForVideo("replaced");
            stage.Game.RunFor(0.5);
            // Asked while the first video is already playing: that video's result goes to the
            // newer request, and "replaced" hears nothing.
            stage.AskForVideo("second");
            stage.Game.RunFor(15);
            stage.Expect("second Finished");
        });

    [Fact]
    public void TheRewardWaitsForTheInterstitialThatFollowsIt() =>
        Fresh.Run(static () =>
        {
            using var stage = new AdStage();
            (stage.Settings.enableIntAfterRv, stage.Settings.rewardAdInterstitialCooldown) = (true, 60_000);
            // A probability of 1 makes the interstitial certain, and it must come despite the
            // minute's cooldown after a video. The result is held back until it closes, so nothing
            // is heard in between.
            stage.Location(AdLocations.UNDO).intAfterRvProbability = 1;

            stage.AskForVideo(location: AdLocations.UNDO);
            stage.Game.WatchVideo();
            stage.Expect();
            stage.Game.CloseAdvert();

            stage.Expect("Finished");
        });

    [Fact]
    public void EveryFifthWatchedAdvertIsLogged() =>
        Fresh.Run(static () =>
        {
            using var stage = new AdStage();
            // The count starts at 3: the interstitial makes it 4, the skipped video adds nothing
            // and the watched one makes it 5, which is logged before "Finished" is heard.
            Velora.SetInt("custom_firebase_ad", 3);
            Log.Written += entry =>
            {
                if (entry.Message.Contains("ads_watched"))
                    stage.Hear(entry.Message.Split(' ')[^1]);
            };

            stage.AskForInterstitial();
            stage.Game.CloseAdvert();
            stage.AskForVideo();
            stage.Game.CloseAdvert();
            stage.AskForVideo();
            stage.Game.WatchVideo();
            stage.Expect("over", "Skipped", "ads_watched_5", "Finished");

            var counter = new SceneObject().Spawn().Add<FirebaseCustomAdsEvents>();
            for (var i = 0; i < 10; i++)
                counter.FirebaseAdWatchedFetched();
            stage.Expect("ads_watched_5", "ads_watched_5", "ads_watched_10");
        });
}
