/*
 * Builds three parts of the game screen's display and wires each to the component that runs it.
 * Undo returns its component, whose Owner is the corner to place, while the bars return their
 * scene objects. Handles that a component needs, such as labels, images and end points, are made
 * first and then assigned to its fields.
 */
namespace Frostivo.Content;

/// <summary>The game screen's undo button and its two bars.</summary>
static class HudWidgets
{
    public static UndoButton Undo()
    {
        // The tail is turned to point up and sits 38 right of the tip's middle. The tip itself is
        // placed 38 to the left, so the tail ends up under the centre of the undo button; change
        // both offsets together.
        var tip = Ui.Box(
                "Tip",
                150,
                66,
                Ui.Panel("Back", 150, 66, Theme.Raspberry, 18),
                Ui.Text("Undo.ToolTip", 19, 134, 56).Tinted(Colour.White)
            )
            .With(Ui.Picture(ScreenArt.Tail, 26, 18).Tinted(Theme.Raspberry).Turned(180).Pin(Align.Top, 38, 5));
        // Created before the corner, because the button's handler is a method of this instance.
        // Tip and badge start hidden.
        var undo = new UndoButton
        {
            m_toolTip = tip.At(-38, -84).PoppingIn().Hidden(),
            m_videoIcon = VideoBadge().At(-32, 20).Hidden(),
        };
        Ui.Box(
                "Undo corner",
                68,
                68,
                Ui.IconButton("Undo", Icons.Undo, Theme.Raspberry, undo.OnResetPressed),
                undo.m_videoIcon,
                tip
            )
            .Pin(Align.TopRight, -52, -50)
            .PoppingIn()
            .With(undo);
        return undo;
    }

    /// <summary>Marks what costs a video.</summary>
    public static SceneObject VideoBadge() =>
        Ui.Box(
                "Video",
                32,
                32,
                Ui.Skin(UiArt.Pill(Theme.Sky.Shade(0.5f), 32), UiArt.PILL_MARGIN),
                Ui.Picture(Icons.Video, 22).At(0, 1)
            )
            .With(new VLGameplay.AndroidAdIcon());

    /// <summary>
    /// The fill image goes both to the gauge and out to the caller, so two places can hold the same
    /// image. The bar is centred at 112 from the left, in line with the coin purse above it.
    /// </summary>
    public static SceneObject DoughBar(out Image fill)
    {
        var empty = Ui.Text("GameScreen.Empty", 16, 90);
        return Ui.Bar("Dough bar", 134, 28, Theme.Crust, out fill)
            .With(empty, Ui.Picture(Icons.PipingBag, 46).Pin(Align.Left, -4, 2))
            .Pin(Align.TopLeft, 112, -108)
            .With(new DoughGauge { m_fillImage = fill, m_emptyText = empty.Label() });
    }

    public static SceneObject PriceBar()
    {
        var amount = Ui.Text("", 22, 70).At(11, 1);
        // Keeps a long amount on one line within the small tag.
        amount.Label().Wraps = false;
        var tag = Ui.Box("Tag", 108, 40, Ui.Plate(40), Ui.Picture(Icons.Coin, 30).Pin(Align.Left, 21, 2), amount);
        // Tail and tag share a parent of no size, so moving the arrow carries the amount along.
        // The tail reaches down to -24 and the tag begins at -22, and this overlap of 2 hides the
        // seam.
        var arrow = Ui.Box(
            "Arrow",
            0,
            0,
            Ui.Picture(ScreenArt.Tail, 28, 20).Tinted(Theme.Cocoa).Turned(180).At(0, -14),
            tag.At(0, -42)
        );
        // Empty markers for the ends of the arrow's way. They lie 8 inside the scale's edges at
        // -150 and 150.
        var (start, end) = (Ui.Space(0).At(-142, 0), Ui.Space(0).At(142, 0));
        // This group sits on an empty object and serves only as a switch: the progress bar holds
        // it, and the Fader below reads its alpha to ease the whole bar in or out. It can't be the
        // bar's own group, because the Fader writes that one's alpha. Starting from 0, it would
        // read its own 0 and never let the bar appear.
        var switchedOn = new SceneObject("Switch").Add<UiGroup>();
        var scale = Ui.Box("Scale", 300, 22, Ui.Skin(ScreenArt.PriceScale), start, end, arrow).At(0, -13);
        return Ui.Box(
                "Price bar",
                340,
                76,
                Ui.Panel("Shadow", 340, 76, Theme.Cocoa with { A = 0.18f }, 24).At(0, -4),
                Ui.Panel("Back", 340, 76, Theme.Cream, 24),
                Ui.Text("ProgressBar.Price", 20, 120).Aligned(Align.Left).At(-88, 17),
                Ui.Text("ProgressBar.Perfect", 20, 120).Aligned(Align.Right).Tinted(Theme.Raspberry).At(88, 17),
                scale,
                switchedOn.Owner
            )
            .Pin(Align.Top, 0, -122)
            .With(
                new ProgressBar
                {
                    m_startPos = start,
                    m_endPos = end,
                    m_arrow = arrow,
                    m_amountEarned = amount.Label(),
                    m_canvasGroup = switchedOn,
                    m_movementCurve = Curve.Linear((0, 0.6f), (1, 1.4f)),
                    m_initSpeed = 5,
                },
                new Fader(() => switchedOn.Alpha > 0)
            );
    }
}
