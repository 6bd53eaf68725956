/*
 * Drives advert loading on a simulated game clock and checks when loads start, how the waits
 * between failed loads grow, and when the banner shows. Most tests open an AdStage, switch its
 * misbehaviour on or off, let game time run and compare the times or records collected meanwhile.
 * Load times are gathered by handlers on static events, so these are attached before the stage
 * exists and the first load is caught too. Gaps turns such times into whole-second waits. One test
 * drives AdSystemBanners with a FakeProvider, and another times an impression record against a
 * bare host clock.
 */
using Frostivo.Content;
using Frostivo.Services.Ads;
using VLAds.Ads;
using VLCore;

namespace Frostivo.Tests.Sdk.Ads.Mediation;

public class LoadingTests
{
    /// <summary>
    /// Judges the banner by its button: it counts as present only while that button can be pressed.
    /// </summary>
    static bool HasBanner(AdStage stage) => stage.Game.CanPress("Strip/VisitAdvert");

    [Fact]
    public void FailedLoadsBackOffToAMinuteAndStartAgainAfterASuccess() =>
        Fresh.Run(static () =>
        {
            List<double> interstitials = [];
            List<double> videos = [];
            AdsProviderBase.OnInterstitialAdLoadEvent += () => interstitials.Add(Time.RealElapsed);
            AdsProviderBase.OnRewardedAdLoadEvent += () => videos.Add(Time.RealElapsed);
            using var stage = new AdStage(AdMisbehaviour.FailsToLoad);
            // Eight loads leave seven gaps, and 2 + 4 + 8 + 16 + 32 + 64 + 64 is 190 seconds,
            // which fits in the 200 allowed.
            stage.Game.RunUntil(() => interstitials.Count == 8, seconds: 200);
            stage.Misbehave(AdMisbehaviour.None);
            stage.Game.RunFor(1);
            Assert.Equal([2, 4, 8, 16, 32, 64, 64], Gaps(interstitials));
            Assert.Equal(Gaps(interstitials), Gaps(videos));

            // With the earlier times gone, the first entry is the load that follows the closed
            // advert. The network is made to fail only once the loaded advert has been asked for,
            // so that load fails and is retried after 2 and then 4 seconds. Those retries end at
            // second 6, within the 7 run here, and the next would come only at 14.
            interstitials.Clear();
            stage.AskForInterstitial();
            stage.Misbehave(AdMisbehaviour.FailsToLoad);
            stage.Game.CloseAdvert();
            stage.Game.RunFor(7);
            Assert.Equal([2, 4], Gaps(interstitials));
        });

    [Fact]
    public void LoadsStartedBesideTheRetryLeaveOneRetryWaiting() =>
        Fresh.Run(static () =>
        {
            var loads = InterstitialLoads();
            using var stage = new AdStage(AdMisbehaviour.FailsToLoad);
            for (var press = 0; press < 6; press++)
            {
                stage.Game.RunFor(7);
                var before = loads.Count;
                // Clearing the interstitial must start a load at once, beside whatever retry is
                // waiting; the count is compared before any more game time runs.
                stage.Manager.GetFirstProvider()!.ClearInterstitial();
                Assert.Equal(before + 1, loads.Count);
            }

            // Long enough for the wait to have grown to its longest, and then for several more retries.
            stage.Game.RunFor(200);
            loads.Clear();
            // Four longest waits and a second: a single chain of retries starts at least four
            // loads in 257 seconds, so three gaps or more. A second chain left over from the
            // presses would put loads between them and make some gaps shorter than 64.
            stage.Game.RunFor(64 * 4 + 1);
            var gaps = Gaps(loads).ToList();
            Assert.True(gaps.Count >= 3, $"{gaps.Count} retries");
            Assert.All(gaps, gap => Assert.Equal(64, gap));
        });

    // A load started beside a long wait, as by Carry on, that succeeds: the next failure is owed the shortest wait again.
    [Fact]
    public void ASuccessWhileARetryWaitsStartsTheWaitsAgainAtTheShortest() =>
        Fresh.Run(static () =>
        {
            var loads = InterstitialLoads();
            using var stage = new AdStage(AdMisbehaviour.FailsToLoad);
            // The seventh fails too, and its retry waits a minute.
            stage.Game.RunUntil(() => loads.Count == 7, seconds: 200);
            // The seventh load has only just started, so it gets a second to fail while the
            // network still refuses. Only then does the long retry wait that the later success has
            // to cancel out.
            stage.Game.RunFor(1);
            stage.Misbehave(AdMisbehaviour.None);
            var provider = stage.Manager.GetFirstProvider()!;
            provider.ClearInterstitial();
            stage.Game.RunUntil(provider.IsInterstitialReady, seconds: 10);
            stage.AskForInterstitial();
            stage.Misbehave(AdMisbehaviour.FailsToLoad);
            // Emptied before the advert closes, so that the list begins with the load that follows
            // it. Had the long wait been kept, no retry would come within the 7 seconds.
            loads.Clear();
            stage.Game.CloseAdvert();
            stage.Game.RunFor(7);
            Assert.Equal([2, 4], Gaps(loads));
        });

