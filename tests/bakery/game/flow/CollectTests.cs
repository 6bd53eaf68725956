using Frostivo.Playtest;
using VLCore.UI;
using VLGameplay;
using static GameManager;

namespace Frostivo.Tests.Bakery.Game.Flow;

using Game = Frostivo.Playtest.Game;

/// <summary>What a kill at some moment after the pay of a level has been collected leaves for the next start.</summary>
public sealed class CollectTests
{
    const string EVERY_LEVEL = """{ "billionaireSettings": { "enabled": true, "everyX": 1 } }""";

    [Theory]
    // With the progress reward still open, and with it closed as the customer takes the cake.
    [InlineData(false, false, 2, false)]
    [InlineData(false, true, 2, false)]
    // After the billionaire's level the number stays, and the ordinary level at it is next.
    [InlineData(true, true, 1, false)]
    public void AKillAfterCollectKeepsTheLevelAndItsPay(
        bool isBillionaire,
        bool closesReward,
        int level,
        bool isBillionaireNext
    )
    {
        using var folder = new TempFolder();
        var coins = Fresh.Get(
            (folder.Path, isBillionaire, closesReward),
            static given =>
            {
                using var game = Start(given.Path, given.isBillionaire, level: 1);
                game.PlayTo(StageType.END);
                game.RunToPopUp<PopUpEarnings>();
                game.PressWhenOffered("Collect");
                var paid = Game.Coins;
                Assert.NotNull(Scene.Find<PopUpProgressReward>());
                if (given.closesReward)
                {
                    game.Await(() => Scene.Find<PopUpProgressReward>() is null, "the progress reward to close");
                    game.RunFor(1);
                }
                // The cake is still being handed on, and the game dies without quitting.
                Assert.Equal((1, paid), (GameProgressManager.CurrentLevel, Game.Coins));
                Assert.True(paid > 0);
                return paid;
            }
        );

        var restart = Fresh.Get(
            (folder.Path, isBillionaire),
            static given =>
            {
                using var game = Start(given.Path, given.isBillionaire, level: 0);
                game.RunToShop();
                return (GameProgressManager.CurrentLevel, Game.Coins, BillionaireManager.Instance.IsBillionaireLevel());
            }
        );
        Assert.Equal((level, coins, isBillionaireNext), restart);
    }

    // Above 0, the level is set as reached, and so the restart is started at 0.
    static Game Start(string folder, bool isBillionaire, int level) =>
        Orders.Start(
            "icing",
            new()
            {
                DataFolder = folder,
                Level = level,
                Settings = isBillionaire ? EVERY_LEVEL : null,
            }
        );
}
