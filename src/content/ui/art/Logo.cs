/*
 * Paints the game's name as a sticker: a shadow, a white border, the cupcake, a cocoa border, then
 * each letter as biscuit with icing on top. Letters makes the outlines from the product's name,
 * and Paint passes each to PaintBiscuit and PaintIcing. The order of the layers matters, as each
 * covers part of the one before. Painting needs the cupcake icon, whose pixels are taken from its
 * texture.
 */
using SkiaSharp;
using static Frostivo.Content.Brush;

namespace Frostivo.Content;

/// <summary>The game's name in iced biscuit letters, under a cupcake.</summary>
public static class Logo
{
    const float WIDTH = 500;
    const float HEIGHT = 290;
    const float FONT_SIZE = 108;
    const float BASELINE = 232;
    const float FATTENING = 6.5f;
    const float TRACKING = 3;
    const int THICKNESS = 5;

    static readonly Colour[] s_icings = [Theme.Raspberry.Light(0.18f), Theme.Mint, Theme.Blush.Shade(0.25f), Theme.Sky];

    public static Sprite Sprite { get; } = Brush.Sprite(WIDTH, HEIGHT, Paint);

    static void Paint(SKCanvas canvas)
    {
        // Listed once, because the borders and the letters go through them several times and each
        // run of the iterator would make new paths.
        var letters = Letters().ToList();
        using var cupcake = Icons.Cupcake.Texture.ToImage();
        var place = SKRect.Create(WIDTH / 2 - 80, 22, 160, 160);
        // Fills the gaps between the letters, so that the word is one sticker.
        var backing = new SKRect(60, BASELINE - 42, WIDTH - 52, BASELINE + 4);

        canvas.Round(backing.Down(24), 24, Soft(Theme.Raspberry.Shade() with { A = 0.3f }, 10));
        canvas.Outline(7, Colour.White, () => canvas.DrawImage(cupcake, place, SKSamplingOptions.Default));
        PaintBorder(Colour.White, 15);
        canvas.DrawImage(cupcake, place, SKSamplingOptions.Default);
        PaintBorder(Theme.Cocoa, 7);
        for (var i = 0; i < letters.Count; i++)
        {
            // Each path is disposed after its letter is painted, so both borders have to be
            // painted before this loop.
            using var letter = letters[i];
            PaintBiscuit(canvas, letter);
            PaintIcing(canvas, letter, s_icings[i % s_icings.Length]);
        }

        void PaintBorder(Colour colour, float width)
        {
            canvas.Round(backing, 20, Solid(colour));
            foreach (var letter in letters)
            {
                // A line lies half inside its path, so twice the width gives the full width
                // outside. The second pass, lower by the thickness, surrounds the side of the
                // biscuit too.
                canvas.Shape(letter, Line(colour, 2 * width));
                canvas.Shape(letter, Line(colour, 2 * width), THICKNESS);
            }
        }
    }

    static IEnumerable<SKPath> Letters()
    {
        using var font = Font.At(FONT_SIZE);
        using var fattener = Line(Colour.White, FATTENING);
        fattener.Style = SKPaintStyle.StrokeAndFill;
        // Centres the word, with tracking between the letters but not after the last.
        var x = (WIDTH - font.MeasureText(App.PRODUCT_NAME) - TRACKING * (App.PRODUCT_NAME.Length - 1)) / 2;
        foreach (var (index, character) in App.PRODUCT_NAME.Index())
        {
            var (advance, sway) = (font.MeasureText([character]), index % 2 == 0 ? -1 : 1);
            // Runs from -1 at the left edge to 1 at the right. A letter centred at 375 gets 0.5,
            // which sets it 4 units lower and turns it by 2 degrees, before the sway that
            // alternates from letter to letter.
            var offCentre = (x + advance / 2) / WIDTH * 2 - 1;
            var baseline = BASELINE + 16 * offCentre * offCentre + 1.5f * sway;
            using var thin = font.GetTextPath($"{character}", new SKPoint(x, baseline));
            // Stroke and fill together widen the thin glyph by 3.25 on every side.
            var letter = fattener.GetFillPath(thin, resScale: 4);
            letter.Transform(SKMatrix.CreateRotationDegrees(4 * offCentre + 1.5f * sway, x + advance / 2, baseline));
            yield return letter;
            x += advance + TRACKING;
        }
    }

    static void PaintBiscuit(SKCanvas canvas, SKPath letter)
    {
        // Stacks copies from the lowest up to 1 below the face, which gives the biscuit a solid
        // side.
        for (var depth = THICKNESS; depth > 0; depth--)
            canvas.Shape(letter, Solid(Theme.Crust.Shade(0.25f)), depth);
        canvas.Shape(
            letter,
            Gradient(letter.Bounds.Top, letter.Bounds.Bottom, Theme.Cream, Theme.Cream, Theme.Butter.Light(0.2f))
        );
    }

    static void PaintIcing(SKCanvas canvas, SKPath letter, Colour colour)
    {
        var box = letter.TightBounds;
        var slab = new SKRect(box.Left - 2, box.Top - 2, box.Right + 2, box.Bottom - 43);
        // One drip for every 15 units of width, but at least two: a letter 60 wide gets 4.
        using var icing = FrostingArt.Drips(slab, 1, Math.Max((int)(box.Width / 15), 2), 0.5f);
        canvas.Save();
        canvas.ClipPath(letter, antialias: true);
        // Painted before the clip to the icing, so that its lower edge shows as a dark rim on the
        // biscuit.
        canvas.Shape(icing, Solid(colour.Shade()), down: 2.5f);
        canvas.ClipPath(icing, antialias: true);
        canvas.Shape(letter, Solid(colour.Light(0.75f)));
        // Set 3 lower than the pale fill, which stays visible as a highlight along the upper
        // edges.
        canvas.Shape(letter, Gradient(box.Top, slab.Bottom + 14, colour.Light(0.2f), colour), down: 3);
        canvas.Restore();
    }
}
