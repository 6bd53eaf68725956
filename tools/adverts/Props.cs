/*
 * Extends SKCanvas with the drawing steps that the adverts share. At is the base of nearly
 * everything: it moves the origin, turns and scales, so shapes such as Face, Ball and Cloud can be
 * written around zero and placed by the caller. Colours reach the canvas as paints made for a
 * single call. Letters turns text into a centred path for Title and Slogan, and Scatter gives
 * repeatable positions for background details.
 */
namespace Frostivo.Adverts;

/// <summary>What the sample adverts have in common: lettering, faces, clouds and stars.</summary>
static class Props
{
    const float MIDDLE = Studio.WIDTH / 2;

    public static void Backdrop(this SKCanvas canvas, params Colour[] colours) =>
        canvas.Round(SKRect.Create(Studio.WIDTH, Studio.HEIGHT), 0, Gradient(0, Studio.HEIGHT, colours));

    /// <summary>
    /// Takes over the paint and disposes it, so pass a fresh one each time and do not use it
    /// afterwards.
    /// </summary>
    public static void Oval(this SKCanvas canvas, float x, float y, float radiusX, float radiusY, SKPaint paint)
    {
        using (paint)
            canvas.DrawOval(x, y, radiusX, radiusY, paint);
    }

    /// <summary>Draws around a point, scaled and turned.</summary>
    public static void At(this SKCanvas canvas, float x, float y, float scale, float degrees, Action draw)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        draw();
        canvas.Restore();
    }

    /// <summary>One line of fat sticker letters across the middle.</summary>
    public static void Title(
        this SKCanvas canvas,
        string text,
        float baseline,
        float size,
        Colour colour,
        float degrees = -3
    ) =>
        canvas.At(
            MIDDLE,
            baseline,
            1,
            degrees,
            () =>
            {
                using var letters = Letters(text, size);
                // Three layers, from the back: a dark outline shifted down as a drop edge, the
                // same outline in place, and the bright face on top. At size 100 the outline is 30
                // wide, so 15 shows outside the letters, and the edge lies 8 lower.
                canvas.Shape(letters, Line(colour.Deep(), size * 0.3f), down: size * 0.08f);
                canvas.Shape(letters, Line(colour.Deep(), size * 0.3f));
                var (top, bottom) = (colour.Light(0.75f), colour.Light(0.1f));
                // The baseline is y = 0 here, so the gradient runs from about the top of the
                // capitals down to it.
                var rim = Gradient(-size * 0.7f, 0, top, bottom);
                (rim.Style, rim.StrokeWidth, rim.StrokeJoin) = (
                    SKPaintStyle.StrokeAndFill,
                    size * 0.05f,
                    SKStrokeJoin.Round
                );
                canvas.Shape(letters, rim);
            }
        );

    /// <summary>A line of words on a cream pill.</summary>
    public static void Slogan(this SKCanvas canvas, string text, float y, float size = 28) =>
        canvas.At(
            MIDDLE,
            y,
            1,
            0,
            () =>
            {
                using var letters = Letters(text, size);
                // The pill is centred on y while text sits on its baseline, so the letters are
                // lowered by 0.34 of the size to look centred. At size 28 the pill is 50.4 high,
                // with 22.4 of padding at each end.
                var pill = new SKRect(
                    letters.Bounds.Left - size * 0.8f,
                    -size * 0.9f,
                    letters.Bounds.Right + size * 0.8f,
                    size * 0.9f
                );
                canvas.Round(pill.Down(4), size, Soft(Theme.Cocoa with { A = 0.25f }, 4));
                canvas.Round(pill, size, Solid(Theme.Cream));
                canvas.Shape(letters, Solid(Theme.Cocoa), down: size * 0.34f);
            }
        );

    public static void SampleTag(this SKCanvas canvas) => canvas.Slogan("Sample advert", 46, 22);

    /// <summary>A face for a head of radius 50.</summary>
    public static void Face(this SKCanvas canvas, bool isAsleep = false)
    {
        // Mirrors cheek and eye about x = 0, but the glint is shifted by -2 on both sides so that
        // the light falls from the left on each eye.
        foreach (var side in (int[])[-1, 1])
        {
            canvas.Oval(side * 31, 13, 9, 6, Soft(Theme.Raspberry.Light(0.3f) with { A = 0.75f }, 2));
            if (isAsleep)
            {
                // The closed lid is 16 wide and starts 8 left of the eye's centre: from 11 to 27
                // on the right-hand side.
                canvas.Shape($"M{side * 19 - 8} -1q8 9 16 0", Line(Theme.Cocoa, 4));
                continue;
            }
            canvas.Oval(side * 19, -2, 6.5f, 8.5f, Solid(Theme.Cocoa));
            canvas.Oval(side * 19 - 2, -5, 2.5f, 2.5f, Solid(Colour.White));
        }
        if (isAsleep)
            canvas.Oval(0, 17, 4.5f, 5.5f, Solid(Theme.Cocoa));
        else
            canvas.Shape($"M-9 12q9 3 18 0q-1 13 -9 13t-9 -13", Solid(Theme.Cocoa));
    }

    /// <summary>A glossy ball of radius 50.</summary>
    public static void Ball(this SKCanvas canvas, Colour colour)
    {
        // The highlight's centre lies about 24 from the middle, so the far edge is about 74 away
        // and the radius of 78 just covers the ball.
        canvas.Oval(0, 0, 50, 50, Radial(new(-14, -20), 78, colour.Light(0.45f), colour, colour.Shade(0.8f)));
        canvas.At(-22, -29, 1, -38, () => canvas.Oval(0, 0, 13, 6.5f, Solid(Colour.White with { A = 0.8f })));
    }

    /// <summary>
    /// The four arcs run from (-62, 24) to (60, 24) and the path closes along a flat base.
    /// Repeating the first colour keeps the shading to the lower part.
    /// </summary>
    public static void Cloud(this SKCanvas canvas, float x, float y, float scale, Colour colour) =>
        canvas.At(
            x,
            y,
            scale,
            0,
            () =>
                canvas.Shape(
                    $"M-62 24a24 24 0 0 1 2 -48a36 36 0 0 1 68 -14a28 28 0 0 1 44 16a23 23 0 0 1 8 46z",
                    Gradient(-60, 24, colour, colour, colour.Shade(0.15f))
                )
        );

    /// <summary>
    /// The star is drawn with points 10 from its centre, hence the division: a radius of 17 gives a
    /// scale of 1.7. Control points near the centre pull the sides inwards.
    /// </summary>
    public static void Twinkle(this SKCanvas canvas, float x, float y, float radius, Colour colour) =>
        canvas.At(
            x,
            y,
            radius / 10,
            0,
            () => canvas.Shape($"M0 -10Q2 -2 10 0Q2 2 0 10Q-2 2 -10 0Q-2 -2 0 -10", Solid(colour))
        );

    /// <summary>
    /// The image fills a square one unit wide, so the scale is its size in pixels. It is disposed
    /// on return, after At has drawn it.
    /// </summary>
    public static void Icon(this SKCanvas canvas, Sprite icon, float x, float y, float size, float degrees = 0)
    {
        using var image = icon.Texture.ToImage();
        var smooth = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        canvas.At(x, y, size, degrees, () => canvas.DrawImage(image, new SKRect(-0.5f, -0.5f, 0.5f, 0.5f), smooth));
    }

    /// <summary>Places spread evenly but not in rows over the top of the picture, down to a height.</summary>
    public static IEnumerable<(int Index, float X, float Y)> Scatter(int count, float height) =>
        Enumerable.Range(1, count).Select(i => (i, i * 0.7549f % 1 * Studio.WIDTH, i * 0.5698f % 1 * height));

    /// <summary>
    /// Centres the text on x = 0 with its baseline at y = 0. The caller owns the path and must
    /// dispose it.
    /// </summary>
    static SKPath Letters(string text, float size)
    {
        using var font = Font.At(size);
        return font.GetTextPath(text, new SKPoint(-font.MeasureText(text) / 2, 0));
    }
}
