using VLGameplay;
using static GameManager;

namespace Frostivo.Playtest;

/// <summary>A first shop level, from the choice of a tray to what its cake earns, and the player level that this buys.</summary>
sealed class ShopStops : ITourArea
{
    public Launch Launch => new() { Level = 3 };

    public void Visit(Game game, Tour tour)
    {
        game.RunToShop();
        tour.Snap("shop-level");
        ChooseTray(game, tour);
        game.PlayTo(StageType.END);
        CollectReward(game, tour);
        ShelveCake(game, tour);

        game.Pause();
        game.Resume(TimeSpan.FromMinutes(30));
        tour.SnapPopUp<PopUpOfflineEarnings>("offline-earnings");
        game.Settle();
        game.RunFor(1);
        tour.Snap("offline-collected");

        AffordNextLevel();
        game.PressWhenOffered("Level up");
        tour.SnapIn(0.4, "decoration-appears");
        game.RunToPopUp<PopUpStudioUpgrade>();
        tour.SnapPopUp<PopUpStudioUpgrade>("studio-upgrade");
    }

    /// <summary>Makes up what the coins lack of the next player level's price.</summary>
    /// <remarks>
    /// A shop cake's stars are drawn, and its pay and the price follow the settings, so what the cakes have earned
    /// by now may fall short of the price by any amount.
    /// </remarks>
    public static void AffordNextLevel()
    {
        var lacking = PlayerLevelManager.Instance.LevelMax() - SimpleBank.Instance.Money;
        if (lacking > 0)
            SimpleBank.Instance.AddMoney(lacking);
    }

    static void ChooseTray(Game game, Tour tour)
    {
        game.PressStart();
        game.Await(() => Scene.Find<PopUpTraySelection>() is not null, "the trays");
        game.RunToPopUp<PopUpTraySelection>();
        game.Press("tray_heart");
        tour.SnapPopUp<PopUpTraySelection>("trays");
        game.Settle();
    }

    static void CollectReward(Game game, Tour tour)
    {
        // Short of full by what the level adds, so that it fills the meter whatever the settings give; the pop-up
        // counts the level as it stands at the pay, which is this one or, once it is counted as done, the next.
        var meters = ProgressRewardManager.Instance;
        var level = GameProgressManager.CurrentLevel;
        var adds = Math.Min(meters.GetRewardIncreaseForLevel(level), meters.GetRewardIncreaseForLevel(level + 1));
        meters.SetNewProgressForClientID(
            PopUpProgressRewardMervik.METER_ID,
            Math.Max(0, ProgressRewardManager.TARGET_PERCENT - adds)
        );
        tour.SnapPopUp<PopUpShopEarnings>("shop-earnings");
        game.Await(PopUpProgressReward.IsShowing, "the meter");
        tour.SnapIn(0.8, "meter");
        game.RunUntil(() => game.CanPress("Claim"));
        tour.SnapPopUp<PopUpProgressReward>("bundle");
    }

    static void ShelveCake(Game game, Tour tour)
    {
        game.Await(() => Scene.Find<PopUpShopEarnings>() is null, "the cake to leave the worktop");
        tour.SnapIn(0.8, "cake-on-the-counter");
        tour.SnapIn(1.25, "cake-in-flight");
        tour.SnapIn(1.8, "cake-shelved");
        game.Collect();
        var coins = SimpleBank.Instance.Money;
        game.Await(() => SimpleBank.Instance.Money > coins, "the shelf to pay");
        game.Await(() => Scene.Find<CoinVFX>()?.Owner.Children[0].LocalPosition.Y > 35, "the shelf's coins to fly");
        tour.Snap("cake-earning");
    }
}
