/*
 * Draws four sprites in code, each through a canvas callback given to Brush.Sprite with the
 * picture's size. They are held in static properties that are set once, so users of a picture
 * share one sprite and must tint or turn their own scene object instead. The coordinates inside a
 * callback are tied to the size passed beside it, and the two have to change together.
 */
using SkiaSharp;

namespace Frostivo.Content;

/// <summary>The few pictures that only the level's screens use.</summary>
static class ScreenArt
{
    /// <summary>The oven's glow, creeping in from the edges of whatever it is stretched over.</summary>
    public static Sprite Heat { get; } =
        Brush.Sprite(
            96,
            96,
            canvas =>
            {
                // The stops vary only in alpha and keep the ember hue, and the two clear ones at
                // the start leave the middle free. The radius of 68 just covers the distance from
                // the centre to a corner, 48 × √2 ≈ 67.9, so the strongest glow falls in the
                // corners.
                var ember = Colour.Hex(0xFF7A2E);
                canvas.Round(
                    SKRect.Create(96, 96),
                    0,
                    Brush.Radial(
                        new(48, 48),
                        68,
                        ember with
                        {
                            A = 0,
                        },
                        ember with
                        {
                            A = 0,
                        },
                        ember with
                        {
                            A = 0.22f,
                        },
                        ember with
                        {
                            A = 0.7f,
                        }
                    )
                );
            }
        );

    /// <summary>A warm shade that thins out downwards.</summary>
    public static Sprite Scrim { get; } =
        Brush.Sprite(
            8,
            128,
            canvas =>
            {
                var shade = Theme.Raspberry.Deep();
                // These are alphas from top to bottom; the last is 0, so that the shade ends
                // without a visible edge.
                float[] depths = [0.62f, 0.6f, 0.5f, 0.3f, 0.09f, 0];
                canvas.Round(
                    SKRect.Create(8, 128),
                    0,
                    Brush.Gradient(0, 126, [.. depths.Select(depth => shade with { A = depth })])
                );
            }
        );

    /// <summary>A white rounded triangle that points down.</summary>
    public static Sprite Tail { get; } =
        Brush.Sprite(
            32,
            22,
            canvas =>
            {
                // The same path is filled and then stroked, which widens the triangle by half the
                // line, 3 units. That takes its sides from 4 and 28 to about 1 and 31, still
                // inside the width of 32. It is white so that a tint gives it the colour of its
                // bubble or tag.
                canvas.Shape($"M4 3H28L16 18Z", Brush.Solid(Colour.White));
                canvas.Shape($"M4 3H28L16 18Z", Brush.Line(Colour.White, 6));
            }
        );

    /// <summary>The price bar's scale, from plain to precious.</summary>
    public static Sprite PriceScale { get; } =
        Brush.Sprite(
            300,
            22,
            canvas =>
            {
                Colour[] steps = [Theme.Sky, Theme.Mint, Theme.Butter, Theme.Crust.Light(0.15f), Theme.Raspberry];
                using var outline = new SKRoundRect(SKRect.Create(300, 22), 11);
                // The clip must be set before the steps are drawn, as it affects only later
                // drawing. Its radius of 11 is half the height and gives the bar round ends.
                canvas.ClipRoundRect(outline, antialias: true);
                // Five steps of 60 fill the width of 300. Each is drawn 58 wide to leave a gap of
                // 2, but the last starts at 240 and takes the full 60 to reach the end.
                foreach (var (i, colour) in steps.Index())
                    canvas.Round(
                        SKRect.Create(i * 60, 0, 58 + (i == steps.Length - 1 ? 2 : 0), 22),
                        2,
                        Brush.Gradient(0, 22, colour.Light(0.3f), colour, colour.Shade(0.4f))
                    );
            }
        );
}
