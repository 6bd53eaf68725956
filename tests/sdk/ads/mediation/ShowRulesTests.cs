/*
 * Checks when an interstitial may be shown, by moving the clock to either side of each limit. The
 * first test asks AdsCheckCanShow directly with settings of its own, so each refusal can be
 * matched with its cause. The others go through Hubrix.Ads, as set up by a started game, and cover
 * the delay after a boot, the longer gap without consent and the default settings. Adverts are
 * mostly not played: sending the matching AdEvents event is enough to start a gap. Cooldowns in
 * settings are in milliseconds, while the clock counts seconds.
 */
using Frostivo.Playtest;
using VLAds.Ads;
using VLCore;
using VLGDPR.UI;

namespace Frostivo.Tests.Sdk.Ads.Mediation;

public class ShowRulesTests
{
    [Fact]
    public void EachRuleRefusesWithItsCauseUntilItsGapHasPassed() =>
        Fresh.Run(static () =>
        {
            using var stage = new AdStage();
            var (rules, settings) = (new AdsCheckCanShow(), stage.Settings);
            (settings.rewardAdInterstitialCooldown, settings.interstitialGlobalCoolDown) = (10_000, 20_000);
            // The null entry and the one without a location must not stop the search for later
            // ones. "off" is listed twice, and its first entry decides, so it is refused as
            // disabled although the second allows it.
            settings.interstitialLocationSettings =
            [
                null,
                new() { canShow = true },
                new()
                {
                    location = "a",
                    canShow = true,
                    cooldown = 30_000,
                },
                new() { location = "b", canShow = true },
                new() { location = "off" },
                new() { location = "off", canShow = true },
            ];
            (Action<string> Ended, int Milliseconds, string Location, string Kind, string? Cause)[] cases =
            [
                (AdEvents.SendRewardAdShownEvent, 10_000, "a", "", "REWARD_AD_COOLDOWN"),
                (AdEvents.SendRewardAdShownEvent, 10_001, "a", "", null),
                (AdEvents.SendRewardAdShownEvent, 0, "a", "consecutive", "REWARD_AD_COOLDOWN"),
                (AdEvents.SendInterstitialAdShownEvent, 20_000, "b", "", "GLOBAL_COOLDOWN"),
                (AdEvents.SendInterstitialAdShownEvent, 20_001, "b", "", null),
                (AdEvents.SendCrossPromotionAdShownEvent, 20_000, "b", "", "GLOBAL_COOLDOWN"),
                (AdEvents.SendInterstitialAdShownEvent, 0, "b", "consecutive", null),
                (AdEvents.SendInterstitialAdShownEvent, 0, "a", "consecutive", "LOCATION_COOLDOWN"),
                (AdEvents.SendInterstitialAdShownEvent, 30_000, "a", "", "LOCATION_COOLDOWN"),
                (AdEvents.SendInterstitialAdShownEvent, 30_001, "a", "", null),
                (AdEvents.SendInterstitialAdShownEvent, 0, "a", "skipping", null),
                (AdEvents.SendInterstitialAdShownEvent, 0, "off", "skipping", "LOCATION_DISABLED"),
                (AdEvents.SendInterstitialAdShownEvent, 30_001, "A", "", "LOCATION_NOT_FOUND"),
            ];

            // Half a millisecond in, so that no rounding of the clock moves a case over its edge.
            var clock = stage.Game.Clock;
            // Moves to the next whole second and half a millisecond past it: from 12.3 the step is
            // 0.7005, which gives 13.0005.
            clock.Advance(Math.Ceiling(clock.Seconds) - clock.Seconds + 0.0005);
            foreach (var row in cases)
            {
                // Longer than the longest gap of 30 seconds, so nothing from the row before can
                // still refuse this one.
                clock.Advance(40);
                // The advert is always reported at "a", so rows that ask about "b" meet only the
                // gaps shared by all locations. A gap must be exceeded and not just reached:
                // 20,000 milliseconds is refused and 20,001 allowed.
                row.Ended("a");
                clock.Advance(row.Milliseconds / 1000.0);

                // A consecutive advert passes the global gap but not the one after a video or the
                // location's own. Skipping passes the location's gap too, yet not a disabled
                // location.
                var isAllowed = rules.CanShowInterstitialAtLocation(
                    row.Location,
                    row.Kind == "consecutive",
                    out var cause,
                    row.Kind == "skipping"
                );

                // The whole row is compared, with the actual cause put in, so that a failure shows
                // which case it was.
                Assert.Equal((row, row.Cause is null), (row with { Cause = cause }, isAllowed));
            }
        });

