/*
 * Follows interstitial requests from the call to the callback: shown and closed, refused, without
 * fill, failed, hung, doubled and shown at start-up. Most requests go through AdStage, whose diary
 * tells which callbacks ran and in what order. Where a test needs a provider or a missing part
 * that the booted game does not offer, it builds its own AdSystemInterstitials. An empty Expect is
 * a check too: it proves that a caller is still waiting.
 */
using Frostivo.Content;
using Frostivo.Services.Ads;
using VLAds.Ads;
using VLAds.UI;
using VLCore;
using VLCore.Events;
using VLCore.UI;

namespace Frostivo.Tests.Sdk.Ads.Mediation;

public class InterstitialTests
{
    [Fact]
    public void AnInterstitialTakesSoundAndInputAndCallsBackOnceItIsClosed() =>
        Fresh.Run(static () =>
        {
            using var stage = new AdStage();
            var game = stage.Game;
            // No expected list contains "back", so a back press that got through the advert to the
            // game would fail the test.
            CoreEvents.SystemBackPressed += () => stage.Hear("back");

            stage.AskForInterstitial();
            game.RunFor(2);
            game.FingerDown(Display.Size / 2);
            Assert.False(Pointer.IsHeld || Hubrix.Core.GetMouseButton(0));
            game.FingerUp();
            game.Press("VisitAdvert");
            // A request made while an advert is up is answered at once with a refusal, and the
            // first caller goes on waiting.
            stage.AskForInterstitial("refused");
            stage.Expect("refused");
            Assert.Equal(0, Sounds.Mixer.Groups[0].Volume);

            game.PressBack();
            game.RunFor(1);

            stage.Expect("over");
            Assert.Equal(1, Sounds.Mixer.Groups[0].Volume);
            Assert.False(game.ShowsSampleAdvert || Hubrix.Ads.IsAdShowing() || PopUpBase.IsTherePopupActive());
            Assert.Equal(["AD_SHOWING_ALREADY"], stage.Refusals);
            Assert.Equal(
                ["shown undo", "clicked undo", "closed undo"],
                stage.Records.Named("ad_interstitial").Fields("app_ad_type", "app_ad_location")
            );
            Assert.Equal(1, Velora.GetInt("interstitials_watched", 0));

            // The shown, clicked and closed records must share one ID. It then picks out this
            // advert's revenue records from those of the next advert, which loads meanwhile.
            var id = Assert.Single(stage.Records.Named("ad_interstitial").Fields("app_ad_unique_id").Distinct());
            Assert.Equal(
                ["ad_impression_loaded 0.004", "ad_impression_early 0.004", "ad_impression 0.004"],
                stage
                    .Records.Where(record =>
                        record.ContainsKey("app_ad_publisher_revenue") && id.Equals(record["app_ad_unique_id"])
                    )
                    .Fields("event_info_type", "app_ad_publisher_revenue")
            );
            // The next interstitial is already loaded a second after this one was closed.
            Assert.True(((AdsProviderIS)stage.Manager.GetFirstProvider()!).PendingIntImpressionData!.IsLoaded());
        });

    [Fact]
    public void ARefusalOrANoFillWithNoWayOutCallsBackAtOnceAfterItsRecords() =>
        Fresh.Run(static () =>
        {
            using var stage = new AdStage();
            stage.Manager.SetAdsEnabled(false);
            stage.AskForInterstitial();
            stage.Expect("over");
            // The fake provider caps placements by default, so this request is turned away as
            // PROVIDER_NOT_READY and never gets as far as a missing fill.
            var capped = new AdSystemInterstitials();
            capped.Initialise(new FakeProvider(), null, null);
            capped.TryToShowInterstitial(AdLocations.UNDO, () => stage.Hear("capped"), default, skipCoolDown: false);
            stage.Expect("capped");
            var alone = new AdSystemInterstitials();
            alone.Initialise(null, null, null);
            // The callback itself looks up the no_fill record, and Single throws if it is not
            // there yet. This proves that the record is made before the caller is answered.
            alone.TryToShowInterstitial(
                AdLocations.UNDO,
                () => stage.Hear(stage.Records.Named("no_fill").Fields("app_ad_unit_format").Single()),
                default,
                skipCoolDown: false
            );
            stage.Expect("interstitial");
            // Gives a late pop-up time to appear before the check that there is none.
            stage.Game.RunFor(1);

            Assert.Equal(["ADS_NOT_ENABLED", "PROVIDER_NOT_READY", "NO_FILL"], stage.Refusals);
            Assert.False(PopUpBase.IsTherePopupActive());
        });

