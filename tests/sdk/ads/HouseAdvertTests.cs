/*
 * Starts simulated games whose backend serves a chosen set of house campaigns, then checks who
 * wins a video request, how campaign rows rotate, and what is paid, counted and sent. Start puts
 * the creatives' files and the offer in place before the game boots and runs on to the main scene.
 * RequestVideo then asks for a reward video and reports the house advert that started, and Finish
 * closes it. Offer can be called again in mid-game to swap the campaigns. The test bodies are
 * static lambdas, which can capture nothing, so their values are passed in as arguments.
 */
using System.Text.Json.Nodes;
using Frostivo.Playtest;
using Frostivo.Services.Backend;
using VLAds.Ads;
using VLCore;
using VLServer.Requests;
using VLXPromo.Events;
using VLXPromo.XPromoAds;

namespace Frostivo.Tests.Sdk.Ads;

public class HouseAdvertTests
{
    // The stand-in network bids 0.012 for a video.
    const string TESTING =
        """ "xpromo_campaign_id": "t", "xpromo_creative_id": "a", "campaign_type": "testing", "probability": 1 """;
    /// <summary>
    /// Like the testing constant, this is a fragment without braces, so a row can append its own
    /// bid limits. It gives no probability.
    /// </summary>
    const string ML = """ "xpromo_campaign_id": "m", "xpromo_creative_id": "b", "campaign_type": "ml" """;

    /// <summary>
    /// A max_bid equal to the network's 0.012 wins and 0.011 loses, while a min_bid of 0.013 shuts
    /// the campaign out from the other side. Between the two lanes a tie at 0.8 goes to "m", and
    /// 0.81 against 0.8 goes to "t". With the exclusive flag at probability 1, "t" wins even with
    /// 0.1 against 0.8. A campaign of type "off" leaves the place to the other one.
    /// </summary>
    [Theory]
    [InlineData($$"""{ {{TESTING}}, "max_bid": 0.012 }""", "{}", "t")]
    [InlineData($$"""{ {{TESTING}}, "max_bid": 0.011 }""", "{}", "network")]
    [InlineData($$"""{ {{TESTING}}, "max_bid": 1, "min_bid": 0.013 }""", "{}", "network")]
    [InlineData($$"""{ {{TESTING}}, "max_bid": 1, "min_ltv": 5 }""", "{}", "network")]
    [InlineData($$"""{ {{TESTING}}, "max_bid": 1 }""", """{ "onlyNoFillMode": true }""", "network")]
    [InlineData($$"""{ {{TESTING}}, "max_bid": 1 }""", """{ "systemMemorySize": 99999999 }""", "network")]
    [InlineData($$"""{ {{TESTING}}, "max_bid": 0.8 }, { {{ML}}, "max_bid": 0.8 }""", "{}", "m")]
    [InlineData($$"""{ {{TESTING}}, "max_bid": 0.81 }, { {{ML}}, "max_bid": 0.8 }""", "{}", "t")]
    [InlineData(
        $$"""{ {{TESTING}}, "max_bid": 0.1 }, { {{ML}}, "max_bid": 0.8 }""",
        """{ "useAdExclusiveFlag": true, "testingAdExclusiveProbability": 1 }""",
        "t"
    )]
    [InlineData(
        $$"""{ "xpromo_campaign_id": "x", "xpromo_creative_id": "a", "campaign_type": "off" }, { {{ML}}, "max_bid": 1 }""",
        "{}",
        "m"
    )]
    public void TheLanesAndTheBidWindowDecideWhoseVideoShows(string campaigns, string settings, string expected) =>
        Fresh.Run(
            campaigns,
            settings,
            expected,
            static (campaigns, settings, expected) =>
            {
                using var game = Start(campaigns, settings);
                // A null result means that no house advert announced its start, which these rows
                // spell as "network".
                Assert.Equal(expected, RequestVideo(game)?.campaignID ?? "network");
            }
        );

    [Fact]
    public void RowsTakeTurnsAndRestAndAnIndexPastThemStartsAgain() =>
        Fresh.Run(static () =>
        {
            // Boots without the Start helper, because this test builds its adverts by hand and
            // needs no offer.
            using var game = Game.Start();
            XPromoAd.s_campaignIndexResetTime = 3600;
            // The rows are given out of order to show that turns follow impressionIndex, not list
            // position. Two displays use up rows 1 and 2, so an advert built afresh stands at row
            // 3.
            var ad = Advert(3, 1, 2);
            ad.CampaignDisplayed();
            ad.CampaignDisplayed();
            Assert.Equal(3, Advert(3, 1, 2).Campaign.impressionIndex);

            // The stored turn is now past the end of a two-row campaign, so it goes back to row 1.
            // That row rests at probability 0 until the 3600 set above has passed, and then
            // regains its own 0.5.
            var shortened = Advert(1, 2);
            Assert.Equal((1, 0), (shortened.Campaign.impressionIndex, shortened.GetProbability()));
            game.Clock.Advance(3600);
            Assert.Equal(0.5f, shortened.GetProbability());

            // Uses the same campaign ID on each call, which is how separate instances come to
            // share one stored turn.
            static XPromoAd Advert(params int[] rows) =>
                new(
                    new(),
                    [
                        .. rows.Select(row => new XPromoCampaign
                        {
                            campaignID = "c",
                            type = "boost",
                            impressionIndex = row,
                            probability = 0.5f,
                        }),
                    ]
                );
        });

