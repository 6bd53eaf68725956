/*
 * Plays the levels of a customer type, "billionaire", that comes ahead of the ordinary level of
 * the same number. Each test starts the game through Orders with him due at each level, then reads
 * BillionaireManager, the level number and the coins. Where a restart matters, two runs share one
 * data folder, and the second learns of the first only by what was saved there.
 */
using Frostivo.Playtest;
using VLGameplay;

namespace Frostivo.Tests.Bakery.Game.Flow;

using Game = Frostivo.Playtest.Game;

public sealed class BillionaireTests
{
    const string EVERY_LEVEL = """
        { "billionaireSettings": { "enabled": true, "everyX": 1 },
          "levelSettings": { "baseAmountForCustomerEarnings": 10, "levelMultiplierForCustomerEarnings": 1 } }
        """;

    [Fact]
    public void HeChoosesTheIngredientsAndPaysDoubleForAnyCake_ThenTheOrdinaryLevelFollows() =>
        Fresh.Run(static () =>
        {
            // The order is read before play, because Game.Level points at another cake once the
            // level is over.
            using var game = Orders.Start("icing", new() { Level = 1, Settings = EVERY_LEVEL });
            var (order, given) = (Game.Level, new List<string>());
            GameplayEvents.GlazingChanged += (glaze, _) => given.Add(glaze.m_name);
            GameplayEvents.IcingChanged += (icing, _) => given.Add(icing.m_name);
            // Sloppy work still earns three stars here. The listeners hear exactly one glaze and
            // one icing, the ones ordered, so nothing else was picked on the way.
            var served = game.PlayLevel(Style.Sloppy);
            Assert.Equal([order.glazePrefabReferenceId, order.icingPrefabReferenceId], given);

            var ordinary = game.PlayLevel();
            // Both levels carry number 1, so his does not move the count on. The same three stars
            // bring 80 coins from him and 40 from the customer.
            Assert.Equal((1, "billionaire", 3, 80), (served.Number, served.Type, served.Stars, served.Coins));
            Assert.Equal((1, "customer", 3, 40), (ordinary.Number, ordinary.Type, ordinary.Stars, ordinary.Coins));

            Assert.True(BillionaireManager.Instance.IsBillionaireLevel());
            Assert.NotEqual(served.Name, Game.Level.objectID);
        });

    [Fact]
    public void OnceSentAwayHeStaysAwayAfterARestart()
    {
        using var folder = new TempFolder();
        Fresh.Run(
            folder.Path,
            static folder =>
            {
                using var game = Orders.Start(
                    "icing",
                    new()
                    {
                        DataFolder = folder,
                        Level = 1,
                        Settings = EVERY_LEVEL,
                    }
                );
                var records = Booted.WatchRecords();
                // Declining ends the level as "skipped" without pay. The second start gives no
                // Level, so the number 1 and his absence must both come from the folder.
                game.DeclineBillionaire();
                Assert.Equal(["skipped"], records.Named("game_over_stats").Fields("game_stage_outcome"));
                Assert.Equal(0, Game.Coins);
            }
        );
        Fresh.Run(
            folder.Path,
            static folder =>
            {
                using var game = Orders.Start("icing", new() { DataFolder = folder, Settings = EVERY_LEVEL });
                Assert.Equal(
                    (1, false),
                    (GameProgressManager.CurrentLevel, BillionaireManager.Instance.IsBillionaireLevel())
                );
            }
        );
    }

    [Fact]
    public void HeNeedsAnOrderAndNeverComesFirst() =>
        Fresh.Run(static () =>
        {
            using var game = Orders.Start("icing", new() { Settings = EVERY_LEVEL });
            var billionaire = BillionaireManager.Instance;
            // At level 0 he stays away even with everyX at 1. At level 1 he is due, until the
            // level data is emptied and there is no order left for him to bring.
            Assert.False(billionaire.IsBillionaireLevel());
            GameProgressManager.Instance.OverrideLevel(1);
            Assert.True(billionaire.IsBillionaireLevel());
            billionaire.GetLevelData().Clear();
            Assert.False(billionaire.IsBillionaireLevel());
        });
}
