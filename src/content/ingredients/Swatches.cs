/*
 * Layers flat shapes on a small canvas, with later shapes covering all but the edges of earlier
 * ones. Pool, Swirl and Scatter begin with Disc, which lays the background and sets the clip that
 * trims what follows, so it must come first. Scatter leaves the pieces themselves to
 * Topping.Paint.
 */
using SkiaSharp;

namespace Frostivo.Content;

/// <summary>The round pictures by which the pickers offer each ingredient, 64 units across.</summary>
static class Swatches
{
    static readonly SKRect s_disc = SKRect.Create(64, 64).Inset(1);
    static readonly Colour s_shine = Colour.White with { A = 0.75f };

    /// <summary>Glaze running down over a round of sponge.</summary>
    public static void Pool(SKCanvas canvas, Coating glaze)
    {
        FormattableString drips =
            $"M0 0H64V40Q56 36 54 44T45 44Q44 38 40 39T36 50T26 51Q26 40 22 40T17 45T9 43Q8 37 0 39Z";
        Disc(canvas, Theme.Crust.Light(0.45f));
        canvas.Shape(drips, Brush.Solid(Theme.Crust.Shade(0.6f)), down: 3.5f);
        canvas.Shape(drips, Brush.Solid(glaze.Colour.Shade()), down: 2);
        canvas.Shape(drips, Coated(Brush.Solid(Colour.White), glaze, scale: 1.2f));
        canvas.Shape($"M12 24Q15 13 26 10", Brush.Line(s_shine, 4));
        canvas.Shape($"M33 9h1", Brush.Line(s_shine, 4));
    }

    /// <summary>A piped dollop.</summary>
    public static void Swirl(SKCanvas canvas, Coating icing)
    {
        FormattableString[] coils =
        [
            $"M14 36Q7 42 11 48Q15 54 32 54T53 48Q57 42 50 36Z",
            $"M19 25Q12 31 15 37Q20 43 34 41T50 33Q51 27 45 25Z",
            $"M33 8Q33 15 25 18Q18 22 21 27Q26 32 36 29T44 20Q42 12 33 8Z",
        ];
        // Near-white icing would hardly show on a paler tint of itself, so it gets Theme.Blush
        // behind it.
        var isPale = icing.Colour.B > 0.9f && icing.Colour.R > 0.9f;
        Disc(canvas, isPale ? Theme.Blush : Colour.Lerp(icing.Colour, Theme.Cream, 0.72f));
        foreach (var coil in coils)
        {
            canvas.Shape(coil, Brush.Line(icing.Colour.Shade(1.3f), 2.5f), down: 0.6f);
            canvas.Shape(coil, Coated(Brush.Solid(Colour.White), icing, scale: 1.7f));
        }
        canvas.Shape($"M25 23q2 -3 6 -4M19 33q1 3 5 4M15 45q2 3 7 4", Brush.Line(s_shine with { A = 0.55f }, 2.2f));
    }

    /// <summary>A few pieces, large, in the spiral in which a sunflower packs its seeds.</summary>
    public static void Scatter(SKCanvas canvas, Topping topping)
    {
        var (count, width) = topping.IsTopping ? (3, 23f) : (14, 12.5f);
        Disc(canvas, topping.Backdrop);
        canvas.Translate(32, topping.IsTopping ? 34 : 32);
        // Makes a piece's length equal the wanted width: confetti 2.5 long is drawn at scale 5.
        // The negative y turns the canvas, whose y runs down, to Paint's upward z.
        var scale = width / topping.Size;
        canvas.Scale(scale, -scale);
        for (var i = 0; i < count; i++)
        {
            // Positions are in picture units, hence the division by scale below. The square root
            // spreads pieces evenly over the area, from 4.2 units out for the first to 24.5 for
            // the last of 14.
            var place = topping.IsTopping
                ? Shapes.Around(0.25f + i / 3f, 14, 0)
                : Shapes.Around(i * 0.382f, 25 * MathF.Sqrt((i + 0.4f) / count), 0);
            topping.Paint(canvas, place.XZ() / scale, i);
        }
    }

    /// <summary>Fills the disc, and keeps all that is drawn afterwards within it.</summary>
    static void Disc(SKCanvas canvas, Colour colour)
    {
        using var outline = new SKRoundRect(s_disc, s_disc.Width / 2);
        canvas.ClipRoundRect(outline, antialias: true);
        canvas.Round(SKRect.Create(64, 64), 0, Brush.Gradient(0, 64, colour.Light(0.2f), colour));
    }

    /// <summary>
    /// Replaces the shader of the paint it is given and returns that same paint; the local matrix
    /// makes a new shader, so the first can be disposed.
    /// </summary>
    static SKPaint Coated(SKPaint paint, Coating coating, float scale)
    {
        using var shader = coating.Shader();
        paint.Shader = shader.WithLocalMatrix(SKMatrix.CreateScale(scale, -scale));
        return paint;
    }
}
