/*
 * Checks the currency ledger: each change is stored as a numbered entry, uploaded in batches and
 * dropped once the backend acknowledges it. A test starts the game, waits for a signed-in player,
 * books amounts and runs frames. It then compares the local balance with the coins in the
 * backend's bank document, and often the uploads seen by WatchUploads. Two tests start several
 * games on one data folder, to show that entries survive a sudden end and count exactly once.
 */
using System.Text.Json.Nodes;
using Frostivo.Playtest;
using Frostivo.Services.Backend;
using VLCore;
using VLMarket.Market;

namespace Frostivo.Tests.Sdk.Market;

public class LedgerTests
{
    const string COIN = Currencies.CURRENCY_COINS;

    static int Balance => Hubrix.Market.GetBalanceForCurrency(COIN);
    static int Acknowledged => Preferences.GetInt(MutationHistoryManager.LAST_MUTATION_INDEX);
    /// <summary>
    /// True when no entry is waiting for the backend: if 4 is the last one acknowledged, the next
    /// to be given out is 5. Wait for it only after booking, as it also holds before there is
    /// anything to send.
    /// </summary>
    static bool IsSettled => Acknowledged + 1 == Preferences.GetInt(MutationHistoryManager.MUTATION_INDEX, 1);

    [Fact]
    public void Gains_merge_until_a_spend_or_the_time_out_or_the_count_sends_them() =>
        Fresh.Run(static () =>
        {
            using var game = StartWithPlayer();
            var uploads = WatchUploads(game);
            string[] Sent(params int[] amounts)
            {
                // Clears first, so the result holds only what these amounts set off, and uploads
                // from before the call are lost.
                uploads.Clear();
                Book(amounts);
                game.RunFor(2);
                return [.. uploads];
            }

            Assert.Equal(["1:100:none"], Sent(100));
            // These merge into entry 2 as a gain of 10. Each merge adds a semicolon to the
            // description, so 5, 3 and 2 leave two, and the 0 adds nothing. The spend of 1 gets an
            // entry of its own and sends both.
            Assert.Empty(Sent(5, 3, 0, 2));
            Assert.Equal(110, Balance);
            Assert.Equal(["2:10:none;; 3:-1:none"], Sent(-1));

            Assert.Empty(Sent(4));
            // The time-out alone sends nothing. The next gain is merged first, 4 + 1 = 5, and then
            // sets off the upload.
            game.RunFor(10);
            Assert.Equal(["4:5:none;"], Sent(1));

            // Each gem is a currency of its own, so these nine gains cannot merge. They wait as
            // nine entries until the coin below makes ten.
            for (var i = 0; i < 9; i++)
                Hubrix.Market.DoCurrencyTransaction($"gem{i}", 1, null);
            Assert.Empty(Sent());
            Assert.Equal(10, Assert.Single(Sent(1)).Split(' ').Length);

            Assert.True(IsSettled);
            // The stored copy of an entry is deleted once it has been acknowledged.
            Assert.False(Preferences.Has(MutationHistoryManager.TRANSACTION + 2));
            Assert.Equal((115, 115), (Balance, BackendCoins(game)));
            // A spend beyond the balance stops at 0 and does not go negative.
            Book(-200);
            Assert.Equal(0, Balance);
        });

    /// <summary>
    /// The larger of the setting and 10 decides: 3 still gives ten entries, and 12 gives twelve.
    /// </summary>
    [Theory]
    [InlineData(3, 10)]
    [InlineData(12, 12)]
    public void The_settings_can_only_make_a_batch_larger(int setting, int batch) =>
        Fresh.Run(
            setting,
            batch,
            static (setting, batch) =>
            {
                using var game = Game.Start(
                    new()
                    {
                        Settings =
                            $$"""{ "mutationHistorySettings": { "defaultTimeOut": 1, "defaultPositiveMutationsCount": {{setting}} } }""",
                    }
                );
                game.RunUntil(Hubrix.Server.GetHasAuthPlayer);
                // The first gain is uploaded at once, so it is sent and settled before the count
                // that matters begins.
                Book(1);
                game.RunUntil(() => IsSettled);
                var uploads = WatchUploads(game);

                for (var i = 0; i < 15; i++)
                {
                    Hubrix.Market.DoCurrencyTransaction($"gem{i}", 1, null);
                    game.Step();
                }
                game.RunFor(2);

                // Of the fifteen gems only the first full batch goes out. The remaining five or
                // three wait, and the time-out of 1 does not send them sooner.
                Assert.Equal(batch, Assert.Single(uploads).Split(' ').Length);
            }
        );

    [Fact]
    public void An_amount_is_not_merged_into_an_entry_that_is_on_its_way() =>
        Fresh.Run(static () =>
        {
            using var game = StartWithPlayer();
            Book(10);
            game.RunUntil(() => IsSettled);

            // The spend asks for an upload, which only the next change can start: that one has opened a new entry.
            game.Backend.IsReachable = false;
            Book(-1);
            game.Backend.IsReachable = true;
            Book(5, 7);
            game.RunFor(2);
            // The 5 left together with the spend, so the backend has 10 - 1 + 5 = 14. The 7 had to
            // open another entry: merged into the one on its way, it would never have reached the
            // bank.
            Assert.Equal((21, 14), (Balance, BackendCoins(game)));

            Book(-1);
            game.RunUntil(() => IsSettled);
            Assert.Equal((20, 20), (Balance, BackendCoins(game)));
        });

