/*
 * Checks when a special offer may pop up, what its Buy button does and where its picture is
 * fetched from. Each test stocks the backend with offers written as JSON and runs to the
 * catalogue, mostly through Start. Offers are then shown either by
 * TryToShowSpecialOfferAtLocation, whose result tells whether one appeared, or by the start screen
 * on its own. The repeat and cooldown rules depend on the game's stepped clock, so the order of
 * the attempts matters.
 */
using Frostivo.Playtest;
using VLCore;
using VLCore.UI;
using VLMarket.UI;

namespace Frostivo.Tests.Sdk.Market;

public class SpecialOfferTests
{
    [Fact]
    public void Each_offer_shows_as_often_as_its_rules_allow() =>
        Fresh.Run(static () =>
        {
            const string BOOT = """{ "condition_type": "boot_count", "value": 1 }""";
            const string UNKNOWN = """{ "condition_type": "full_moon" }""";
            (string Rules, int Showings)[] cases =
            [
                (""" "repeat_count": 0 """, 1),
                (""" "repeat_count": 2 """, 3),
                (""" "repeat_count": -1 """, 4),
                (""" "repeat_count": -1, "cooldown_timer": 7200000 """, 2),
                (""" "repeat_count": -1, "cooldown_boots": 1 """, 1),
                (""" "repeat_count": -1, "cooldown_sessions": 1 """, 1),
                (""" "image_url": "missing.png" """, 0),
                (""" "image_url": "" """, 1),
                (""" "triggers": [] """, 0),
                ($""" "triggers": [{UNKNOWN}, {BOOT}] """, 0),
                ($""" "triggers": [{BOOT}, {UNKNOWN}] """, 1),
                ($$""" "triggers": [{{BOOT}}, { "condition_type": "session_count", "value": 2 }] """, 0),
                (
                    """ "repeat_count": 9, "triggers": [{ "condition_type": "time_since_last_offer", "value": 7200000 }] """,
                    2
                ),
                (""" "product_code": "old_kit" """, 0),
                (""" "old_product_code": "old_kit" """, 0),
                (""" "product_code": "old_kit", "old_product_code": "gems" """, 1),
            ];
            // Each offer gets a location of its own, so an attempt at at3 can show the offer of
            // case 3 and no other. The doubled dollar sign lets single braces stand as JSON.
            using var game = Start([
                .. cases.Select((c, i) => $$"""{ "object_id": "o{{i}}", "locations": ["at{{i}}"], {{c.Rules}} }"""),
            ]);
            var inventory = Hubrix.Market.Deprecated;
            inventory.DoInventoryTransaction(inventory.GetInventoryItemWithCode("apron"), 1);
            inventory.DoInventoryTransaction(new() { code = "gem" }, 1);

            // Moves the clock before each attempt, so four hours pass per case. The
            // time_since_last_offer case needs this: the case before it shows nothing, so over two
            // hours have gone by at its first attempt.
            int Showings(int i) =>
                Enumerable
                    .Range(0, 4)
                    .Count(_ =>
                    {
                        game.Clock.Advance(3600);
                        return Hubrix.Market.TryToShowSpecialOfferAtLocation($"at{i}", allowOverOtherPopups: true);
                    });
            // The rules are compared along with the count so that a failure names the case.
            Assert.All(cases.Index(), c => Assert.Equal(c.Item, (c.Item.Rules, Showings(c.Index))));
        });

    [Fact]
    public void The_start_screen_shows_the_first_offer_that_is_due_at_home() =>
        Fresh.Run(static () =>
        {
            // The first offer is bound to another place and is passed over. The second names no
            // location, so it fits anywhere and wins over the third by coming earlier.
            using var game = Start(
                """{ "object_id": "a", "title": "Elsewhere", "locations": ["game_over"] }""",
                """{ "object_id": "b", "title": "Anywhere" }""",
                """{ "object_id": "c", "title": "At home", "locations": ["home"] }"""
            );
            Assert.Equal("Anywhere", game.RunToPopUp<SpecialOfferPopup>().m_titleText.Text);
        });

    [Fact]
    public void One_showing_buys_once_and_only_with_the_coins_and_a_connection() =>
        Fresh.Run(static () =>
        {
            using var game = Start(
                """{ "product_code": "gems", "old_product_code": "old_kit", "locations": ["test"], "repeat_count": -1 }"""
            );
            bool Show() => Hubrix.Market.TryToShowSpecialOfferAtLocation("test", allowOverOtherPopups: false);

            // Being offline refuses the showing without using it up. The last attempt fails
            // because a popup is already open, as repeat_count -1 rules out a limit on showings.
            game.Backend.IsReachable = false;
            Assert.False(Show());
            game.Backend.IsReachable = true;
            Assert.True(Show());
            Assert.False(Show());
            var popUp = game.RunToPopUp<SpecialOfferPopup>();
            Assert.True(game.Shows("The party kit") && game.Shows("Only 50") && game.Shows("Usually 120 coins"));

            // There are no coins yet, so the press buys nothing and the offer stays open.
            game.Press("Buy");
            Assert.False(popUp.IsClosing);

            Hubrix.Market.DoCurrencyTransaction("coin", 100, null);
            game.Backend.IsReachable = false;
            game.Press("Buy");
            game.RunToPopUp<PopUpInfo>();
            game.Press("Okay");
            // The offer takes a moment to become usable again once the message is dismissed, and a
            // press before that would not count.
            game.RunUntil(() => game.CanPress("Buy"));

            game.Backend.IsReachable = true;
            game.Press("Buy");
            // A second press straight after the first must not buy again: 100 coins less one price
            // of 10 for gems leaves 90.
            popUp.OnCTAPressed();
            game.RunUntil(() => !popUp.IsAlive());
            Assert.Equal(90, Hubrix.Market.GetBalanceForCurrency("coin"));
        });

    [Fact]
    public void A_picture_comes_from_our_host_whatever_its_address_says() =>
        Fresh.Run(static () =>
        {
            // Joined straight onto a host name, the first would turn that name into the user part
            // of the URL and the second would lengthen the host; the other two bring a host of
            // their own.
            string[] paths = ["@evil.test/a.png", ".evil.test/b.png", "//evil.test/c.png", "https://evil.test/d.png"];
            List<Uri> pictures = [];
            using var game = Game.Start(
                new()
                {
                    BeforeBoot = game =>
                    {
                        SampleMarket.Stock(
                            game.Backend,
                            [.. paths.Select(path => $$"""{ "object_id": "{{path}}", "image_url": "{{path}}" }""")]
                        );
                        // Listens from before boot so that no picture request is missed.
                        game.Backend.Received += query => pictures.Add(new Uri(query.Url));
                    },
                }
            );
            MarketTests.RunToCatalogue(game);
            // One distinct request per path is expected, so a picture that is never asked for
            // fails the test as surely as one sent to another host.
            Assert.Equal(
                paths.Select(_ => "cdn.example.com"),
                pictures.Where(address => address.OriginalString.Contains("evil")).Distinct().Select(url => url.Host)
            );
        });

    static Game Start(params string[] offers)
    {
        var game = Game.Start(new() { BeforeBoot = game => SampleMarket.Stock(game.Backend, offers) });
        MarketTests.RunToCatalogue(game);
        return game;
    }
}
