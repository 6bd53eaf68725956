/*
 * Drives the market through a running game: it looks up products and items, grants coins, buys
 * things, and compares the balances, stock, analytics records and booked mutations that follow.
 * The online games boot against a backend stocked by SampleMarket, and RunToCatalogue has to come
 * before any lookup that expects a product. Start joins those two steps, while tests with their
 * own options call Game.Start and RunToCatalogue themselves. Buy turns the purchase callback into
 * a return value.
 */
using System.Text.Json.Nodes;
using Frostivo.Playtest;
using VLCore;
using VLMarket.Events;
using VLMarket.Market;
using VLServer.Requests;
using static VLMarket.Market.ProductManager.PurchaseResult;

namespace Frostivo.Tests.Sdk.Market;

public class MarketTests
{
    static Hubrix.MarketAccess Market => Hubrix.Market;
    static Hubrix.LegacyAccess Inventory => Market.Deprecated;
    /// <summary>
    /// Looks the candle up on each read, so the count follows the stock without the test holding an
    /// item from an earlier catalogue.
    /// </summary>
    static int Candles =>
        Inventory.GetPlayerInventoryQuantityOfInventoryItem(Inventory.GetInventoryItemWithCode("candle"));

    [Fact]
    public void The_catalogues_are_empty_until_the_backend_answers_and_then_follow_it() =>
        Fresh.Run(static () =>
        {
            using var game = Game.Start(new() { BeforeBoot = game => SampleMarket.Stock(game.Backend) });
            // Before the catalogue arrives a product lookup gives null, a category lookup an empty
            // list, and a category code an empty string rather than null.
            Assert.Null(Market.GetProductWithCode("party_kit"));
            Assert.Empty(Inventory.GetInventoryItemsByCategory("tools"));
            Assert.Equal("", Inventory.GetInventoryCategoryCode("c_tools"));
            RunToCatalogue(game);

            string?[] Shop(string category, bool all) =>
                [.. Inventory.GetAllShopProducts(category, all).Select(product => product.code)];
            // The flag decides whether old_kit is listed; without it the same category yields
            // party_kit alone.
            Assert.Equal(["party_kit"], Shop("kits", false));
            Assert.Equal(["party_kit", "old_kit"], Shop("kits", true));
            Assert.Equal(["gems"], Shop("purses", true));
            Assert.Equal("party_kit", Market.GetProductWithClientID("Party kit")?.code);

            var whisk = Inventory.GetInventoryItemWithClientID("Golden whisk")!;
            Assert.Equal([whisk], Inventory.GetInventoryItemsByCategory("tools"));
            Assert.Equal([whisk], Inventory.GetInventoryItemsByRarity("rare"));
            // The item carries IDs, not codes, so its category and group each need a second lookup
            // to reach the code.
            Assert.Equal("tools", Inventory.GetInventoryCategoryCode(whisk.categoryID!));
            Assert.Equal("party", Inventory.GetInventoryItemGroupWithGroupID(whisk.groupId!)?.code);
            Assert.Equal("rare", Inventory.GetInventoryItemRarietyWithClientID("Golden whisk")?.code);
            Assert.Null(Inventory.GetInventoryItemRarietyWithClientID("Candle"));
        });

    [Fact]
    public void A_purchase_stays_bought_through_its_acknowledgement_and_an_offline_restart()
    {
        using var folder = new TempFolder();
        // The folder outlives both runs and is handed in as an argument, because a static lambda
        // cannot capture it.
        Fresh.Run(
            folder.Path,
            static path =>
            {
                using var game = Start(path);
                var records = Booted.WatchRecords();
                // One coin short of the price of 50. The 8 granted later make 57, which leaves 7
                // after the purchase.
                Market.DoCurrencyTransaction("coin", 49, null);
                Assert.Equal((null, CANNOT_AFFORD), Buy("party_kit"));
                Assert.False(Market.HasPurchasedProductWithClientID("Party kit"));

                Market.DoCurrencyTransaction("coin", 8, null);
                Assert.Equal(("party_kit", SUCCESS), Buy("party_kit"));
                AssertBought();
                Assert.Equal(
                    ["whisk 1 purchase from product party_kit", "candle 6 purchase from product party_kit"],
                    records.Named("game_item").Fields("game_item_type", "game_item_value", "game_item_context")
                );
                // The price alone is recorded: the two grants, made with a null last argument,
                // leave no currency_transaction record.
                Assert.Equal(
                    ["soft_currency_coin -50 7"],
                    records
                        .Named("currency_transaction")
                        .Fields("game_currency_type", "game_currency_adjustment", "game_currency_balance")
                );

                // Five mutations add up from the two grants, the price, the whisk and the candles;
                // the refused purchase books none. Checking again after this wait shows that the
                // acknowledgement neither undoes nor repeats the purchase.
                game.RunUntil(() => Preferences.GetInt(MutationHistoryManager.LAST_MUTATION_INDEX) == 5);
                AssertBought();
            }
        );
        Fresh.Run(
            folder.Path,
            static path =>
            {
                // With no connection, the purchase, the balance and the candle itself have to come
                // out of the folder that the first game left behind.
                using var game = Game.Start(new() { DataFolder = path, Offline = true });
                AssertBought();
                Inventory.DoInventoryTransaction(Inventory.GetInventoryItemWithCode("candle"), -2);
                Assert.Equal(4, Candles);
            }
        );

        // Expects the same state at three moments: right after buying, after the acknowledgement
        // and after the restart.
        static void AssertBought() =>
            Assert.Equal(
                (true, 6, 7),
                (Market.HasPurchasedProductWithClientID("Party kit"), Candles, Market.GetBalanceForCurrency("coin"))
            );
    }

