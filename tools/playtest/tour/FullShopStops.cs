using VLGameplay;

namespace Frostivo.Playtest;

/// <summary>The shop of a player who is far along: every decoration, and a wall of cakes.</summary>
sealed class FullShopStops : ITourArea
{
    public Launch Launch =>
        new()
        {
            Level = 1,
            Settings = """
                {
                  "shelfSettings": { "startingDisplayShelves": 7 },
                  "unlockableTraySettings": { "startingTrays": 8 },
                  "billionaireSettings": { "enabled": false }
                }
                """,
            EditLevels = levels =>
            {
                foreach (var (id, _) in levels.Where(level => IsForCustomer(level.Value)).ToList())
                    levels.Remove(id);
            },
        };

    public void Visit(Game game, Tour tour)
    {
        game.RunToShop();
        foreach (var tray in UnlockableTrayManager.Instance.ListedTrays())
        {
            Velora.SetString(BucketGameplay.LAST_SELECTED_SHOP_TRAY, tray.m_name);
            game.PlayLevel();
        }

        game.RunToShop();
        while (!StudioUpgradeManager.Instance.HasAllUnlocks())
        {
            ShopStops.AffordNextLevel();
            game.PressWhenOffered("Level up");
            // The pop-up that charges for the last decoration closes as it opens, with nothing left to offer.
            if (!StudioUpgradeManager.Instance.HasAllUnlocks())
                tour.SnapPopUp<PopUpStudioUpgrade>("upgrade");
            game.Await(() => !PlayerLevelManager.Instance.IsLevelUpPending, "the level to be paid for");
            game.Settle();
        }
        tour.Snap("full-shop");
    }

    static bool IsForCustomer(System.Text.Json.Nodes.JsonNode? level) =>
        (string?)level?["level_type"] == GameManager.CUSTOMER_DEFINE;
}
