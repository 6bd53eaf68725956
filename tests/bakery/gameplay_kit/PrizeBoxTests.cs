/*
 * Checks the prize box from earning keys to the coins and item it pays. Start boots a game with
 * the box enabled and the given settings, Visit grants three keys and opens the box, Open presses
 * chests by their place in the grid, and Leave closes the box and waits until it is gone. Coins
 * are read from SimpleBank, and the item is looked up in the CosmeticManager.
 */
using Frostivo.Playtest;
using VLCore;
using VLGameplay;

namespace Frostivo.Tests.Bakery.Gameplay_kit;

using Game = Frostivo.Playtest.Game;

public class PrizeBoxTests
{
    const string ITEM = "unlock1";

    static PrizeManager Prizes => PrizeManager.Instance;

    [Fact]
    public void Three_keys_open_a_box_that_pays_once_and_more_at_each_visit() =>
        Fresh.Run(static () =>
        {
            using var game = Start(
                """ "prizeOrder": [10, 20, 30, 40, 50], "repeatLastXPrizeOrder": 2, "prizeOrderScalar": 1.25, "cosmeticUnlockOrder": [8], "forceCosmeticAfterX": 1 """
            );
            var calls = 0;
            // Keys come at 2 and 4 but not at 0, which leaves one too few to open a box.
            Assert.Equal([2, 4], Enumerable.Range(0, 6).Where(Prizes.TryGiveKey));
            Assert.False(Prizes.TryDoUnlockFlow(() => calls++));
            // The orders are multiplied by 1.25 and halves go to the even number: 12.5 gives 12,
            // 37.5 gives 38 and 62.5 gives 62. The last two then repeat until all nine chests are
            // filled.
            Assert.Equal([12, 25, 38, 50, 62, 50, 62, 50, 62], Prizes.GetNextUnlocks());

            Prizes.TryGiveKey(6);
            Assert.True(Prizes.TryDoUnlockFlow(() => calls++));
            Assert.False(Prizes.TryDoUnlockFlow(() => calls += 10));
            var box = game.RunToPopUp<PopUpPrizeBox>();
            // Chest 0 is pressed twice and chest 3 without a key left, so only 12 + 25 + 38 = 75
            // is paid.
            Open(game, box, 0, 0, 1, 2, 3);
            game.PressBack();
            Leave(game, box);
            Assert.Equal((75, 0, 2), (SimpleBank.Instance.Money, Prizes.GetKeyCount(), calls));

            // After a visit without the item, the first chest holds it.
            box = Visit(game);
            Open(game, box, 4, 5, 6);
            Assert.False(CosmeticManager.Instance.HasUnlockedCosmetic(ITEM));
            Leave(game, box);
            // The second visit adds 125 and 100, which are 50 and 40 times 2.5, twice the factor
            // of the first visit.
            Assert.Equal(75 + 125 + 100, SimpleBank.Instance.Money);
            Assert.Equal(ITEM, CosmeticManager.Instance.GetClientIDOfCurrentCosmetic());
        });

    [Fact]
    public void Two_videos_open_every_chest_and_the_box_closes_by_itself() =>
        Fresh.Run(static () =>
        {
            using var game = Start(""" "prizeOrder": [10], "cosmeticUnlockOrder": [4] """);
            (bool Item, long Coins) won = default;
            PopUpPrizeBox.PopUpClosed += (item, coins) => won = (item, coins);

            var box = Visit(game);
            for (var first = 0; first < 6; first += 3)
            {
                Open(game, box, first, first + 1, first + 2);
                game.RunFor(5);
                game.Press("More keys");
                game.WatchVideo();
                Assert.False(game.CanPress("NoThanks"));
            }
            Open(game, box, 6, 7, 8);
            game.RunUntil(() => !PopUpPrizeBox.IsShowing, seconds: 4);
            // Eight of the nine chests hold 10 coins each and one holds the item, hence 80.
            Assert.Equal(((true, 80), 80), (won, SimpleBank.Instance.Money));
        });

    [Fact]
    public void Zero_counts_and_empty_orders_give_no_keys_and_empty_chests() =>
        Fresh.Run(static () =>
        {
            using var game = Start(
                """ "giveKeyEveryX": 0, "prizeOrder": [], "cosmeticUnlockOrder": [], "repeatLastXPrizeOrder": 0, "repeatLastCosmeticUnlockOrder": 0 """
            );
            Assert.False(Prizes.TryGiveKey(4));
            var box = Visit(game);
            Open(game, box, 0, 1, 2);
            Leave(game, box);
            Assert.Equal((0, false), (SimpleBank.Instance.Money, CosmeticManager.Instance.HasUnlockedCosmetic(ITEM)));
        });

    /// <summary>
    /// The settings are pasted in after "enabled", so they must be bare JSON members without braces
    /// or a trailing comma.
    /// </summary>
    static Game Start(string settings) =>
        Booted.Start(
            new()
            {
                Settings = $$"""{ "gameplaySettings": { "prizeBoxSettings": { "enabled": true, {{settings}} } } }""",
            }
        );

    static PopUpPrizeBox Visit(Game game)
    {
        Velora.SetInt(BucketGameplaySubmodule.PRIZE_BOX_KEYS, 3);
        Prizes.TryDoUnlockFlow(null);
        return game.RunToPopUp<PopUpPrizeBox>();
    }

    static void Open(Game game, PopUpPrizeBox box, params int[] chests)
    {
        foreach (var chest in chests)
        {
            game.Press(box.m_cellGrid.Children[chest].Get<Button>());
            // A chest with the item opens a further pop-up, which must be gone before the next
            // chest is pressed.
            game.RunUntil(() => Scene.Find<PopUpCosmeticUnlock>() is null);
        }
    }

    static void Leave(Game game, PopUpPrizeBox box)
    {
        game.RunUntil(() => game.CanPress("NoThanks"));
        game.Press("NoThanks");
        // The close handler runs once more on top of the NoThanks press, so the totals checked
        // afterwards also show that closing twice pays once.
        box.OnClosePrizePopUpPressed();
        game.RunUntil(() => !box.IsAlive());
    }
}
