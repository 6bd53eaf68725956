using SkiaSharp;

namespace Frostivo.Engine;

/// <summary>A painted character: its place on a page, and its box in pixels from the left end of the baseline.</summary>
readonly record struct Glyph(Texture Page, Rect Uv, Rect Box);

/// <summary>White characters, each painted on first use at the very size at which it is shown.</summary>
static class GlyphAtlas
{
    /// <summary>A character is painted at this many offsets within a pixel, which keeps the gaps in a word even.</summary>
    public const int PHASES = 3;

    // Small pages, so that adding a glyph sends little again to the graphics card, and the oldest can go a few at a time.
    const int PAGE_SIDE = 256;
    const int MARGIN = 2;

    // Resizing the window asks for ever new sizes, so at some point the old ones have to go.
    const int MOST_GLYPHS = 8000;

    // Text met at ever new sizes fills page after page; past a few the oldest page's glyphs go, and any of them shown
    // again is painted anew on the page in use.
    const int MOST_PAGES = 6;

    static readonly Dictionary<Key, Glyph?> s_glyphs = [];
    static readonly Queue<Texture> s_pages = [];
    static Texture? s_page;
    static int s_x;
    static int s_y;
    static int s_shelfHeight;

    /// <summary>The glyph, or null for a character that leaves no mark; sizes are in pixels.</summary>
    public static Glyph? Get(char character, float size, float outline, int phase)
    {
        var key = new Key(character, MathF.Round(size * 4) / 4, MathF.Round(outline * 4) / 4, phase);
        if (s_glyphs.TryGetValue(key, out var glyph))
            return glyph;
        if (s_glyphs.Count >= MOST_GLYPHS)
            s_glyphs.Clear();
        return s_glyphs[key] = Paint(key);
    }

    static Glyph? Paint(Key key)
    {
        using var font = Font.At(key.Size);
        using var path = Font.Advance(key.Character) > 0 ? font.GetGlyphPath(font.GetGlyph(key.Character)) : null;
        if (path is null || path.IsEmpty)
            return null;

        var reach = key.Outline + MARGIN;
        var box = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, reach, reach), outwards: true);
        var picture = Texture.Paint(
            box.Width,
            box.Height,
            canvas =>
            {
                using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
                canvas.Translate((float)key.Phase / PHASES - box.Left, -box.Top);
                canvas.DrawPath(path, paint);
                if (key.Outline <= 0)
                    return;
                (paint.IsStroke, paint.StrokeWidth, paint.StrokeJoin) = (true, 2 * key.Outline, SKStrokeJoin.Round);
                canvas.DrawPath(path, paint);
            }
        );
        var (page, uv) = Store(picture);
        return new Glyph(page, uv, new Rect(box.Left, -box.Bottom, box.Width, box.Height));
    }

    static (Texture Page, Rect Uv) Store(Texture picture)
    {
        if (Math.Max(picture.Width, picture.Height) > PAGE_SIDE)
            return (picture, new Rect(0, 0, 1, 1));
        if (s_x + picture.Width > PAGE_SIDE)
            (s_x, s_y, s_shelfHeight) = (0, s_y + s_shelfHeight, 0);
        if (s_page is null || s_y + picture.Height > PAGE_SIDE)
            (s_page, s_x, s_y, s_shelfHeight) = (NewPage(), 0, 0, 0);

        var stride = picture.Width * 4;
        for (var row = 0; row < picture.Height; row++)
            Array.Copy(picture.Pixels, row * stride, s_page.Pixels, ((s_y + row) * PAGE_SIDE + s_x) * 4, stride);
        s_page.MarkChanged();

        var uv = new Rect(new Vector2(s_x, s_y) / PAGE_SIDE, picture.Size / PAGE_SIDE);
        (s_x, s_shelfHeight) = (s_x + picture.Width, Math.Max(s_shelfHeight, picture.Height));
        return (s_page, uv);
    }

    static Texture NewPage()
    {
        var page = new Texture(PAGE_SIDE, PAGE_SIDE) { Name = "Glyphs" };
        s_pages.Enqueue(page);
        if (s_pages.Count > MOST_PAGES)
        {
            var oldest = s_pages.Dequeue();
            foreach (var (key, glyph) in s_glyphs)
            {
                if (glyph?.Page == oldest)
                    s_glyphs.Remove(key);
            }
        }
        return page;
    }

    readonly record struct Key(char Character, float Size, float Outline, int Phase);
}
