/*
 * Checks the paths on which a house advert takes the network's place: by a higher bid, by filling
 * in, as a simulation, and when it fails. Each test puts FakeHouseAds into an AdStage, asks for an
 * interstitial and then a video, and compares the callers' answers with the analytics records. The
 * fake ends only when told to, so a test can hold an advert open and see that nothing else ends
 * it.
 */
using Frostivo.Services.Ads;
using VLAds.Ads;
using VLCore;
using VLCore.UI;
using VLXPromo.Events;

namespace Frostivo.Tests.Sdk.Ads.Mediation;

public class HouseAdvertBranchTests
{
    /// <summary>
    /// The last value is the kind of show expected from the house, or null if the network's own
    /// advert should appear. Being allowed to fill in is not enough: the second row has a network
    /// with adverts, so the house stays out.
    /// </summary>
    [Theory]
    [InlineData(true, true, AdMisbehaviour.None, "bid")]
    [InlineData(false, true, AdMisbehaviour.None, null)]
    [InlineData(false, true, AdMisbehaviour.NoFill, "fill")]
    public void AHouseAdvertShowsWhenItOutbidsTheNetworkOrFillsInForIt(
        bool outbids,
        bool fillsIn,
        AdMisbehaviour network,
        string? show
    ) =>
        Fresh.Run(
            (outbids, fillsIn),
            network,
            show,
            static (switches, network, show) =>
            {
                using var stage = new AdStage(network);
                var house = stage.Use(new() { Outbids = switches.outbids, FillsIn = switches.fillsIn });
                var provider = (AdsProviderIS)stage.Manager.GetFirstProvider()!;

                stage.AskForInterstitial();
                // An advert that wins by its bid runs under the ID of the network impression it
                // beat. One that fills in must not carry that ID, and with no house show there is
                // no ID at all.
                Assert.Equal(
                    show == "bid",
                    house.LastId is { } id && id == provider.PendingIntImpressionData!.GetAdUniqueID()
                );
                SitThrough(stage.Game.CloseAdvert);
                stage.Expect("over");
                stage.AskForVideo();
                SitThrough(stage.Game.WatchVideo);
                stage.Expect("Finished");

                // One entry is for the interstitial and one for the video.
                Assert.Equal(show is null ? [] : [show, show], house.Shows);
                var mediator = show is null ? AdsProviderIS.PROVIDER_NAME : "Velora";
                Assert.Equal(
                    [$"shown {mediator}", $"rewarded {mediator}"],
                    stage.Records.Named("ad_reward").Fields("app_ad_type", "app_ad_context")
                );
                // The counter goes up for the network's two adverts and stays at 0 when the house
                // showed both.
                Assert.Equal(show is null ? 2 : 0, Velora.GetInt("custom_firebase_ad", 0));

                void SitThrough(Action networkAdvert)
                {
                    if (show is null)
                    {
                        networkAdvert();
                        return;
                    }
                    // Long enough for the network to fail another load, which must not end this advert.
                    stage.Game.RunFor(20);
                    // The back button must not close a house advert either, so the diary is still
                    // empty and the advert still counts as showing until the test finishes it.
                    stage.Game.PressBack();
                    stage.Game.RunFor(1);
                    stage.Expect();
                    Assert.True(Hubrix.Ads.IsAdShowing());
                    house.Finish();
                    stage.Game.RunFor(1);
                }
            }
        );

    [Fact]
    public void ASimulatedHouseAdvertIsOnlyRecordedAndTheNetworksFollows() =>
        Fresh.Run(static () =>
        {
            using var stage = new AdStage();
            stage.Use(new() { Outbids = true, IsSimulated = true });

            stage.AskForInterstitial();
            // The simulated advert is already over, yet the caller has heard nothing, because its
            // answer waits for the network advert that follows.
            stage.Expect();
            stage.Game.CloseAdvert();
            stage.AskForVideo();
            stage.Game.CloseAdvert();
            stage.Game.RunFor(1);

            stage.Expect("over", "Skipped");
            // The simulated video records its reward first, then the network's video is shown and
            // closed early, which gives "skipped". The caller is told only of the latter.
            Assert.Equal(["rewarded", "shown", "skipped"], stage.Records.Named("ad_reward").Fields("app_ad_type"));
            Assert.Equal(true, stage.Records.Named("ad_reward").First()["app_ad_simulation"]);
            // Two interstitials ran, but the simulated one is not counted as watched.
            Assert.Equal(1, Velora.GetInt("interstitials_watched", 0));
        });

    [Fact]
    public void AHouseAdvertThatFailsAnswersItsCallerAndInputWaitsUntilThen() =>
        Fresh.Run(static () =>
        {
            using var stage = new AdStage();
            stage.Use(new() { Outbids = true });

            stage.AskForInterstitial();
            // The fake never fails by itself, so the test raises the event that a real house
            // advert would send.
            XPromoEvents.SendOnInterstitialAdShowFailedEvent("No message");
            stage.AskForVideo();
            stage.Game.Step();
            // The finger goes down while the video is up and is never lifted. The same touch is
            // hidden from the game now and visible at the end, once the failure has released the
            // input.
            stage.Game.FingerDown(Display.Size / 2);
            Assert.False(Hubrix.Core.GetMouseButton(0));
            XPromoEvents.SendOnRewardAdShowFailedEvent(0, "No message");
            stage.Game.RunFor(1);

            stage.Expect("over", "Failed");
            Assert.True(Hubrix.Core.GetMouseButton(0));
            Assert.False(Hubrix.Ads.IsAdShowing() || PopUpBase.IsTherePopupActive());
        });
}