    [Fact]
    public void ARequestWithNoFillWaitsForTheClearPopUpOrTheNextLoadFailure() =>
        Fresh.Run(static () =>
        {
            // A network that never starts has nothing to show and never fails a load.
            using var stage = new AdStage(AdMisbehaviour.Silent);
            stage.AskForInterstitial("replaced");
            stage.Game.RunFor(0.2);
            // The second request takes over the wait. The first caller is never answered, though
            // both requests leave a no_fill record.
            stage.AskForInterstitial("cleared");
            stage.Game.RunToPopUp<ClearInterstitialPopUp>();
            // The open pop-up does not answer the caller by itself, however long it stays. Only
            // the press on its button does.
            stage.Game.RunFor(5);
            stage.Expect();
            Assert.Equal(2, stage.Records.Named("no_fill").Count());
            stage.Game.Press("Continue");
            stage.Game.RunFor(1);
            stage.Expect("cleared");

            var withoutPopUp = new AdSystemInterstitials();
            // Without the cap the request gets past the refusal, and as the fake never has an
            // interstitial it ends up waiting for a load. No pop-up is given, so the load failure
            // raised below is what frees the caller.
            withoutPopUp.Initialise(new FakeProvider { CapsPlacements = false }, null, null);
            withoutPopUp.TryToShowInterstitial(AdLocations.UNDO, () => stage.Hear("unloaded"), default, false);
            stage.Game.RunFor(5);
            stage.Expect();
            FakeProvider.FailInterstitialLoad();
            stage.Expect("unloaded");
            Assert.Equal(["NO_FILL", "NO_FILL", "NO_FILL"], stage.Refusals);
        });

    [Fact]
    public void AFailedShowCallsBackAndASilentOneIsEndedThroughTheClearPopUp() =>
        Fresh.Run(static () =>
        {
            using var stage = new AdStage(AdMisbehaviour.FailsToShow);
            stage.AskForInterstitial("failed");
            stage.Game.RunFor(1);
            stage.Expect("failed");

            // Here the network accepts the show and then reports nothing, so without the pop-up
            // the caller would wait for ever.
            stage.Misbehave(AdMisbehaviour.Silent);
            stage.AskForInterstitial("hung");
            stage.Game.RunToPopUp<ClearInterstitialPopUp>();
            stage.Expect();
            // The network is mended before the press, so that the last check can tell whether the
            // hung advert left anything blocked.
            stage.Misbehave(AdMisbehaviour.None);
            stage.Game.Press("Continue");
            stage.Game.RunFor(1);

            stage.Expect("hung");
            Assert.True(Hubrix.Ads.CanShowInterstitialAd(AdLocations.UNDO));
        });

    [Fact]
    public void ADoublePressIsAnsweredOnceAndACallbackMayAskAgain() =>
        Fresh.Run(static () =>
        {
            using var stage = new AdStage();
            var manager = InterstitialManager.Instance;

            manager.TryShowAd(AdLocations.UNDO, () => stage.Hear("first"));
            // The second press replaces the first callback, so one advert gives one answer, and it
            // goes to the later caller.
            manager.TryShowAd(AdLocations.UNDO, () => stage.Hear("second"));
            stage.Game.CloseAdvert();
            stage.Game.RunFor(1);
            stage.Expect("second");

            // An unknown location is refused and calls back at once, so the inner request starts
            // while the outer one is still being answered. The empty diary shows that the outer
            // answer did not use up the inner callback.
            manager.TryShowAd("nowhere", () => manager.TryShowAd(AdLocations.UNDO, () => stage.Hear("inner")));
            stage.Expect();
            stage.Game.CloseAdvert();
            stage.Expect("inner");
        });

    [Fact]
    public void AClearPopUpThatClosesLateLeavesTheNextRequestAlone() =>
        Fresh.Run(static () =>
        {
            // This hand-built pop-up is still alive a frame after the advert has closed, which
            // opens the gap in which the second request is made.
            var slowToClose = new Template(() => new PopUpFrame("").Build(new ClearInterstitialPopUp()));
            using var stage = new AdStage(
                launch: new() { EditBootstrap = boot => boot.m_adsInterface.m_prefabInterstitialClear = slowToClose }
            );
            stage.AskForInterstitial("first");
            var popUp = stage.Game.RunToPopUp<ClearInterstitialPopUp>();
            stage.Game.CloseAdvert();
            stage.Game.Step();
            Assert.True(popUp.IsAlive());

            stage.AskForInterstitial("second");
            // The old pop-up has time to finish closing here. If its end were taken for the end of
            // the current request, "second" would be heard too early.
            stage.Game.RunFor(2);
            stage.Expect("first");
            stage.Game.CloseAdvert();
            stage.Expect("second");
        });

