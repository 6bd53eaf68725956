using VLGameplay;

namespace Frostivo.Playtest;

/// <summary>The shop of a player who is far along: every decoration, and a wall of cakes.</summary>
sealed class FullShopStops : ITourArea
{
    const int CAKES = 7;

    public Launch Launch =>
        new()
        {
            Level = ShopStops.ShopLevels.First(),
            Settings =
                """{ "shelfSettings": { "startingDisplayShelves": 7 }, "billionaireSettings": { "enabled": false } }""",
        };

    public void Visit(Game game, Tour tour)
    {
        foreach (var level in ShopStops.ShopLevels.Take(CAKES))
        {
            game.RunToShop();
            GameProgressManager.Instance.OverrideLevel(level);
            GameManager.Instance.LoadNextLevel();
            game.PlayLevel();
        }

        game.RunToShop();
        SimpleBank.Instance.AddMoney(40_000);
        while (!StudioUpgradeManager.Instance.HasAllUnlocks())
        {
            game.PressWhenOffered("Level up");
            game.RunFor(2.5);
            if (Scene.Find<PopUpStudioUpgrade>() is not null)
                tour.Snap("upgrade");
            game.Settle();
        }
        tour.Snap("full-shop");
    }
}
