/*
 * Paints a half-round dial and its needle as two separate sprites, and builds the gauge from them
 * with a hint that starts hidden. Build hands the needle and the hint to the BakeGuage component,
 * so that it can reach them while the dial stays as painted.
 */
using SkiaSharp;

namespace Frostivo.Content;

/// <summary>The oven dial of interactive baking, with its hint.</summary>
public static class BakeGaugeUi
{
    const float RADIUS = 104;
    const float MARGIN = 26;

    /// <summary>
    /// Runs from the left of the dial to the right. PaintDial shares the half circle out by the
    /// number of colours, so adding one narrows the rest.
    /// </summary>
    static readonly Colour[] s_heats =
    [
        Colour.Hex(0xFFEDB8),
        Theme.Butter,
        Colour.Hex(0xFFB454),
        Colour.Hex(0xFF8C52),
        Theme.Raspberry,
    ];

    static readonly Sprite s_dial = Brush.Sprite(2 * (RADIUS + MARGIN), 2 * (RADIUS + MARGIN), PaintDial);
    static readonly Sprite s_needle = Brush.Sprite(2 * RADIUS, 2 * RADIUS, PaintNeedle);

    public static SceneObject Build()
    {
        var needle = Ui.Picture(s_needle, 2 * RADIUS);
        var hint = Ui.Box("Hint", 0, 0)
            .With(
                Ui.Picture(Icons.Hand, 84).Pulsing().At(170, 20),
                Ui.Heading("GameScreen.TapAndHold", 34).Sized(420, 50).At(0, -62)
            )
            .Hidden();
        return Ui.Box("Bake gauge", 0, 0)
            .With(new BakeGuage { m_pointer = needle, m_tapAndHold = hint })
            .With(Ui.Picture(s_dial, 2 * (RADIUS + MARGIN)), needle, hint)
            .Pin(Align.Bottom, 0, 165);
    }

    static void PaintDial(SKCanvas canvas)
    {
        const float OUTER = RADIUS + 10;
        canvas.Translate(RADIUS + MARGIN, RADIUS + MARGIN);
        FormattableString face = $"M{-OUTER} 12 V0 A{OUTER} {OUTER} 0 0 1 {OUTER} 0 V12 Z";
        canvas.Shape(face, Brush.Line(Theme.Cream.Shade(), 24), down: 7);
        canvas.Shape(face, Brush.Line(Theme.Cream, 24));
        canvas.Shape(face, Brush.Solid(Theme.Cream));

        var (band, sweep) = (new SKRect(-RADIUS, -RADIUS, RADIUS, RADIUS).Inset(14), 180f / s_heats.Length);
        // Angles go clockwise from the right, so 180 is the left end. Five colours get 36 degrees
        // each: the first arc covers 181 to 215 and the last 325 to 359, leaving gaps of 2. Butt
        // ends keep the wide pen out of those gaps.
        for (var i = 0; i < s_heats.Length; i++)
        {
            using var pen = Brush.Line(s_heats[i], 34);
            pen.StrokeCap = SKStrokeCap.Butt;
            canvas.DrawArc(band, 181 + i * sweep, sweep - 2, useCenter: false, pen);
        }
    }

    static void PaintNeedle(SKCanvas canvas)
    {
        // The hub sits in the middle of the picture, so a turn about the picture's centre keeps it
        // in place. Unturned, the needle points left, to the palest heat.
        canvas.Translate(RADIUS, RADIUS);
        canvas.Shape($"M0 -7 L-88 0 L0 7 Z", Brush.Solid(Theme.Cocoa));
        canvas.Shape($"M0 -7 L-88 0 L0 7 Z", Brush.Line(Theme.Cocoa, 5));
        canvas.Round(new SKRect(-16, -16, 16, 16), 16, Brush.Solid(Theme.Cocoa));
        canvas.Round(new SKRect(-7, -7, 7, 7), 7, Brush.Solid(Theme.Butter));
    }
}
