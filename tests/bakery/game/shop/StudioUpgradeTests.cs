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
            button.OnPressed();
            Assert.Equal(0, DecorationsShown);

            SimpleBank.Instance.AddMoney(FORTUNE);
            for (var round = 1; round <= 13; round++)
            {
                button.OnPressed();
                button.OnPressed();
                game.RunFor(2.6);
                Assert.Equal((Math.Min(round, 12), Math.Min(round, 12)), (Level, DecorationsShown));
                Assert.Equal(round < 12, Scene.Find<PopUpStudioUpgrade>() is not null);
                if (round < 12)
                    game.Press("Continue");
                game.RunFor(0.5);
            }
            Assert.Equal(12 * 100 + 66 * 50, FORTUNE - Coins);
        });

    [Fact]
    public void QuittingRightAfterThePressStillBuysTheLevel()
    {
        using var folder = new TempFolder();
        Fresh.Run(
            folder.Path,
            static folder =>
            {
                using var game = Open(folder: folder);
                SimpleBank.Instance.AddMoney(130);
                new SceneObject().Spawn().Add(new StudioUpgradeButton()).OnPressed();
                game.Quit();
            }
        );
        Fresh.Run(
            folder.Path,
            static folder =>
            {
                using var game = Open(folder: folder);
                Assert.Equal((1, 1, 30), (Level, DecorationsShown, Coins));
                Assert.Equal(0.2f, PlayerLevelManager.Instance.NormalisedProgress());
            }
        );
    }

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
                Velora.SetInt(BucketGameplay.SHELVES_UNLOCKED, 6);
                Assert.Equal(bringsShelf, PlayerLevelManager.Instance.WillUnlockNewShelfSpace());
                ShelfManager.Instance.UnlockShelf();
                Assert.False(PlayerLevelManager.Instance.WillUnlockNewShelfSpace());
            }
        );
}
