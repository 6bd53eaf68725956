/*
 * Makes a template for the jar of a given topping. The lid, bands and glass are built once and
 * shared by all jars; only the filling, a material with a painted picture, belongs to the topping.
 * Of sets up that material once, and the template's builder reuses it for each jar it makes. The
 * jar is modelled lid down, with glass from BOTTOM to TOP.
 */
using SkiaSharp;

namespace Frostivo.Content;

/// <summary>A glass jar full of one topping, upside down on the dome of its lid.</summary>
public static class Shaker
{
    const float RADIUS = 9;
    const float BOTTOM = 9;
    const float TOP = 33;
    const float PIXELS_PER_UNIT = 6;

    static readonly Lazy<Mesh> s_lid = new(Lid);
    static readonly Lazy<Mesh> s_bands = new(Bands);
    static readonly Lazy<Mesh> s_jar = new(Jar);

    public static Template Of(Topping topping)
    {
        var filling = new Material($"Jar of {topping.Id}")
            .Set(Material.GLOSS, 0.85f)
            .Set(Material.WETNESS, 1)
            .Set(Material.RIM, 0.6f);
        // The jar's wall unrolled, about 56.5 by 24 units, which makes a picture of 339 by 144
        // pixels.
        var size = new Vector2(MathF.Tau * RADIUS, TOP - BOTTOM);
        filling.MainTexture = Texture
            .PaintLater(
                (int)(size.X * PIXELS_PER_UNIT),
                (int)(size.Y * PIXELS_PER_UNIT),
                canvas => PaintFilling(canvas, topping, size),
                isOnlyDrawn: true
            )
            .PaintAhead();
        return new(() =>
            s_jar
                .Value.AsObject("Shaker", filling)
                .With(s_lid.Value.AsObject("Lid", Finishes.Steel), s_bands.Value.AsObject("Bands", Finishes.Glossy))
        );
    }

    static Mesh Lid()
    {
        var dome = Shapes.SoftLathe(24, (0, -1.5f), (4.5f, -1), (7.4f, 3), (7.8f, 7));
        var hole = Shapes.Ball(0.9f, 6).Painted(Theme.Cocoa);
        return Shapes.Merge(
            dome,
            Shapes.Circled(8, hole.Moved(4.5f, 0.2f, 0)),
            Shapes.Circled(12, hole.Moved(6.55f, 3.2f, 0))
        );
    }

    static Mesh Bands() =>
        Shapes
            .Merge(
                Shapes.Puck(8.6f, 3.2f, 1.3f).Moved(0, 6.2f, 0),
                Shapes.Puck(RADIUS + 0.2f, 3.2f, 1.6f).Moved(0, TOP - 1, 0)
            )
            .Painted(Theme.Raspberry);

    /// <summary>
    /// The radius is 7.2 at the neck, 9.6 halfway up and 9 at the top; the lower band covers the
    /// narrow neck.
    /// </summary>
    static Mesh Jar() =>
        Shapes.Surface(
            24,
            12,
            (u, v) =>
                Shapes.Around(
                    u,
                    RADIUS - 1.8f * (1 - Maths.SmoothStep(0, 0.25f, v)) + 0.6f * float.SinPi(v),
                    float.Lerp(BOTTOM, TOP, v)
                )
        );

    static void PaintFilling(SKCanvas canvas, Topping topping, Vector2 size)
    {
        // From here on everything is drawn in the jar's units, not in pixels.
        canvas.Scale(PIXELS_PER_UNIT);
        canvas.Round(SKRect.Create(size.X, size.Y), 0, Brush.Solid(topping.Backdrop));
        // Scales with the area over the piece size squared, so large and small toppings fill the
        // jar equally densely: size 2 gives 882 pieces. The hashes depend only on i, so the layout
        // is the same each time, and the backdrop shows through the gaps.
        var count = (int)(2.6f * size.X * size.Y / (topping.Size * topping.Size));
        for (var i = 0; i < count; i++)
            topping.Paint(canvas, size * new Vector2(Noise.Hash(i, 1), Noise.Hash(i, 2)), i);
    }
}
