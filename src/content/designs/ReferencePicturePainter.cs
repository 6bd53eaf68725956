/*
 * Paints a recipe's cake from the bottom up: shadow, sponge, glaze, icing, topping. Paint first
 * sets the canvas to world units centred on the cake, so the later steps can use the outline and
 * strokes of the pattern unchanged. Later layers cover earlier ones, so the order of the calls is
 * part of the picture. The constants for margin and bead width are shared between steps, which
 * keeps the topping clear of the glaze's edge and the piping.
 */
using SkiaSharp;

namespace Frostivo.Content;

/// <summary>Paints the cake that a customer asks for, from the same drawing that guides and judges the player.</summary>
static class ReferencePicturePainter
{
    const float SIZE = 220;
    /// <summary>
    /// The picture spans 92 world units over 220 pixels, about 2.4 pixels to a unit.
    /// </summary>
    const float WORLD_SIZE = 92;
    const float SIDE = 9;
    const float GLAZE_MARGIN = 3.5f;
    const float BEAD = 4.4f;

    // Seen a little from the front, so that it has a side.
    const float FORESHORTENING = 0.9f;

    /// <remarks>It is asked for as its level is set out, a good many frames before the customer shows it.</remarks>
    public static Sprite Paint(CakeRecipe recipe)
    {
        var sprite = Brush.Sprite(
            SIZE,
            SIZE,
            canvas =>
            {
                canvas.Translate(SIZE / 2, SIZE / 2);
                // The negative scale makes the second coordinate grow upwards, so in the steps
                // below a negative down offset moves a shape lower in the picture.
                canvas.Scale(SIZE / WORLD_SIZE, -SIZE / WORLD_SIZE * FORESHORTENING);
                // Raises the cake by half its side, so that the top and the side hanging below it
                // are centred together.
                canvas.Translate(0, SIDE / 2);
                PaintSponge(canvas, recipe);
                if (recipe.Glaze is { } glaze)
                    PaintGlaze(canvas, recipe.Pattern.Outline, Coatings.Named(glaze));
                if (recipe.Icing is { } icing)
                    PaintIcing(canvas, recipe.Pattern, Coatings.Named(icing));
                if (recipe.Topping is { } topping)
                    PaintTopping(canvas, recipe.Pattern, Toppings.Named(topping));
            }
        );
        sprite.Texture.PaintAhead();
        return sprite;
    }

    static void PaintSponge(SKCanvas canvas, CakeRecipe recipe)
    {
        using var shape = recipe.Pattern.Outline.ToPath();
        var crust = Doughs.Crust(recipe.Dough);
        canvas.Shape(shape, Brush.Soft(Theme.Cocoa with { A = 0.3f }, 1.4f), down: -SIDE - 1.4f);
        // Stacks copies of the outline from 9 units down up to the top, lightening from the shaded
        // crust to the full one, which reads as a solid side.
        foreach (var t in Shapes.Steps(18))
            canvas.Shape(shape, Brush.Solid(Colour.Lerp(crust.Shade(0.7f), crust, t)), down: -SIDE * (1 - t));
        canvas.Shape(shape, Brush.Solid(Doughs.Crumb(recipe.Dough)));
        canvas.Shape(shape, Brush.Line(Colour.Lerp(crust, Doughs.Crumb(recipe.Dough), 0.35f), 1.2f));
    }

    static void PaintGlaze(SKCanvas canvas, Outline outline, Coating glaze)
    {
        using var pool = Polyline.ToPath(outline.Inset(GLAZE_MARGIN), closed: true);
        canvas.Shape(pool, Brush.Solid(glaze.Colour.Shade(0.8f)), down: -1);
        canvas.Shape(pool, new SKPaint { IsAntialias = true, Shader = glaze.Shader() });

        // Keeps only the upper left of the inset edge: (-20, 10) passes, as -20 < -4.5 and 10 > 7.
        // The line is left open.
        using var gleam = Polyline.ToPath([
            .. outline
                .Inset(GLAZE_MARGIN + 2.6f)
                .Where(point => point.X < -0.45f * point.Y && point.Y > -0.35f * point.X),
        ]);
        canvas.Shape(gleam, Brush.Line(Colour.White with { A = 0.4f }, 1.5f));
    }

    static void PaintIcing(SKCanvas canvas, CakePattern pattern, Coating icing)
    {
        // All strokes go into one path, so that the translucent shadow and shine do not darken or
        // brighten twice where strokes cross.
        using var lines = new SKPathBuilder();
        foreach (var stroke in pattern.Strokes)
        {
            using var line = Polyline.ToPath(stroke);
            lines.AddPath(line);
        }
        using var beads = lines.Detach();
        // Drawn 0.7 narrower than the layer beneath it, so a darker rim shows along the piping.
        var bead = Brush.Line(Colour.White, BEAD - 0.7f);
        bead.Shader = icing.Shader();
        canvas.Shape(beads, Brush.Line(Theme.Cocoa with { A = 0.22f }, BEAD), down: -1);
        canvas.Shape(beads, Brush.Line(icing.Colour.Shade(0.6f), BEAD));
        canvas.Shape(beads, bead, down: 0.25f);
        canvas.Shape(beads, Brush.Line(Colour.White with { A = 0.4f }, 0.9f), down: 0.9f);
    }

    /// <summary>Scatters pieces where they hide nothing of the design.</summary>
    static void PaintTopping(SKCanvas canvas, CakePattern pattern, Topping topping)
    {
        // Toppings are few and need wide room; other kinds are many and small.
        var (count, room) = topping.IsTopping ? (26, 3.2f) : (120, 1.4f);
        for (var i = 0; i < count; i++)
        {
            // The golden angle spreads them evenly without showing a pattern.
            var spot = Shapes.Around(i * 0.382f, 37 * MathF.Sqrt((i + 0.5f) / count), 0).XZ();
            // Pairs each point with the next, and the last with itself, so a dot of one point is
            // still measured. The gap must exceed 2.2 + 3.2 = 5.4 for a topping, or 3.6 otherwise.
            // A stroke must have at least one point.
            var isClear = pattern.Strokes.All(stroke =>
                stroke
                    .Zip([.. stroke[1..], stroke[^1]])
                    .All(edge => Polyline.Distance(spot, edge.First, edge.Second) > BEAD / 2 + room)
            );
            if (isClear && pattern.Outline.Depth(spot) > GLAZE_MARGIN + room)
                topping.Paint(canvas, spot, i);
        }
    }
}
