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
    static readonly Lazy<Mesh> s_jar = new(Jar);

    public static Template Of(Topping topping)
    {
        var filling = new Material($"Jar of {topping.Id}")
            .Set(Material.GLOSS, 0.85f)
            .Set(Material.WETNESS, 1)
            .Set(Material.RIM, 0.6f);
        var size = new Vector2(MathF.Tau * RADIUS, TOP - BOTTOM);
        filling.MainTexture = Texture.PaintLater(
            (int)(size.X * PIXELS_PER_UNIT),
            (int)(size.Y * PIXELS_PER_UNIT),
            canvas => PaintFilling(canvas, topping, size)
        );
        return new(() => s_lid.Value.AsObject("Shaker", Finishes.Glossy).With(s_jar.Value.AsObject("Jar", filling)));
    }

    static Mesh Lid()
    {
        var dome = Shapes.SoftLathe(24, (0, 0), (4.5f, 0.4f), (7.6f, 4), (7.8f, 7)).Painted(PipingBag.Steel);
        var collar = Shapes.Puck(8.7f, 3.6f, 1.3f).Moved(0, 6, 0).Painted(Theme.Raspberry);
        var foot = Shapes.Puck(RADIUS + 0.2f, 3.4f, 1.6f).Moved(0, TOP - 1, 0).Painted(Theme.Raspberry);
        var hole = Shapes.Ball(0.85f, 6).Painted(Theme.Cocoa);
        return Shapes.Merge(
            dome,
            collar,
            foot,
            Shapes.Circled(7, hole.Moved(4, 1.25f, 0)),
            Shapes.Circled(12, hole.Moved(6.35f, 3.5f, 0))
        );
    }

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
        canvas.Scale(PIXELS_PER_UNIT);
        canvas.Round(SKRect.Create(size.X, size.Y), 0, Brush.Solid(topping.Backdrop));
        var count = (int)(1.7f * size.X * size.Y / (topping.Size * topping.Size));
        for (var i = 0; i < count; i++)
            topping.Paint(canvas, size * new Vector2(Maths.Repeat(i * 0.7549f, 1), Maths.Repeat(i * 0.5698f, 1)), i);
    }
}