    [Fact]
    public void TheFirstBootHasALongerStartDelay()
    {
        using var folder = new TempFolder();
        // Both boots use one folder, made outside the loop, so the second finds the data of the
        // first and gets the ordinary 30 seconds in place of 120. Swapping the order would break
        // both.
        foreach (var firstAllowed in new[] { 120, 30 })
            Fresh.Run(
                folder.Path,
                firstAllowed,
                static (path, firstAllowed) =>
                {
                    using var stage = new AdStage(launch: new() { DataFolder = path });
                    (stage.Settings.interstitialStartDelay, stage.Settings.firstTimeInterstitialStartDelay) = (
                        30_000,
                        120_000
                    );

                    stage.AskForInterstitial();
                    stage.Expect("over");
                    Assert.Equal(["START_DELAY"], stage.Refusals);
                    stage.Game.RunUntil(() => Hubrix.Ads.CanShowInterstitialAd(AdLocations.UNDO), seconds: 200);

                    Assert.Equal(firstAllowed, stage.Game.Clock.Seconds, 0.1);
                    stage.Game.Quit();
                }
            );
    }

    [Fact]
    public void RefusingConsentReachesTheNetworkAndStretchesTheGlobalGap() =>
        Fresh.Run(static () =>
        {
            using var game = Game.Start(
                new()
                {
                    Device = new() { Country = "DE" },
                    Settings = """{ "gdpr": { "interstitialGlobalCoolDownNoConsentMultiplier": 2.5 } }""",
                }
            );
            game.RunToPopUp<PopUpGDPR>();
            // Before the player answers, the network must have been told nothing: null, not false.
            Assert.Null(game.AdNetwork.HasConsent);
            game.Press("NoThanks");
            game.RunFor(1);
            Assert.False(game.AdNetwork.HasConsent);

            AdEvents.SendInterstitialAdShownEvent("elsewhere");
            // The ordinary gap of 300 seconds times 2.5 is 750, so 749 is still refused and 751
            // allowed.
            game.Clock.Advance(749);
            Assert.False(Hubrix.Ads.CanShowInterstitialAd(AdLocations.UNDO));
            game.Clock.Advance(2);
            Assert.True(Hubrix.Ads.CanShowInterstitialAd(AdLocations.UNDO));
        });

    [Fact]
    public void AsShippedInterstitialsWaitEightMinutesThenFiveAndThreeAfterAVideoAtEveryPlaceOfTheGame() =>
        Fresh.Run(static () =>
        {
            using var stage = new AdStage(launch: new() { Settings = "{}" });
            var clock = stage.Game.Clock;
            // Reads the names by reflection, so a new location whose field starts with AFTER_ is
            // checked as well and changes the count of 7 below.
            var locations = typeof(AdLocations)
                .GetFields()
                .Where(field => field.Name.StartsWith("AFTER_") || field.Name == nameof(AdLocations.UNDO))
                .Select(field => (string)field.GetValue(null)!);

            // The start delay runs from zero on the clock, so the time the stage has already used
            // is taken off.
            AssertAllowedAfter(480 - clock.Seconds);
            AdEvents.SendInterstitialAdShownEvent(AdLocations.UNDO);
            AssertAllowedAfter(300);
            // The interstitial's 300 seconds have just passed, which leaves the video's own 180 as
            // the only gap in force.
            AdEvents.SendRewardAdShownEvent(AdLocations.DOUBLE_EARNINGS);
            AssertAllowedAfter(180);

            void AssertAllowedAfter(double seconds)
            {
                // Checks one second before the limit and one after it. At the first no location
                // may be open, and at the second all seven must be.
                clock.Advance(seconds - 1);
                Assert.DoesNotContain(locations, Hubrix.Ads.CanShowInterstitialAd);
                clock.Advance(2);
                Assert.Equal(7, locations.Count(Hubrix.Ads.CanShowInterstitialAd));
            }
        });
}
