using Frostivo.Playtest;
using Frostivo.Services;
using VLAttribution.Attribution;
using VLCore;
using VLCore.SaveData;
using VLGameCore.Events;
using VLGDPR.GDPR;
using VLGDPR.UI;

namespace Frostivo.Tests.Sdk.Ads;

public class AttributionTests
{
    static AttributionStandIn Service => (AttributionStandIn)Host.Port<IAttributionSdk>();

    [Fact]
    public void ConsentStopsAndResumesTheServiceWhichStartsOnceAndHearsEachEventOnce() =>
        Fresh.Run(static () =>
        {
            List<string> heard = [];
            using var game = Game.Start(
                new()
                {
                    Device = new() { Country = "DE" },
                    BeforeBoot = _ => Service.Recorded += heard.Add,
                }
            );
            game.RunToPopUp<PopUpGDPR>();
            Service.ReportStart();

            // A level is completed after each answer, but only the one after the consent may be
            // heard. That consent must give Resumed rather than a second Started.
            foreach (var consents in new[] { false, true, false })
            {
                Answer(consents);
                GameCoreEvents.SendLevelCompletedEvent();
            }

            Assert.Equal(
                ["Initialised", "Started", "Stopped", "Resumed", "af_level_achieved af_level=-1", "Stopped"],
                heard
            );
            Assert.Contains(Hubrix.Server.GetInstallID(), Service.CustomerUserId);
        });

    [Fact]
    public void AfterARefusalTheNextRunStartsOnlyWhenConsentIsGiven()
    {
        // The refusal can reach the second run only through this folder, since the two runs share
        // no statics.
        using var folder = new TempFolder();
        Fresh.Run(
            folder.Path,
            static path =>
            {
                using var game = Game.Start(
                    new()
                    {
                        DataFolder = path,
                        Device = new() { Country = "DE" },
                    }
                );
                game.RunToPopUp<PopUpGDPR>();
                Answer(consents: false);
                game.Quit();
            }
        );
        Fresh.Run(
            folder.Path,
            static path =>
            {
                List<string> heard = [];
                using var game = Game.Start(
                    new()
                    {
                        DataFolder = path,
                        Device = new() { Country = "DE" },
                        BeforeBoot = _ => Service.Recorded += heard.Add,
                    }
                );
                game.RunToMainScene();
                (bool, string?)? click = null;
                Hubrix.Attribution.AttributeCrossPromoClick(
                    new("game", "summer"),
                    (success, link) => click = (success, link)
                );
                // No step is run before this check, so the callback must have been called at once,
                // with failure and no link.
                Assert.Equal((false, null), click);
                Assert.Equal(["Initialised"], heard);

                Answer(consents: true);
                game.Step(2);
                Assert.Equal(["Initialised", "Started"], heard);
            }
        );
    }

    /// <summary>
    /// With a limit of 72 hours, a second run after 71 hours still starts the service and one after
    /// 100 doesn't. In the last case no time passes, so the missing flag alone keeps it from
    /// starting.
    /// </summary>
    [Theory]
    [InlineData(false, 0, true)]
    [InlineData(false, 71, true)]
    [InlineData(false, 100, false)]
    [InlineData(true, 0, false)]
    public void TheServiceStartsOnlyForPlayersWhoInstalledSinceItCameAndRecently(
        bool isFromBefore,
        int hoursLater,
        bool startsAgain
    )
    {
        using var folder = new TempFolder();
        // Select is lazy: both runs happen, in order, when ToList is called in the assertion,
        // while the folder still exists.
        var runs = new[] { (folder.Path, 0, isFromBefore), (folder.Path, hoursLater, false) }.Select(run =>
            Fresh.Get(
                run,
                static ((string Path, int HoursLater, bool ForgetsTheFlag) run) =>
                {
                    List<string> heard = [];
                    using var game = Game.Start(
                        new()
                        {
                            DataFolder = run.Path,
                            Settings = """{ "appsFlyerAttributionSettings": { "systemDisableAfterHours": 72 } }""",
                            BeforeBoot = game =>
                            {
                                game.Clock.UtcNow += TimeSpan.FromHours(run.HoursLater);
                                Service.Recorded += heard.Add;
                            },
                        }
                    );
                    // Read before the flag is cleared below, so the result tells what the boot
                    // itself left. A second run that finds saved data without the flag must leave
                    // it false.
                    var migrated = Hubrix.Core.GetBool(BucketAttribution.MIGRATED_TO_APPSFLYER_KEY, false);
                    // As if this run had been played before attribution came.
                    if (run.ForgetsTheFlag)
                        Hubrix.Core.SetBool(BucketAttribution.MIGRATED_TO_APPSFLYER_KEY, false);
                    game.Quit();
                    return (heard.Contains("Initialised"), migrated);
                }
            )
        );

        Assert.Equal([(true, true), (startsAgain, !isFromBefore)], runs.ToList());
    }