    [Fact]
    public void The_next_index_jumps_past_one_that_the_backend_has_seen() =>
        Fresh.Run(static () =>
        {
            using var game = StartWithPlayer();
            // Makes the backend look as if it had already seen 40 entries, while the local ledger
            // is about to send its first.
            Document(game, "mutation_history_data")["current_mutation_index"] = 40;
            Document(game, "bank")["balances"] = new JsonObject { [COIN] = 300L };
            Book(-1);
            game.RunUntil(() => Acknowledged == 40);
            // The entry's index is too low to count, so the spend is lost and the backend's
            // balance is taken over. The next one gets index 41 and counts.
            Assert.Equal(300, Balance);

            Book(-25);
            game.RunUntil(() => Acknowledged == 41);
            Assert.Equal((275, 275), (Balance, BackendCoins(game)));
        });

    [Fact]
    public void Entries_outlive_a_crash_and_a_damaged_one_is_passed_over()
    {
        using var folder = new TempFolder();
        Fresh.Run(
            folder.Path,
            static path =>
            {
                using var game = StartWithPlayer(path);
                game.Quit();
                game.Backend.Misbehave = _ => Misbehaviour.Drop;
                // Booked after Quit and with every query dropped, so these entries must reach the
                // disk without a later Quit and without the backend.
                Book(100, -1, -2);
                Preferences.SetString(MutationHistoryManager.TRANSACTION + 2, "{ torn");
                Book(-4);
            }
        );
        Fresh.Run(
            folder.Path,
            static path =>
            {
                using var game = Game.Start(new() { DataFolder = path });
                // Entry 2, the spend of 1, is unreadable, which leaves 100 - 2 - 4 = 94. The
                // balance is already right before the test runs a frame or waits for a player.
                Assert.Equal(94, Balance);
                game.RunUntil(() => IsSettled);
                Assert.Equal(94, BackendCoins(game));
            }
        );
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_bank_ends_at_the_sum_of_what_was_stored_whatever_fails(int seed)
    {
        const int LIVES = 5;

        using var folder = new TempFolder();
        // All lives share one folder, and each has its own random sequence, such as 200 to 204 for
        // seed 2.
        for (var life = 0; life < LIVES; life++)
            Fresh.Run(folder.Path, seed * 100 + life, static (path, seed) => LiveAndDie(path, new Random(seed)));
        Fresh.Run(
            folder.Path,
            static path =>
            {
                using var game = StartWithPlayer(path);
                game.RunUntil(() => IsSettled);
                // Guards against a run that passes because hardly anything was sent.
                Assert.True(Acknowledged > 30);
                Assert.Equal((StoredSum, StoredSum), (Balance, BackendCoins(game)));
            }
        );
    }

    // The tally shares the ledger's file, so a crash takes from both exactly the same transactions.
    static int StoredSum
    {
        get => Preferences.GetInt("tally");
        set => Preferences.SetInt("tally", value);
    }

    static void LiveAndDie(string path, Random random)
    {
        Misbehaviour?[] fates =
        [
            null,
            null,
            null,
            Misbehaviour.Drop,
            Misbehaviour.LoseAnswer,
            Misbehaviour.LoseAnswer,
            Misbehaviour.CutShort,
            Misbehaviour.Stall,
            Misbehaviour.Status(500),
            Misbehaviour.Garbage(),
        ];
        // Set before boot, because entries left by the previous life may be sent during the start.
        // Only uploads are disturbed, so signing in still works.
        using var game = StartWithPlayer(
            path,
            game => game.Backend.Misbehave = query => IsUpload(query) ? fates[random.Next(fates.Length)] : null
        );

        for (var turns = random.Next(20, 50); turns > 0; turns--)
        {
            // On the first turn of a life this also checks the balance restored from disk.
            Assert.Equal(StoredSum, Balance);
            // The ledger stops at 0 but the tally would not, so a spend is limited to what is
            // there: with a balance of 10, a draw of -30 becomes -10.
            var amount = Math.Max(random.Next(-40, 100), -Balance);
            StoredSum += amount;
            Book(amount);

            game.Backend.IsReachable = random.Next(5) > 0;
            game.Clock.Advance(random.Next(8) == 0 ? 11 : 0);
            // Runs 0 to 28 frames, and none in more than a third of the turns, so several bookings
            // can fall between two frames.
            game.Step(random.Next(3) * random.Next(15));
        }
        // Three lives in four end without Quit, like a crash.
        if (random.Next(4) == 0)
            game.Quit();
    }

    static Game StartWithPlayer(string? path = null, Action<Game>? beforeBoot = null)
    {
        var game = Game.Start(new() { DataFolder = path, BeforeBoot = beforeBoot });
        game.RunUntil(Hubrix.Server.GetHasAuthPlayer);
        return game;
    }

    static void Book(params int[] amounts) =>
        Array.ForEach(amounts, amount => Hubrix.Market.DoCurrencyTransaction(COIN, amount, null));

    /// <summary>
    /// Matches only when the path is this single segment.
    /// </summary>
    static bool IsUpload(HttpQuery query) => BackendRequest.PathOf(query) is ["partial-online-data"];

    /// <summary>
    /// Needs a signed-in player, since the document is looked up by player id.
    /// </summary>
    static JsonObject Document(Game game, string type) =>
        game.Backend.Players.Document(Hubrix.Server.GetPlayerID()!, type);

    static int BackendCoins(Game game) => (int)(long)Document(game, "bank")["balances"]![COIN]!;

    /// <summary>Each upload, as "index:amount:description" for each entry.</summary>
    static List<string> WatchUploads(Game game)
    {
        List<string> uploads = [];
        game.Backend.Received += query =>
        {
            if (IsUpload(query))
                uploads.Add(string.Join(' ', new BackendRequest(query).Args["queue"]!.AsArray().Select(Brief)));
        };
        return uploads;

        static string Brief(JsonNode? entry) =>
            $"{entry!["mutation_index"]}:{entry["parameters"]!["amount"]}:{entry["parameters"]!["description"]}";
    }
}