    [Fact]
    public void NewCampaignsAndALoadFailureDuringAShowCostNeitherItsRewardNorItsPlace() =>
        Fresh.Run(static () =>
        {
            using var game = Start($$"""{ {{TESTING}}, "max_bid": 1 }""");
            var rewards = 0;
            RequestVideo(game, () => rewards++);

            // The new offer drops the campaign now on screen and names a creative whose picture
            // Start never adds, so its load has to fail while the first video is still open.
            Offer(
                game,
                """{ "xpromo_campaign_id": "broken", "xpromo_creative_id": "missing", "campaign_type": "testing", "probability": 1, "max_bid": 1 }"""
            );
            VLGameSettings.GameSettings.GameSettingsEvents.SendGameSettingsUpdatedEvent();
            game.RunFor(2);
            Finish(game);

            Assert.Equal(1, rewards);
            // The key carries the ID of the campaign that was showing, "t". A value other than the
            // default 0 proves that its display was noted although the offer no longer holds it.
            Assert.NotEqual(0, Velora.GetLong("campaign_index_timestamp_", 0, "t_0"));
        });

    [Fact]
    public void AnAdvertThatCannotBeDisplayedEndsAsFailedAndPaysNothing() =>
        Fresh.Run(static () =>
        {
            // The garbled picture does exist, but its three bytes are no PNG, so the fault appears
            // when it is displayed and not as a missing file.
            using var game = Start(
                """{ "xpromo_campaign_id": "t", "xpromo_creative_id": "garbled", "campaign_type": "testing", "probability": 1, "max_bid": 1 }"""
            );
            List<string> events = [];
            XPromoEvents.OnRewardAdShowFailedEvent += (code, reason) => events.Add($"{code} {reason}");
            XPromoEvents.OnRewardAdRewardedEvent += _ => events.Add("rewarded");
            AdEvents.OnFullscreenAdFinishedEvent += () => events.Add("over");

            RequestVideo(game);

            // The order matters: the failure is reported before the advert is declared over. A
            // reward would add a third entry and fail the comparison.
            Assert.Equal(["0 No message", "over"], events);
        });

    [Fact]
    public void CountsGoRoundThroughAPauseANewSessionAndARestartWithoutDoubling()
    {
        // The three runs share this folder, so counts saved by one run are there when the next one
        // boots.
        using var folder = new TempFolder();
        // The number serves both as the count of videos shown in earlier runs and as the days by
        // which the clock is moved on before boot.
        foreach (var shownBefore in new[] { 0, 1, 2 })
        {
            Fresh.Run(
                folder.Path,
                shownBefore,
                static (path, shownBefore) =>
                {
                    using var game = Start(
                        $$"""{ {{TESTING}}, "max_bid": 1 }""",
                        """{ "testingAdsResetTime": 0 }""",
                        path,
                        game => game.Clock.UtcNow += TimeSpan.FromDays(shownBefore)
                    );
                    List<JsonNode> writes = [];
                    // Collects the bodies of requests to addresses ending in "/write". It is
                    // attached after Start has returned, so writes sent during boot are not in the
                    // list.
                    game.Backend.Received += query =>
                        writes.AddRange(query.Url.EndsWith("/write") ? [JsonNode.Parse(query.Body)!] : []);
                    RequestVideo(game);
                    Finish(game);

                    // Three pauses of an hour give the game repeated chances to send the same
                    // impression again, which the single match below would catch.
                    for (var pause = 0; pause < 3; pause++)
                    {
                        game.Pause();
                        game.Resume(away: TimeSpan.FromHours(1));
                        game.RunFor(1);
                    }
                    // Quits before the checks, so that a write made on the way out is examined
                    // too.
                    game.Quit();

                    // Exactly one of the writes may carry impressions, whatever the number of
                    // pauses.
                    var impression = Assert.Single(writes, write => write["impressions"] is not null)["impressions"]![
                        0
                    ]!;
                    Assert.Equal(17 + 36 + 31, impression.AsObject().Count);
                    Assert.Equal(("reward", 600), ((string?)impression["ad_unit"], (int)impression["minute"]!));
                    // These three windows reach back over earlier runs, so they read 0, 1 and 2 in
                    // turn. The session window below starts again at 0 with each run.
                    Assert.All(
                        ["", "_game", "_creative"],
                        window =>
                            Assert.Equal(shownBefore, (int)impression[$"previous_ostrel_reward_impressions{window}"]!)
                    );
                    Assert.Equal(0, (int)impression["previous_ostrel_reward_impressions_session"]!);
                    // The last write holds the totals with this run's video included, so the third
                    // run expects 2 + 1 = 3 for the player as well as for creative "a".
                    var counts = writes[^1]["low_latency_data"]!;
                    Assert.Equal(shownBefore + 1, (int)counts["player"]!["xpromo"]!["reward"]!["impressions"]!);
                    Assert.Equal(shownBefore + 1, (int)counts["player_creative"]!["a"]!["reward"]!["impressions"]!);
                }
            );
        }
    }