    [Fact]
    public void What_cannot_be_bought_calls_back_and_costs_nothing() =>
        Fresh.Run(static () =>
        {
            using var game = Start();
            Market.DoCurrencyTransaction("coin", 10, null);
            // An unknown code reaches BuyProduct as a null product, and the callback still has to
            // run, with ERROR and no product.
            Assert.Equal((null, ERROR), Buy("no such thing"));
            Assert.Equal((null, ERROR), Buy("store_purse"));
            Assert.Equal((null, CANNOT_AFFORD), Buy("priceless"));

            List<ProductManager.PurchaseResult> duringPurchase = [];
            // Attached after the ten coins are granted, so it hears the purchase alone: once for
            // the price and once for the gems. Each time it tries to buy again and gets ERROR.
            // Those refusals change no balance, so the handler does not set itself off again.
            MarketEvents.CurrencyUpdated += () => duringPurchase.Add(Buy("gems").Result);
            Assert.Equal(("gems", SUCCESS), Buy("gems"));
            Assert.Equal([ERROR, ERROR], duringPurchase);
            Assert.Equal((0, 3), (Market.GetBalanceForCurrency("coin"), Market.GetBalanceForCurrency("gem")));
        });

    [Fact]
    public void A_side_effect_that_names_nothing_grants_nothing() =>
        Fresh.Run(static () =>
        {
            using var game = Game.Start(
                new()
                {
                    BeforeBoot = static game =>
                    {
                        SampleMarket.Stock(game.Backend);
                        // Two of the three side effects lack a related_code, so the candle is the
                        // one thing that can be granted. The product is added before boot so that
                        // the catalogue already holds it when the game first asks.
                        game.Backend.Content.MarketDocuments.Add(
                            JsonNode.Parse(
                                """
                                { "object_type": "product", "object_id": "p_bag", "code": "grab_bag", "active": true,
                                  "show_in_shop": true, "costs": [{ "value": 10, "related_code": "coin" }],
                                  "side_effects": [
                                    { "related_object_type": "currency", "quantity": 5 },
                                    { "related_object_type": "inventory_item", "quantity": 2 },
                                    { "related_object_type": "inventory_item", "related_code": "candle", "quantity": 1 }] }
                                """
                            )!
                        );
                    },
                }
            );
            RunToCatalogue(game);
            var records = Booted.WatchRecords();
            Market.DoCurrencyTransaction("coin", 10, null);
            // Read after the grant, so that the grant's own mutation is not counted in the
            // difference below.
            var booked = Preferences.GetInt(MutationHistoryManager.MUTATION_INDEX, 1);

            Assert.Equal(("grab_bag", SUCCESS), Buy("grab_bag"));
            Assert.Equal(
                ["candle 1 purchase from product grab_bag"],
                records.Named("game_item").Fields("game_item_type", "game_item_value", "game_item_context")
            );
            // The price and the candle, and nothing under an empty key.
            Assert.Equal(booked + 2, Preferences.GetInt(MutationHistoryManager.MUTATION_INDEX, 1));
            Assert.Equal((0, 1), (Market.GetBalanceForCurrency(""), Candles));
        });

    /// <summary>
    /// Waits for gems as the sign that the catalogue has arrived, then runs on a little so that
    /// work following the arrival can finish. SpecialOfferTests uses it too, and its backend must
    /// be stocked with gems or the wait cannot succeed.
    /// </summary>
    internal static void RunToCatalogue(Game game)
    {
        game.RunToMainScene();
        game.RunUntil(() => Market.GetProductWithCode("gems") is not null);
        game.RunFor(1);
    }

    static Game Start(string? path = null)
    {
        var game = Game.Start(new() { DataFolder = path, BeforeBoot = game => SampleMarket.Stock(game.Backend) });
        RunToCatalogue(game);
        return game;
    }

    /// <summary>
    /// Relies on BuyProduct calling back before it returns, since the outcome is read on the next
    /// line. A later callback would leave the default tuple, with a null code and the enum's zero
    /// value.
    /// </summary>
    static (string? Code, ProductManager.PurchaseResult Result) Buy(string code)
    {
        (Product? Product, ProductManager.PurchaseResult Result) outcome = default;
        Market.BuyProduct(Market.GetProductWithCode(code), (product, result) => outcome = (product, result));
        return (outcome.Product?.code, outcome.Result);
    }
}