    [Fact]
    public void WithoutItsSettingsTheServiceStartsOnTheFirstBoot() =>
        Fresh.Run(static () =>
        {
            List<string> heard = [];
            using var game = Game.Start(
                new()
                {
                    Settings = """{ "appsFlyerAttributionSettings": null }""",
                    BeforeBoot = _ => Service.Recorded += heard.Add,
                }
            );
            game.Step(2);

            // Proves that the null reached the game, so that the start below can't be owed to
            // default settings.
            Assert.Null(Velora.GetGameSettings()!.appsFlyerAttributionSettings);
            Assert.Equal(["Initialised", "Started"], heard);
            Assert.True(Hubrix.Core.GetBool(BucketAttribution.MIGRATED_TO_APPSFLYER_KEY, false));
        });

    [Fact]
    public void OnlyTheServicesLinksWithACampaignAreAttributed() =>
        Fresh.Run(static () =>
        {
            using var game = Game.Start();
            // Each link meets one half of the rule: the first has the right host but no c, the
            // second has c on another host.
            Assert.Null(CrossPromoAttributionInfo.GetInfoFromCampaignUrl("https://go.example.com/id1?d=summer"));
            Assert.Null(CrossPromoAttributionInfo.GetInfoFromCampaignUrl("https://example.org/id1?c=summer"));

            var info = CrossPromoAttributionInfo.GetInfoFromCampaignUrl(
                "https://go.example.com/id123?c=summer&af_sub1=x&c2=y"
            )!;
            info.SetCampaignCost(0.004f);

            // The cost is written with eight decimals. The link's own parameters keep their order,
            // without c, which became Campaign, and the added ones follow.
            Assert.Equal(
                ("id123", "summer", "x", "0.00400000"),
                (info.AppId, info.Campaign, info.Params["af_sub1"], info.Params["af_cost_value"])
            );
            Assert.Equal(["af_sub1", "c2", "md5_android_id", "af_cost_value", "af_cost_model"], info.Params.Keys);
        });

    [Theory]
    [InlineData("[0.5, 1, 2]", "0.50000000 1.00000000 1.75000000")]
    [InlineData("null", "")]
    public void ARisingConversionValueReportsTheRevenueSinceTheLastRise(string table, string expected) =>
        Fresh.Run(
            table,
            expected,
            static (table, expected) =>
            {
                using var game = Game.Start(
                    new()
                    {
                        Settings =
                            $$"""{ "appsFlyerAttributionSettings": { "attributionWindow": 60000, "conversionMethod": "revenue", "sendDataToAppsFlyer": true, "conversionTable": {{table}} } }""",
                    }
                );
                List<string> revenues = [];
                // Only the amount is kept. A record of another kind would stay whole and fail the
                // comparison.
                Service.Recorded += line => revenues.Add(line.Replace("af_skad_revenue af_revenue=", ""));
                var manager = new AppsFlyerConversionValueManager();
                if (table != "null")
                    Velora.SetInt("current_cv", -1);

                // The totals are 0.5, 1.5, 1.75 and 3.25. The first, second and fourth reach a new
                // entry of the table; the third doesn't, so its 0.25 is reported with the next 1.5
                // as 1.75. Starting from -1 lets entry 0 count as a rise.
                foreach (var revenue in new[] { 0.5f, 1, 0.25f, 1.5f })
                    manager.AddRevenue(revenue);

                Assert.Equal(expected, string.Join(' ', revenues));
            }
        );

    [Theory]
    [InlineData("GB", 1)]
    [InlineData("FR", 0)]
    public void ByCountryTheValueIsTheRegionsPlaceInTheTableAndNothingIsSent(string country, int expected) =>
        Fresh.Run(
            country,
            expected,
            static (country, expected) =>
            {
                using var game = Game.Start(
                    new()
                    {
                        Device = new() { Country = country },
                        Settings =
                            """{ "appsFlyerAttributionSettings": { "attributionWindow": 60000, "conversionMethod": "country", "sendDataToAppsFlyer": true, "conversionTableWithStrings": ["US", "GB"] } }""",
                    }
                );
                List<string> sent = [];
                Service.Recorded += sent.Add;
                Velora.SetInt("current_cv", -1);

                // The constructor alone must set the value, so -1 is stored before it. GB is at
                // index 1 of the table; FR isn't in it and gets 0, the same as US.
                _ = new AppsFlyerConversionValueManager();

                Assert.Equal((expected, 0), (Velora.GetInt("current_cv", -1), sent.Count));
            }
        );

    static void Answer(bool consents)
    {
        // Stored before the event is sent, so that a listener which reads the flag finds the new
        // answer.
        Hubrix.Core.SetBool(BucketGDPR.AGREED, consents, "1");
        GDPREvents.SendGDPRCanTrackEvent(consents);
    }
}