    // A read that fails opens the way to predictions, and so does a sound answer over counters that were spoilt on
    // the device; an empty answer, or one that breaks the counters' rules, ends no read and keeps the way closed.
    [Theory]
    [InlineData(null, true)]
    [InlineData("fail", true)]
    [InlineData("", false)]
    [InlineData("""{ "player": { "ltv": 1 } }""", false)]
    [InlineData("""{ "player_creative": { "a": "text" } }""", false)]
    public void OnlyAReadThatEndsLetsPredictionsBegin(string? answer, bool opens) =>
        Fresh.Run(
            answer,
            opens,
            static (answer, opens) =>
            {
                var predictions = 0;
                using var game = Start(
                    $$"""{ {{TESTING}}, "max_bid": 1 }""",
                    beforeBoot: game =>
                    {
                        // Null leaves the backend to answer as usual, which is what queries other
                        // than the read get. The read itself gets a status of 500 for "fail", its
                        // normal answer for a null row, and the row's text for the rest.
                        game.Backend.Misbehave = query =>
                            !query.Url.EndsWith("read") ? null
                            : answer == "fail" ? Misbehaviour.Status(500)
                            : answer is null ? null
                            : Misbehaviour.Garbage(answer);
                        game.Backend.Received += query => predictions += query.Url.Contains("predict") ? 1 : 0;
                        // Both counters are cut-off JSON inside a sound outer object. They are
                        // stored before boot because the game has to meet them as it starts, and
                        // they are there for all rows, not just the null one.
                        Preferences.SetString(
                            "BUCKET_XPROMO_LLE",
                            """{ "impressions_counter": "{", "player_creatives_counter": "[7" }"""
                        );
                    }
                );

                RequestVideo(game);

                Assert.Equal(opens, predictions > 0);
            }
        );

    /// <summary>
    /// Returns null if no house advert starts within 1.5 seconds. The handler is attached before
    /// the request so that an immediate start is not missed, and a house video is left open for the
    /// caller to finish.
    /// </summary>
    static XPromoAdInfo? RequestVideo(Game game, Action? rewarded = null)
    {
        XPromoAdInfo? shown = null;
        XPromoEvents.OnRewardAdStartedEvent += info => shown = info;
        Velora.ShowRewardAd("test", rewarded ?? (() => { }));
        game.RunFor(1.5);
        return shown;
    }

    /// <summary>
    /// Waits until the close button can be pressed, then runs on for two seconds so that what
    /// follows the closing, such as the reward, has happened before the caller checks it.
    /// </summary>
    static void Finish(Game game)
    {
        game.RunUntil(() => game.CanPress("Close"));
        game.Press("Close");
        game.RunFor(2);
    }

    static Game Start(string campaigns, string settings = "{}", string? folder = null, Action<Game>? beforeBoot = null)
    {
        var game = Game.Start(
            new()
            {
                DataFolder = folder,
                Settings = $$"""{ "xPromoSettings": {{settings}} }""",
                BeforeBoot = game =>
                {
                    game.Backend.Content.AddFile("a.png", () => new Texture(9, 16).EncodePng());
                    game.Backend.Content.AddFile("b.png", () => new Texture(9, 16).EncodePng());
                    game.Backend.Content.AddFile("garbled.png", () => [1, 2, 3]);
                    Offer(game, campaigns);
                    // Runs last, so a test can override whatever was set up above and attach
                    // itself before the first request goes out.
                    beforeBoot?.Invoke(game);
                },
            }
        );
        game.RunToMainScene();
        game.RunFor(2);
        return game;
    }

    static void Offer(Game game, string campaigns)
    {
        // Each creative's picture address is its ID plus ".png", so the ID in a campaign decides
        // which file is fetched. No file is added for "missing".
        var creatives = new[] { "a", "b", "garbled", "missing" }.Select(id =>
            $$"""{ "object_id": "{{id}}", "object_type": "xpromo_creative", "name": "{{id}}", "ad_type": "rv", "stages": [{ "url": "{{id}}.png", "asset_type": "png" }] }"""
        );
        var offer = $$"""{ "creatives": [{{string.Join(',', creatives)}}], "campaigns": [{{campaigns}}] }""";
        // Parsing happens inside the lambda, so each call hands out a separate tree. A JsonNode
        // can have only one parent, and a shared one could not be placed in a second answer.
        game.Backend.Route(
            "xpromo",
            new HouseAdvertsEndpoint(game.Backend.Content, () => JsonNode.Parse(offer)!.AsObject())
        );
    }
}
