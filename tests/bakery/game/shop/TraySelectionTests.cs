/*
 * Checks the tray picker and the tray choice it saves. The settings given to Open decide which
 * trays exist and are unlocked, pressing a cell stores the choice, and the tests read it back from
 * the save and the current level.
 */
using VLCore.UI;
using static Frostivo.Tests.Bakery.Game.Shop.Shopkeeping;

namespace Frostivo.Tests.Bakery.Game.Shop;

public class TraySelectionTests
{
    static string? Chosen => Velora.GetString(BucketGameplay.LAST_SELECTED_SHOP_TRAY, null);

    [Fact]
    public void ThePickerOffersKnownTraysAndBackClosesItProperly() =>
        Fresh.Run(static () =>
        {
            using var game = Open(
                """
                {
                  "unlockableTraySettings": {
                    "trays": ["tray_round", "tray_teapot", "tray_star"], "startingTrays": 1,
                    "vipTrays": { "clientIDS": ["tray_cat", "tray_bear"] }
                  }
                }
                """
            );
            Velora.SetString(BucketGameplay.LAST_SELECTED_SHOP_TRAY, "tray_teapot");
            var closings = 0;
            GameplayEvents.TraySelectionClosed += () => closings++;
            PopUpBase.ShowPopup<PopUpTraySelection>(PopUpTraySelection.PREFAB_NAME);
            var cells = game.RunToPopUp<PopUpTraySelection>().Owner.FindAllInTree<TrayCell>();
            // The VIP trays come before the others, and tray_teapot is left out although the
            // settings list it.
            Assert.Equal(
                ["tray_bear", "tray_cat", "tray_round", "tray_star"],
                cells.Select(cell => cell.GetClientID())
            );
            // The saved tray is not on offer, so the choice moves to the first cell.
            Assert.Equal("tray_bear", Chosen);

            game.Press("tray_round");
            // Only one tray starts unlocked, so pressing tray_star must leave the choice on
            // tray_round.
            game.Press("tray_star");
            Assert.Equal("tray_round", Chosen);
            Assert.Equal("tray_round", LevelManager.Instance.CurrentLevelData.trayClientID);

            game.PressBack();
            // A second Back must not announce the closing again.
            game.PressBack();
            Assert.Equal(1, closings);
        });

    [Fact]
    public void WithoutTraysThereIsNoChoice() =>
        Fresh.Run(static () =>
        {
            using var game = Open("""{ "unlockableTraySettings": { "trays": null } }""");
            Assert.False(UnlockableTrayManager.Instance.IsEnabled());
            // With no list at all, unlocking gives null and does not throw.
            Assert.Null(UnlockableTrayManager.Instance.UnlockTray());
        });
}
