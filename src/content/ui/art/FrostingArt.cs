/*
 * Paints icing as one path filled several times at different heights, which gives it a shadow, a
 * thick edge and a glossy face. Paint makes the head of a pop-up from that path and scatters
 * sprinkles on it. Drips builds the path alone, and the logo uses it for its letters too.
 */
using SkiaSharp;
using static Frostivo.Content.Brush;

namespace Frostivo.Content;

/// <summary>Paints running icing: the head of a pop-up, and the top of the logo's letters.</summary>
static class FrostingArt
{
    /// <summary>
    /// Leaves room for the longest drip and its shadow: at a width of 460 the drip ends near 121,
    /// and the shadow lies 9 lower, at about 130.
    /// </summary>
    public const float HEIGHT = 132;

    /// <summary>
    /// Keep these at 2 or more: the shortest drip then hangs 9.4 below the slab, just past the gaps
    /// between drips at 9.
    /// </summary>
    static readonly float[] s_dripLengths = [20, 5, 34, 10, 18, 2, 26, 8, 36, 14];
    static readonly Colour[] s_sprinkles = [Colour.White, Theme.Butter, Theme.Mint, Colour.White, Theme.Sky];

    // From the nearer side; the middle stays clear for the title.
    static readonly Vector2[] s_sprinklePlaces = [new(24, 36), new(48, 19), new(46, 58), new(22, 72), new(86, 15)];

    public static Sprite Paint(Colour colour, float width) =>
        Sprite(
            width,
            HEIGHT,
            canvas =>
            {
                using var icing = Drips(new SKRect(3, 3, width - 3, 76), UiArt.CARD_RADIUS + 2, 10, 1);
                // Painted from the lowest layer up, so each leaves only a strip of the one beneath
                // showing.
                canvas.Shape(icing, Soft(Theme.Crust with { A = 0.4f }, 1.5f), down: 9);
                canvas.Shape(icing, Solid(colour.Shade(0.9f)), down: 5);
                canvas.Shape(icing, Gradient(0, 110, colour.Light(0.32f), colour.Light(0.08f), colour));
                canvas.Shape($"M116 12H{width - 170}M{width - 156} 12h12", Line(Colour.White with { A = 0.5f }, 5));
                for (var i = 0; i < 2 * s_sprinklePlaces.Length; i++)
                {
                    // Two sprinkles share each place, the odd one mirrored: 24 from the left, then
                    // 24 from the right.
                    var place = s_sprinklePlaces[i / 2];
                    canvas.Sprinkle(i % 2 == 0 ? place.X : width - place.X, place.Y, i * 67 - 50, 14, Sprinkle(i));
                }
            }
        );

    public static Colour Sprinkle(int index) => s_sprinkles[index % s_sprinkles.Length];

    /// <summary>A slab with round top corners, from whose lower edge drips hang; the first and last are at its sides.</summary>
    public static SKPath Drips(SKRect slab, float corner, int count, float reach)
    {
        // Drips and the gaps between them are equally wide, so 10 drips and 9 gaps split the slab
        // into 19 steps.
        var step = slab.Width / (count - 0.5f) / 2;
        // A curve with both handles this long sinks by three quarters of it, 0.48 of a step, so
        // the tips are almost half circles.
        var bulge = step * 0.64f;
        // Runs from the lower right over the top to the lower left, so that the drips can follow
        // from left to right and end where the path began.
        var data = FormattableString.Invariant(
            $"M{slab.Right} {slab.Bottom}V{slab.Top + corner}a{corner} {corner} 0 0 0 {-corner} {-corner}"
        );
        data += FormattableString.Invariant(
            $"H{slab.Left + corner}a{corner} {corner} 0 0 0 {-corner} {corner}V{slab.Bottom}"
        );
        for (var i = 0; i < count; i++)
        {
            // With a reach of 1, the first drip's length of 20 gives 8 + 14 = 22 below the slab.
            var tip = slab.Bottom + (8 + s_dripLengths[i % s_dripLengths.Length] * 0.7f) * reach;
            data += FormattableString.Invariant($"V{tip}c0 {bulge} {step} {bulge} {step} 0");
            if (i < count - 1)
                data += FormattableString.Invariant($"V{slab.Bottom + 9 * reach}c0 {-bulge} {step} {-bulge} {step} 0");
        }
        return SKPath.ParseSvgPathData(data + "Z");
    }
}
