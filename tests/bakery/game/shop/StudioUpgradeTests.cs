/*
 * Checks buying studio upgrades, where each press spends coins on a level and its decoration, and
 * the shelves that levels bring. Tests spawn a StudioUpgradeButton in an open game, press it, and
 * compare the level, the decorations in the scene and the coins. The decoration appears before the
 * purchase is final, so one test ends the game in between and reads the outcome in a second game
 * on the same folder.
 */
using VLGameplay;
using static Frostivo.Tests.Bakery.Game.Shop.Shopkeeping;

namespace Frostivo.Tests.Bakery.Game.Shop;

public class StudioUpgradeTests
{
    static int Level => PlayerLevelManager.Instance.GetCurrentLevel();
    static int DecorationsShown => Scene.FindAll<StudioUpgrade>().Count;

    [Fact]
    public void EveryLevelIsPaidForOnceHoweverOftenTheButtonIsPressed() =>
        Fresh.Run(static () =>
        {
            const long FORTUNE = 5_000_000_000;
            using var game = Open();
            var button = new SceneObject().Spawn().Add(new StudioUpgradeButton());
            // Without coins a press must do nothing.
            button.OnPressed();
            Assert.Equal(0, DecorationsShown);

            SimpleBank.Instance.AddMoney(FORTUNE);
            // There are 12 levels to buy, so round 13 checks that a press at the top shows no
            // pop-up and costs nothing.
            for (var round = 1; round <= 13; round++)
            {
                button.OnPressed();
                // The second press lands before the first has finished and must not be charged.
                button.OnPressed();
                game.RunFor(2.6);
                Assert.Equal((Math.Min(round, 12), Math.Min(round, 12)), (Level, DecorationsShown));
                Assert.Equal(round < 12, Scene.Find<PopUpStudioUpgrade>() is not null);
                if (round < 12)
                    game.Press("Continue");
                game.RunFor(0.5);
            }
            // A level costs 100 plus 50 for each level already reached. The twelve add up to 12
            // times 100 and, as 0 to 11 sum to 66, 66 times 50, which is 4500.
            Assert.Equal(12 * 100 + 66 * 50, FORTUNE - Coins);
        });

    // Between the press and its pop-up the decoration shows; a quit buys the level, a kill (after a pause too, which
    // saves) leaves neither the decoration nor the level, and the coins to buy them again.
    [Theory]
    [InlineData("quit", 1, 30)]
    [InlineData("kill", 0, 130)]
    [InlineData("pause and kill", 0, 130)]
    public void AnEndBeforeTheUpgradePopUpKeepsTheDecorationOnlyWithItsLevel(string end, int level, long coins)
    {
        using var folder = new TempFolder();
        Fresh.Run(
            (folder.Path, end),
            static given =>
            {
                using var game = Open(folder: given.Path);
                SimpleBank.Instance.AddMoney(130);
                new SceneObject().Spawn().Add(new StudioUpgradeButton()).OnPressed();
                game.RunFor(0.5);
                Assert.Equal((0, 1), (Level, DecorationsShown));
                // A plain kill matches neither branch, so the game is just disposed of without a
                // quit.
                if (given.end == "quit")
                    game.Quit();
                else if (given.end == "pause and kill")
                    game.Pause();
            }
        );
        var restart = Fresh.Get(
            folder.Path,
            static folder =>
            {
                using var game = Open(folder: folder);
                return (Level, DecorationsShown, Coins, PlayerLevelManager.Instance.NormalisedProgress());
            }
        );
        // Progress is coins over the next price: after the purchase 30 of 150 gives 0.2, and
        // without it 130 of 100 is capped at 1.
        Assert.Equal((level, level, coins, level == 1 ? 0.2f : 1), restart);
    }

    /// <summary>
    /// Level 6 is a multiple of 3 and 7 is not. An interval of 0 turns the shelves off and must not
    /// end in a division by zero.
    /// </summary>
    [Theory]
    [InlineData(3, 6, true)]
    [InlineData(3, 7, false)]
    [InlineData(0, 6, false)]
    public void EveryFewLevelsBringAShelfUntilTheWallIsFull(int every, int level, bool bringsShelf) =>
        Fresh.Run(
            every,
            level,
            bringsShelf,
            static (every, level, bringsShelf) =>
            {
                using var game = Open(
                    $$"""{ "shelfSettings": { "unlockShelfEveryXLevelUps": {{every}}, "shelfIsRewardAd": [true, true] } }"""
                );
                Velora.SetInt(BucketGameplay.PLAYER_LEVEL, level);
                // Six unlocked shelves leave room for one more. UnlockShelf takes it, after which
                // even level 6 promises nothing.
                Velora.SetInt(BucketGameplay.SHELVES_UNLOCKED, 6);
                Assert.Equal(bringsShelf, PlayerLevelManager.Instance.WillUnlockNewShelfSpace());
                ShelfManager.Instance.UnlockShelf();
                Assert.False(PlayerLevelManager.Instance.WillUnlockNewShelfSpace());
            }
        );
}
