/*
 * Checks which cosmetic is offered next, how owned ones are cycled, and how the unlock pop-up
 * awards its item. StartWith boots a game, swaps in a catalogue of four items and ranks some of
 * them through the tuning; the tests then unlock or skip items by id and ask the CosmeticManager
 * what follows.
 */
using Frostivo.Playtest;
using VLCore.UI;
using VLGameplay;

namespace Frostivo.Tests.Bakery.Gameplay_kit;

using Game = Frostivo.Playtest.Game;

public class CosmeticTests
{
    static CosmeticManager Wardrobe => CosmeticManager.Instance;

    [Theory]
    [InlineData("a", "b", "c")]
    [InlineData("ac", "b", null)]
    [InlineData("a", "bc", "c")]
    public void TheNextUnlockIsNeitherOwnedNorDeclined(string owned, string declined, string? next) =>
        Fresh.Run(
            owned,
            declined,
            next,
            static (owned, declined, next) =>
            {
                using var game = StartWith(order: "abc");
                // Were it in the catalogue's count, what has been declined would go on offer again.
                Wardrobe.GetAllCosmetics().AddRange(Item("x"), Item("y"));
                foreach (var id in owned)
                    Wardrobe.UnlockItemWithClientID($"{id}", equip: false);
                foreach (var id in declined)
                    Wardrobe.SkipItemWithClientID($"{id}");
                Assert.Equal(next, Wardrobe.GetNextUnlock(false)?.clientID);
            }
        );

    [Fact]
    public void DeclinedItemsComeBackOnceAllHaveBeenSeen() =>
        Fresh.Run(static () =>
        {
            using var game = StartWith(order: "cab");
            Assert.Equal(["c", "a", "b"], Wardrobe.GetAllCosmetics().Select(item => item.clientID));
            // Declining c moves the offer on to a, and once a is owned the offer goes back to c.
            Wardrobe.SkipItemWithClientID("c");
            Assert.Equal("a", Wardrobe.GetNextUnlock(false)?.clientID);
            Wardrobe.UnlockItemWithClientID("a", equip: true);
            Assert.Equal("c", Wardrobe.GetNextUnlock(false)?.clientID);

            Wardrobe.UnlockItemWithClientID("b", equip: false);
            // Stepping back from a passes c, which is not owned, and wraps round to b; the next
            // one after b is then a again.
            Wardrobe.CycleBackwardThroughCosmetics();
            Assert.Equal(("b", "a"), (Wardrobe.GetClientIDOfCurrentCosmetic(), Wardrobe.GetNextCosmeticID()));

            // The order "cab" leaves d out of the catalogue, so its id is refused although
            // StartWith created the item.
            Wardrobe.UnlockItemWithClientID("d", equip: true);
            Assert.True(game.HasLogged("d  is not a valid unlock id"));
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePopUpAwardsEitherWayButCallsBackOnlyFromItsTimer(bool pressesClose) =>
        Fresh.Run(
            pressesClose,
            static pressesClose =>
            {
                using var game = StartWith(order: "ab");
                var calls = 0;
                PopUpBase
                    .ShowPopup<PopUpCosmeticUnlock>(PopUpCosmeticUnlock.PREFAB_NAME)!
                    .Config(Item("b"), () => calls++, true, true);
                // Close is pressed at 1.9 seconds, before the pop-up's own timer runs out, and the
                // further second carries the other case past it. Item b ends up equipped in both
                // cases.
                game.RunFor(1.9);
                if (pressesClose)
                    game.Press("Close");
                game.RunFor(1);
                Assert.Equal(("b", pressesClose ? 0 : 1), (Wardrobe.GetClientIDOfCurrentCosmetic(), calls));
            }
        );

    static CosmeticData Item(string id) => new() { clientID = id, localKey = "Generic.New" };

    static Game StartWith(string order)
    {
        var game = Booted.Start();
        Wardrobe.m_cosmetics = [.. "abcd".Select(id => Item($"{id}"))];
        // The entries are listed in reverse, so "cab" arrives as b 2, a 1, c 0, and only sorting
        // by the order field gives c, a, b. The catalogue must be in place before
        // GameSettingsReceived applies this.
        Tuning.Cosmetics.cosmeticOrder = [.. order.Select((id, place) => (id, place)).Reverse().Select(Entry)];
        Wardrobe.GameSettingsReceived();
        return game;

        static VLGameSettings.GameSettings.GameSettings.CosmeticSettings.OrderableClientID Entry(
            (char Id, int Place) item
        ) => new() { clientID = $"{item.Id}", order = item.Place };
    }
}