    /// <summary>When each interstitial load starts, by the real clock.</summary>
    static List<double> InterstitialLoads()
    {
        List<double> loads = [];
        AdsProviderBase.OnInterstitialAdLoadEvent += () => loads.Add(Time.RealElapsed);
        return loads;
    }

    /// <summary>
    /// Pairs each time with the one after it, so n times give n - 1 gaps and a single time gives
    /// none. Rounding to whole seconds absorbs the small delays between a wait running out and its
    /// load starting.
    /// </summary>
    static IEnumerable<double> Gaps(List<double> times) =>
        times.Zip(times.Skip(1), (from, to) => Math.Round(to - from));

    [Fact]
    public void TimeInTheBackgroundIsNoLoadTime() =>
        Fresh.Run(static () =>
        {
            using var host = new Frostivo.Engine.Headless.HeadlessHost();
            var record = new ISImpressionDataWrapper();

            record.StartLoad();
            host.Clock.Advance(1);
            record.OnApplicationPause(true);
            host.Clock.Advance(60);
            record.OnApplicationPause(false);
            // A second resume without a pause before it must change nothing. One second before the
            // pause and two after it make the 3000 milliseconds expected, and the 60 away are left
            // out.
            record.OnApplicationPause(false);
            host.Clock.Advance(2);
            record.AdLoaded(adInfo: null);

            Assert.Equal(3000, record.GetLoadDuration());
        });

    [Fact]
    public void TheBannerComesAfterFiveSecondsKeepsToItsStripAndReloadsAfterItsOwnScreen() =>
        Fresh.Run(static () =>
        {
            using var stage = new AdStage();
            var game = stage.Game;
            Velora.EnableBannerAds(true);
            // Stops just short of the five seconds; the next second takes the time to 5.9, past
            // the point where the banner is due.
            game.RunFor(4.9);
            Assert.False(HasBanner(stage));
            game.RunFor(1);
            var button = Assert.Single(game.PressableButtons);
            Assert.Equal(
                new Rect(0, 0, 540, SampleAdverts.BANNER_HEIGHT),
                button.Owner.Parent!.Get<UiRect>().ScreenRect
            );

            // Pressing the banner opens an advert screen of its own. Once that closes, a banner
            // must be back within a second, which is why two banner impressions are expected
            // below.
            game.Press(button);
            game.CloseAdvert();
            game.RunFor(1);

            Assert.True(HasBanner(stage));
            Assert.Equal(["clicked", "shown", "closed"], stage.Records.Named("ad_banner").Fields("app_ad_type"));
            Assert.Equal(["banner", "banner"], stage.Records.Named("ad_impression").Fields("app_ad_unit_format"));
        });

    [Fact]
    public void ABannerSwitchDuringAnAdvertIsAppliedAfterItAndAFailedBannerIsTriedAgain() =>
        Fresh.Run(static () =>
        {
            using var stage = new AdStage();
            Velora.EnableBannerAds(true);
            stage.Game.RunUntil(() => HasBanner(stage));

            // The banner is on at first, and each round switches it while an interstitial covers
            // the game. Only the last switch of a round counts, so off followed by on must leave
            // the banner in place.
            foreach (var switches in new bool[][] { [false], [true], [false, true] })
            {
                stage.AskForInterstitial();
                stage.Game.RunUntil(Hubrix.Ads.IsAdShowing);
                Array.ForEach(switches, Velora.EnableBannerAds);
                stage.Game.CloseAdvert();
                stage.Game.RunFor(1);
                Assert.Equal(switches[^1], HasBanner(stage));
            }

            stage.Misbehave(AdMisbehaviour.FailsToLoad);
            Velora.EnableBannerAds(false);
            Velora.EnableBannerAds(true);
            stage.Game.RunFor(20);
            Assert.False(HasBanner(stage));
            stage.Misbehave(AdMisbehaviour.None);
            stage.Game.RunUntil(() => HasBanner(stage), seconds: 65);
        });

    [Fact]
    public void TheWaitForABannerDoublesUntilOneHasLoaded() =>
        Fresh.Run(static () =>
        {
            using var stage = new AdStage();
            var (banners, provider) = (new AdSystemBanners(), new FakeProvider());
            banners.Initialise(provider, null, null);
            banners.EnableBannerAds(true);

            // Each row holds the seconds until the next load and whether that load succeeds.
            // Failures double the wait from 5 to 10 to 20, and the success in the third row brings
            // the fourth back to 5.
            foreach (var (wait, isLoaded) in new[] { (5, false), (10, false), (20, true), (5, false), (10, false) })
            {
                var (start, loads) = (Time.RealElapsed, provider.BannerLoads);
                stage.Game.RunUntil(() => provider.BannerLoads > loads, seconds: 60);
                Assert.Equal(wait, Time.RealElapsed - start, 0.1);
                // On the successful row the failure below is answered as well, right after the
                // success. The wait that follows is then again the one after a failure, but
                // counted from the start.
                if (isLoaded)
                    FakeProvider.AnswerBannerLoad(isLoaded: true);
                FakeProvider.AnswerBannerLoad(isLoaded: false);
            }
        });
}
