using SkiaSharp;

namespace Frostivo.Content;

/// <summary>The strokes from which the UI's art is painted, in canvas units from the top left.</summary>
public static class Brush
{
    const float PIXELS_PER_UNIT = 2;
    const int OUTLINE_STAMPS = 20;

    // On a display of this size there is a pixel for each of a sprite's.
    static readonly Vector2 s_sharpUpTo = new(1080, 1920);

    /// <summary>A sprite that is painted when first drawn; the border is left, bottom, right and top.</summary>
    /// <remarks>Nothing reads a sprite's pixels but the renderer, which therefore need not keep a second copy.</remarks>
    public static Sprite Sprite(float width, float height, Action<SKCanvas> paint, Vector4 border = default)
    {
        var texture = Texture.PaintLater(
            (int)MathF.Ceiling(width * PIXELS_PER_UNIT),
            (int)MathF.Ceiling(height * PIXELS_PER_UNIT),
            canvas =>
            {
                canvas.Scale(PIXELS_PER_UNIT);
                paint(canvas);
            },
            isOnlyDrawn: true,
            sharpUpTo: s_sharpUpTo
        );
        return new Sprite(texture) { PixelsPerUnit = PIXELS_PER_UNIT, Border = border * PIXELS_PER_UNIT };
    }

    public static Colour Light(this Colour colour, float amount = 0.35f) => Colour.Lerp(colour, Colour.White, amount);

    /// <summary>Darker and richer, like the side of a sweet; mixing in black would turn a pastel muddy.</summary>
    public static Colour Shade(this Colour colour, float amount = 1)
    {
        var rgb = colour.ToVector().AsVector3();
        var deeper = Vector3.Exp(Vector3.Log(rgb) * (1 + 0.7f * amount)) * (1 - 0.15f * amount);
        // Near white there is no colour to enrich, so it toasts instead of going grey.
        var paleness = Maths.SmoothStep(0.65f, 0.9f, rgb.Z) * Maths.SmoothStep(0.82f, 0.9f, Math.Min(rgb.X, rgb.Y));
        deeper = Vector3.Lerp(deeper, Theme.Crust.ToVector().AsVector3(), Maths.Clamp01(0.32f * amount * paleness));
        return Colour.From(new Vector4(deeper, colour.A));
    }

    /// <summary>Dark enough to outline white text on the colour.</summary>
    public static Colour Deep(this Colour colour) => Colour.Lerp(colour.Shade(2.3f), Theme.Cocoa, 0.2f);

    public static SKPaint Solid(Colour colour) => new() { Color = Skia(colour), IsAntialias = true };

    public static SKPaint Line(Colour colour, float width) =>
        new()
        {
            Color = Skia(colour),
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };

    public static SKPaint Soft(Colour colour, float blur) =>
        new() { Color = Skia(colour), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) };

    /// <summary>Runs evenly through the colours between two heights.</summary>
    public static SKPaint Gradient(float top, float bottom, params Colour[] colours) =>
        new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, top),
                new SKPoint(0, bottom),
                [.. colours.Select(Skia)],
                SKShaderTileMode.Clamp
            ),
        };

    /// <summary>Runs evenly through the colours from the centre outwards.</summary>
    public static SKPaint Radial(SKPoint centre, float radius, params Colour[] colours) =>
        new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(centre, radius, [.. colours.Select(Skia)], SKShaderTileMode.Clamp),
        };

    /// <summary>Draws a rounded rectangle and uses up the paint.</summary>
    public static void Round(this SKCanvas canvas, SKRect rect, float radius, SKPaint paint)
    {
        using (paint)
            canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    /// <summary>Draws a path and uses up the paint.</summary>
    public static void Shape(this SKCanvas canvas, SKPath path, SKPaint paint, float down = 0)
    {
        canvas.Translate(0, down);
        using (paint)
            canvas.DrawPath(path, paint);
        canvas.Translate(0, -down);
    }

    /// <summary>Draws a path in the notation of SVG and uses up the paint.</summary>
    public static void Shape(this SKCanvas canvas, FormattableString data, SKPaint paint, float down = 0)
    {
        using var path = SKPath.ParseSvgPathData(FormattableString.Invariant(data));
        canvas.Shape(path, paint, down);
    }

    /// <summary>Draws the silhouette of a drawing, grown all round and a little further downwards.</summary>
    public static void Outline(this SKCanvas canvas, float width, Colour colour, Action draw, float drop = 0)
    {
        using var tint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(Skia(colour), SKBlendMode.SrcIn) };
        canvas.SaveLayer(tint);
        for (var i = 0; i < OUTLINE_STAMPS; i++)
        {
            var (x, y) = MathF.SinCos(i * MathF.Tau / OUTLINE_STAMPS);
            canvas.Save();
            canvas.Translate(x * width, y * width + Math.Max(y, 0) * drop);
            draw();
            canvas.Restore();
        }
        canvas.Restore();
    }

    public static void Sprinkle(this SKCanvas canvas, float x, float y, float degrees, float length, Colour colour)
    {
        var rod = SKRect.Create(-length / 2, -length / 5.5f, length, length / 2.75f);
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Round(rod, rod.Height / 2, Solid(colour));
        canvas.Restore();
    }

    public static SKRect Inset(this SKRect rect, float by) => SKRect.Inflate(rect, -by, -by);

    public static SKRect Down(this SKRect rect, float by) =>
        rect with
        {
            Top = rect.Top + by,
            Bottom = rect.Bottom + by,
        };

    static SKColor Skia(Colour colour) => (SKColor)new SKColorF(colour.R, colour.G, colour.B, colour.A);
}
