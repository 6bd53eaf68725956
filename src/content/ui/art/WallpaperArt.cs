using SkiaSharp;
using static Frostivo.Content.Brush;

namespace Frostivo.Content;

/// <summary>Paints the full-screen backdrop: a blush wall with sprinkles, under a striped awning.</summary>
static class WallpaperArt
{
    const float WIDTH = 540;
    const float HEIGHT = 960;
    const int STRIPES = 7;
    const int SPRINKLES = 110;

    static readonly SKPoint s_centre = new(WIDTH / 2, 430);

    public static Sprite Sprite { get; } = Brush.Sprite(WIDTH, HEIGHT, Paint);

    static void Paint(SKCanvas canvas)
    {
        var light = Radial(s_centre, 620, Theme.Cream, Theme.Blush.Light(0.3f), Theme.Blush, Theme.Blush.Shade(0.3f));
        canvas.Round(SKRect.Create(WIDTH, HEIGHT), 0, light);
        PaintSprinkles(canvas);
        PaintAwning(canvas);
    }

    static void PaintSprinkles(SKCanvas canvas)
    {
        // Steps of these irrational lengths spread points evenly without ever forming rows.
        var step = new Vector2(0.754878f, 0.56984f);
        for (var i = 0; i < SPRINKLES; i++)
        {
            var place = new SKPoint(i * step.X % 1 * WIDTH, i * step.Y % 1 * HEIGHT);
            var alpha = 0.85f * Maths.SmoothStep(200, 340, SKPoint.Distance(place, s_centre));
            canvas.Sprinkle(place.X, place.Y, i * i * 37, 16 + i % 3 * 3, FrostingArt.Sprinkle(i) with { A = alpha });
        }
    }

    static void PaintAwning(SKCanvas canvas)
    {
        const float STRIPE = WIDTH / STRIPES;
        var stripes = Enumerable.Range(0, STRIPES).Select(i => SKRect.Create(i * STRIPE, -60, STRIPE, 170)).ToList();
        foreach (var stripe in stripes)
            canvas.Round(stripe.Down(14), STRIPE / 2, Soft(Theme.Raspberry.Shade() with { A = 0.25f }, 5));
        foreach (var (index, stripe) in stripes.Index())
        {
            var colour = index % 2 == 0 ? Theme.Raspberry : Theme.Cream;
            canvas.Round(stripe.Down(5), STRIPE / 2, Solid(colour.Shade(0.7f)));
            canvas.Round(
                stripe,
                STRIPE / 2,
                Gradient(0, stripe.Bottom, colour.Shade(0.3f), colour, colour.Light(0.2f))
            );
        }
    }
}
