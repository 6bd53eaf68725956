namespace Frostivo.Engine;

/// <summary>Draws a label's characters: exactly on the pixels while it is at rest, and smoothly while it turns or scales.</summary>
readonly struct Pen
{
    // A label that is blown up further than this is painted at twice the size.
    const float MOST_STRETCH = 1.3f;

    readonly UiDrawList m_list;
    readonly float m_pixelsPerUnit;
    readonly bool m_isAtRest;

    public Pen(UiDrawList list, float canvasScale)
    {
        var m = list.ToScreen;
        var (xAxis, yAxis) = (new Vector2(m.M11, m.M12) / canvasScale, new Vector2(m.M21, m.M22) / canvasScale);
        m_list = list;
        m_isAtRest = Vector2.Distance(xAxis, Vector2.UnitX) + Vector2.Distance(yAxis, Vector2.UnitY) < 1e-3f;
        m_pixelsPerUnit = xAxis.Length() > MOST_STRETCH ? 2 * canvasScale : canvasScale;
    }

    public void Write(char character, Vector2 start, float size, float outline, Colour colour)
    {
        var phase = 0;
        if (m_isAtRest)
        {
            var pixel = Vector2.Transform(start, m_list.ToScreen);
            var snapped = new Vector2(MathF.Floor(pixel.X), MathF.Round(pixel.Y));
            phase = (int)((pixel.X - snapped.X) * GlyphAtlas.PHASES);
            start += (snapped - pixel) / m_pixelsPerUnit;
        }
        if (GlyphAtlas.Get(character, size * m_pixelsPerUnit, outline * m_pixelsPerUnit, phase) is not { } glyph)
            return;
        var box = new Rect(start + glyph.Box.Min / m_pixelsPerUnit, glyph.Box.Size / m_pixelsPerUnit);
        m_list.AddQuad(glyph.Page, box, glyph.Uv, colour);
    }

    public void Underline(Vector2 start, float length, float size, Colour colour) =>
        m_list.AddQuad(null, new Rect(start.X, start.Y - 0.24f * size, length, 0.08f * size), default, colour);
}
