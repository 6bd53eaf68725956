/*
 * Builds the object tree of the tray picker and connects it to a PopUpTraySelection. Build makes
 * the row, scroller and buttons first, hands them to that component, then lays the sheet over a
 * blocker and adds the clips. Cell is passed as a builder, so no tray is placed in the row here.
 */
using VLCore.UI;

namespace Frostivo.Content;

/// <summary>The tray picker, low on the screen so that the worktop shows each tray as it is picked.</summary>
static class TrayPopUp
{
    const float WIDTH = 500;
    const float CELL = 96;

    public static SceneObject Build()
    {
        // The button lambdas capture this variable, not its value, so it may stay null until the
        // component is made. TapToDismiss is read at once, so the root has to be built after that.
        PopUpTraySelection popUp = null!;
        var cells = Ui.Row("Trays", CELL + 20, 8);
        cells.Get<RowLayout>().Padding = new(8, 0);
        var scroller = Ui.Scroller("Scroller", WIDTH - 28, CELL + 20, cells, horizontal: true);
        var free = Ui.Button(
            "Free tray",
            "PopUpProgressReward.Tray",
            Theme.Sky,
            () => popUp.OnFreeTrayPressed(),
            Icons.Video,
            232,
            68
        );
        var go = Ui.Button("Go", "Generic.Go", Theme.Mint, () => popUp.OnCloseButtonPressed(), Icons.Tick, 200, 68);
        popUp = new PopUpTraySelection
        {
            m_cellModel = new(Cell),
            m_scroll = scroller.Get<ScrollView>(),
            m_cellParent = cells,
            m_videoRewardButton = free,
        };

        var title = Ui.Ribbon("PopUpTraySelection.Title", 330).Pin(Align.Top, 0, 4);
        var buttons = Ui.Row("Buttons", 68, 14, free, go).At(0, -66);
        var sheet = Ui.Card("Sheet", WIDTH, 236, scroller.At(0, 28), buttons, title).Pin(Align.Bottom, 0, 192);
        var root = Ui.Screen(nameof(PopUpTraySelection), Ui.Blocker().With(new Button(popUp.TapToDismiss)), sheet);
        // Both clips share this offset: the outro starts where the intro ends.
        var below = new Vector3(0, -380, 0);
        root.Animated(
            new Clip(PopUpBase.ANIM_INTRO).Move(sheet, Keys.From(below).To(Vector3.Zero, 0.4f, Ease.Overshoot)),
            new Clip(PopUpBase.ANIM_OUTRO).Move(sheet, Keys.From(Vector3.Zero).To(below, 0.25f, Ease.Anticipate))
        ).m_useFirstFrameHack = true;
        return root.With(popUp);
    }

    static SceneObject Cell()
    {
        TrayCell cell = null!;
        var picture = Ui.Picture(null, CELL - 14);
        var ring = Ui.Skin(UiArt.Ring(24, 5), 2).Tinted(Theme.Raspberry).Hidden();
        var padlock = Ui.Picture(Icons.Lock, 40).At(26, -26).Hidden();
        var plate = Ui.Panel("Plate", CELL, CELL, Ui.Well, 22).With(picture, ring, padlock);
        var button = Ui.Pressable("Tray", CELL, CELL, () => cell.OnPressed(), plate);

        Action<float> fade = alpha => picture.Image().Alpha = alpha;
        // The ring and the padlock start hidden. Only the locked clip shows the padlock and dims
        // the picture, and only the selected clip shows the ring; the unlocked clip has no tracks.
        var animator = button.Animated(
            new Clip(TrayCell.ANIM_TRAYSELECTIONCELL_UNLOCKED),
            new Clip(TrayCell.ANIM_TRAYSELECTIONCELL_LOCKED).Show(padlock, true).Set(fade, 0.4f, rest: 1),
            new Clip(TrayCell.ANIM_TRAYSELECTIONCELL_SELECTED)
                .Show(ring, true)
                .Scale(picture, Keys.From(0.8f).To(1, 0.3f, Ease.Overshoot))
        );
        return button.With(cell = new TrayCell { m_image = picture.Image(), m_anim = animator });
    }
}
