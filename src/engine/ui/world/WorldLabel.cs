/*
 * Paints the text into a texture and gives WorldPicture a sprite of it to show. Letters are
 * painted at one pixel size whatever FontSize is, and the sprite's pixels per unit bring them to
 * their size in the world. WorldPicture reads Picture on every late update, so the sprite is kept
 * until Text or FontSize changes.
 */
using SkiaSharp;

namespace Frostivo.Engine;

/// <summary>One centred line of text in the scene; its colour tints the outline too.</summary>
public sealed class WorldLabel : WorldPicture
{
    const float PAINTED_SIZE = 96;
    const int MARGIN = 4;

    (string Text, float FontSize) m_painted = ("", 0);
    Sprite? m_picture;

    public string Text { get; set; } = "";

    /// <summary>In units of the world.</summary>
    public float FontSize { get; set; } = 10;

    /// <summary>In units of the world.</summary>
    public float OutlineWidth { get; init; }

    public Colour OutlineColour { get; init; } = Colour.White;

    /// <summary>The colour of the letters alone.</summary>
    public Colour FillColour { get; init; } = Colour.White;

    private protected override Sprite? Picture
    {
        get
        {
            // The colours and the outline width are fixed once the label is built, so they need no
            // place in this comparison. Empty text or a size of 0 or less gives no picture.
            if (m_painted != (Text, FontSize))
                (m_painted, m_picture) = ((Text, FontSize), Text.Length > 0 && FontSize > 0 ? Paint(Text) : null);
            return m_picture;
        }
    }

    Sprite Paint(string text)
    {
        // At a FontSize of 10 this is 9.6 pixels per unit, so an outline of 0.5 units becomes 4.8
        // pixels.
        var pixelsPerUnit = PAINTED_SIZE / FontSize;
        var outline = OutlineWidth * pixelsPerUnit;
        var edge = outline + MARGIN;
        // Advances are measured at a size of 1: two letters of 0.6 take 1.2 * 96 = 115.2 pixels,
        // plus the edge on both sides.
        var size = new Vector2(text.Sum(Font.Advance), Font.LINE_HEIGHT) * PAINTED_SIZE + new Vector2(2 * edge);
        var texture = Texture.PaintLater(
            (int)size.X,
            (int)size.Y,
            canvas =>
            {
                using var font = Font.At(PAINTED_SIZE);
                using var path = font.GetTextPath(text, new SKPoint(edge, edge + Font.BASELINE * PAINTED_SIZE));
                using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
                (paint.IsStroke, paint.StrokeWidth, paint.ColorF) = (true, 2 * outline, ToSkia(OutlineColour));
                // The stroke runs along the middle of the letters' contour, so it is twice the
                // outline's width, and the fill drawn after it covers the inner half.
                if (outline > 0)
                    canvas.DrawPath(path, paint);
                (paint.IsStroke, paint.ColorF) = (false, ToSkia(FillColour));
                canvas.DrawPath(path, paint);
            }
        );
        return new Sprite(texture) { PixelsPerUnit = pixelsPerUnit };
    }

    static SKColorF ToSkia(Colour colour) => new(colour.R, colour.G, colour.B, colour.A);
}
