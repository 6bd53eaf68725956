/*
 * Turns a sprite or a plain colour into triangles, whole or cut down to a fill amount. Draw
 * settles the rectangle and then takes one of three routes: a fan for round fills, nine patches
 * for a sprite with a border, or else a single patch. Both patch routes crop against the rectangle
 * from FilledPart. A round fill passes over the border and stretches the whole texture.
 */
namespace Frostivo.Engine;

/// <summary>The way in which an image grows with its fill amount; round fills start at the top.</summary>
public enum ImageFill
{
    None,
    Right,
    Left,
    Up,
    Down,
    Clockwise,
    Anticlockwise,
}

/// <summary>A sprite, sliced if it has a border, or a plain colour if there is none.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>A whole texture as the sprite.</summary>
    public Texture? Texture
    {
        get => Sprite?.Texture;
        set => Sprite = value is null ? null : new Sprite(value);
    }

    public ImageFill Fill { get; set; }

    public float FillAmount
    {
        get;
        // NaN counts as empty, so progress worked out as 0 / 0 gives no fill.
        set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
    } = 1;

    public bool KeepsAspect { get; set; }

    protected internal override void Draw(UiDrawList list)
    {
        var rect = UiRect.Rect;
        if (KeepsAspect && Sprite is not null)
        {
            // The smaller ratio fits both ways: a 200 by 100 sprite in a 100 by 100 rectangle
            // scales by 0.5 to 100 by 50.
            var size = Sprite.Size * Math.Min(rect.Width / Sprite.Size.X, rect.Height / Sprite.Size.Y);
            rect = new Rect(rect.Centre - size / 2, size);
        }
        if (rect.Width <= 0 || rect.Height <= 0)
            return;

        if (Fill is ImageFill.Clockwise or ImageFill.Anticlockwise)
            DrawFan(list, rect);
        else if (Sprite is { } sprite && sprite.Border != Vector4.Zero)
            DrawSliced(list, rect, sprite);
        else
            DrawPatch(list, rect, new Rect(0, 0, 1, 1), FilledPart(rect));
    }

    /// <summary>
    /// Left and Down hold the far edge, so their low edge moves: at 0.25, Left shows 150 to 200 of
    /// a width of 200. Without a straight fill the amount has no effect here.
    /// </summary>
    Rect FilledPart(Rect rect)
    {
        var filled = rect.Size * FillAmount;
        return Fill switch
        {
            ImageFill.Right => rect with { Width = filled.X },
            ImageFill.Left => rect with { X = rect.Max.X - filled.X, Width = filled.X },
            ImageFill.Up => rect with { Height = filled.Y },
            ImageFill.Down => rect with { Y = rect.Max.Y - filled.Y, Height = filled.Y },
            _ => rect,
        };
    }

    void DrawSliced(UiDrawList list, Rect rect, Sprite sprite)
    {
        var (low, high) = (sprite.Border.AsVector2(), new Vector2(sprite.Border.Z, sprite.Border.W));
        // Borders that don't fit shrink evenly, so that a round end stays round.
        var room = rect.Size / Vector2.Max(low + high, Vector2.One);
        // At one pixel per unit, borders of 30 and 30 in a height of 40 scale by 40 / 60, so each
        // takes 20 and the middle row has no height left.
        var scale = Math.Min(1 / sprite.PixelsPerUnit, Math.Min(room.X, room.Y));
        var pixels = sprite.Texture.Size;
        ReadOnlySpan<Vector2> cuts = [rect.Min, rect.Min + low * scale, rect.Max - high * scale, rect.Max];
        ReadOnlySpan<Vector2> uvs = [Vector2.Zero, low / pixels, Vector2.One - high / pixels, Vector2.One];

        var filled = FilledPart(rect);
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
                DrawPatch(list, Cell(cuts, x, y), Cell(uvs, x, y), filled);
        }

        static Rect Cell(ReadOnlySpan<Vector2> lines, int x, int y) =>
            new(lines[x].X, lines[y].Y, lines[x + 1].X - lines[x].X, lines[y + 1].Y - lines[y].Y);
    }

    void DrawPatch(UiDrawList list, Rect patch, Rect uv, Rect filled)
    {
        var shown = patch.Intersect(filled);
        if (shown.IsEmpty)
            return;
        // Crops the texture along with the patch instead of squeezing it: a quarter of the patch
        // shows a quarter of its uv. The empty test must come first, as a collapsed patch would
        // divide by zero.
        var toUv = uv.Size / patch.Size;
        list.AddQuad(Texture, shown, new Rect(uv.Min + (shown.Min - patch.Min) * toUv, shown.Size * toUv), Colour);
    }

    void DrawFan(UiDrawList list, Rect rect)
    {
        // Eighths of a turn end on the corners and the middles of the sides.
        const int SECTORS = 8;
        for (var i = 0f; i < FillAmount * SECTORS; i++)
        {
            // At 0.3 the loop ends below 2.4, so three triangles are drawn and the last stops at
            // 0.3, not 0.375.
            var (from, to) = (Rim(i / SECTORS), Rim(Math.Min((i + 1) / SECTORS, FillAmount)));
            list.AddTriangle(Texture, Vertex(Align.Centre), Vertex(from), Vertex(to));
        }

        UiVertex Vertex(Vector2 uv) => new(rect.Min + rect.Size * uv, uv, Colour);

        Vector2 Rim(float turn)
        {
            var (x, y) = MathF.SinCos(turn * (Fill == ImageFill.Clockwise ? MathF.Tau : -MathF.Tau));
            // Dividing by the larger part moves the point from the circle to the square's edge: an
            // eighth of a turn, about (0.71, 0.71), becomes (0.5, 0.5) from the centre, which is a
            // corner.
            return Align.Centre + new Vector2(x, y) / (2 * Math.Max(Math.Abs(x), Math.Abs(y)));
        }
    }
}