    [Fact]
    public void ADoubleInterstitialCallsBackAfterTheSecondAndDoesNotOutliveItsRequest() =>
        Fresh.Run(static () =>
        {
            using var stage = new AdStage();
            (stage.Settings.enableDoubleIntSystem, stage.Settings.interstitialGlobalCoolDown) = (true, 1000);
            (stage.Location(AdLocations.UNDO).probability, stage.Location(AdLocations.UNDO).cooldown) = (1, -1);
            // The extra entry has nothing set, so finding a location has to step over an entry
            // that matches none.
            stage.Settings.interstitialLocationSettings = [new(), .. stage.Settings.interstitialLocationSettings!];
            // The house may fill in but does not outbid, so the first advert is the network's and
            // the second is the house's.
            var house = stage.Use(new() { FillsIn = true });

            stage.AskForInterstitial();
            stage.Game.RunFor(1);
            stage.Game.Press("Close");
            stage.Game.RunFor(1);
            // Closing the first of the two adverts must not answer the caller. That happens when
            // the house advert ends.
            stage.Expect();
            house.Finish();
            stage.Expect("over");

            stage.Game.RunFor(2);
            // A failed show must also drop the plan for a second advert. Otherwise the next
            // request, at another location, would be followed by one more house advert, and the
            // list of shows would hold two.
            stage.Misbehave(AdMisbehaviour.FailsToShow);
            stage.AskForInterstitial("failed");
            stage.Game.RunFor(1);
            stage.Misbehave(AdMisbehaviour.None);
            stage.Location(AdLocations.AFTER_ICING).cooldown = -1;
            stage.AskForInterstitial("single", AdLocations.AFTER_ICING);
            stage.Game.CloseAdvert();
            stage.Expect("failed", "single");
            Assert.Equal(["fill"], house.Shows);
        });

    [Fact]
    public void TheSplashInterstitialShowsOnItsBootsOnly()
    {
        using var folder = new TempFolder();
        // The query is lazy, so the four boots run one after another when the list is made in the
        // final check, while the folder still exists. They share it because the count of boots has
        // to outlive each game.
        var shown = Enumerable
            .Range(1, 4)
            .Select(_ =>
                Fresh.Get(
                    folder.Path,
                    static path =>
                    {
                        const string SETTINGS = """
                            { "xPromoSettings": null, "adSettings": {
                              "splashInterstitialSettings": { "startShowingAfterBoots": 3, "showEveryXBoots": 2 },
                              "interstitialLocationSettings": [{ "location": "splash_interstitial", "canShow": true }] } }
                            """;
                        using var stage = new AdStage(launch: new() { DataFolder = path, Settings = SETTINGS });
                        // Read before the advert is closed, since the value is returned after the
                        // game has quit.
                        var isShown = stage.Game.ShowsSampleAdvert;
                        if (isShown)
                            stage.Game.CloseAdvert();
                        stage.Game.RunFor(1);
                        Assert.False(stage.Game.ShowsSampleAdvert);
                        stage.Game.Quit();
                        return isShown;
                    }
                )
            );

        // With a start after 3 boots and a show every 2, the first three boots stay without an
        // advert and the fourth has one.
        Assert.Equal([false, false, false, true], shown.ToList());
    }

    [Fact]
    public void TheGamesOwnClearPopUpEndsItsWait() =>
        Fresh.Run(static () =>
        {
            using var stage = new AdStage();
            // The callback is set by hand and no advert is running, so nothing but the pop-up can
            // end the wait.
            InterstitialManager.Instance.m_closed = () => stage.Hear("over");
            InterstitialManager.Instance.OnInterstitialShown();

            // This is a different type from the ClearInterstitialPopUp in the tests above, and
            // InterstitialManager brings it up after being told that an interstitial is shown.
            stage.Game.RunToPopUp<PopupClearInterstitial>();
            stage.Game.Press("Continue");
            stage.Game.RunFor(1);

            stage.Expect("over");
            Assert.False(PopUpBase.IsTherePopupActive());
        });
}
