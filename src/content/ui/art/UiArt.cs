using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using SkiaSharp;
using static Frostivo.Content.Brush;

namespace Frostivo.Content;

/// <summary>The sprites of which cards, buttons and bars are made; white ones are meant to be tinted.</summary>
public static class UiArt
{
    /// <summary>How far the shadow of a card reaches beyond it.</summary>
    public const float CARD_MARGIN = 24;

    public const float CARD_RADIUS = 34;

    /// <summary>How far the shadow of a pill reaches beyond it.</summary>
    public const float PILL_MARGIN = 10;

    static readonly ConcurrentDictionary<(string Kind, object Details), Sprite> s_cache = new();

    public static Sprite Card { get; } = PaintCard();

    // Every shelf casts it in the shop, which first shows in the frame that sets out a level.
    public static Sprite Glow { get; } =
        Sprite(
                128,
                128,
                canvas =>
                    canvas.Round(SKRect.Create(128, 128), 0, Radial(new(64, 64), 64, Whites(1, 0.85f, 0.45f, 0.12f, 0)))
            )
            .PaintAhead();

    // Every level ends with them, and their gradients take longer to paint than a frame.
    public static Sprite Rays { get; } = PaintRays().PaintAhead();

    /// <summary>Opaque at the top and clear at the bottom.</summary>
    public static Sprite Fade { get; } =
        Sprite(2, 64, canvas => canvas.Round(SKRect.Create(2, 64), 0, Gradient(0, 64, Whites(1, 0))));

    /// <summary>The height of the darker edge under a pill's face.</summary>
    public static float Lip(float height) => MathF.Round(height * 0.09f);

    /// <summary>A sliced rectangle with round corners.</summary>
    public static Sprite Round(float radius) =>
        Cached(radius, () => Sliced(radius, (canvas, rect) => canvas.Round(rect, radius, Solid(Colour.White))));

    /// <summary>The sliced outline of <see cref="Round"/>.</summary>
    public static Sprite Ring(float radius, float width) =>
        Cached(
            (radius, width),
            () =>
                Sliced(
                    radius,
                    (canvas, rect) => canvas.Round(rect.Inset(width / 2), radius - width / 2, Line(Colour.White, width))
                )
        );

    /// <summary>A glossy sweet of any width, on its shadow.</summary>
    public static Sprite Pill(Colour colour, float height) => Cached((colour, height), () => PaintPill(colour, height));

    /// <summary>The glossy inside of a bar, in greys.</summary>
    public static Sprite BarFill(float height) => Cached(height, () => PaintBarFill(height));

    /// <summary>A banner with folded tails, of any width and 84 high.</summary>
    public static Sprite Ribbon(Colour colour) => Cached(colour, () => PaintRibbon(colour));

    /// <summary>Icing that has run over the top of a card, with sprinkles.</summary>
    public static Sprite Frosting(Colour colour, float width) =>
        Cached((colour, width), () => FrostingArt.Paint(colour, width));

    static Sprite Cached(object details, Func<Sprite> make, [CallerMemberName] string kind = "") =>
        s_cache.GetOrAdd((kind, details), _ => make());

    static Colour[] Whites(params float[] alphas) => [.. alphas.Select(alpha => Colour.White with { A = alpha })];

    static Sprite Sliced(float corner, Action<SKCanvas, SKRect> paint)
    {
        var side = 2 * corner + 2;
        return Sprite(side, side, canvas => paint(canvas, SKRect.Create(side, side)), new Vector4(corner));
    }

    static Sprite PaintCard() =>
        Sliced(
            CARD_MARGIN + CARD_RADIUS + 14,
            (canvas, rect) =>
            {
                var card = rect.Inset(CARD_MARGIN);
                var face = card with { Bottom = card.Bottom - 8 };
                canvas.Round(card.Down(6), CARD_RADIUS, Soft(Theme.Cocoa with { A = 0.38f }, 6.5f));
                canvas.Round(card.Inset(0.5f), CARD_RADIUS, Solid(Theme.Crust.Light(0.3f)));
                canvas.Round(face, CARD_RADIUS, Solid(Colour.White));
                canvas.Round(face.Inset(5), CARD_RADIUS - 5, Solid(Theme.Cream));
            }
        );

    static Sprite PaintPill(Colour colour, float height)
    {
        var (radius, side) = (height / 2, height + 2 * PILL_MARGIN);
        return Sprite(
            side + 2,
            side,
            canvas =>
            {
                var whole = SKRect.Create(PILL_MARGIN, PILL_MARGIN, height + 2, height);
                var body = whole.Inset(2);
                var face = body with { Bottom = body.Bottom - Lip(height) };
                var inner = face.Inset(2.5f);
                canvas.Round(whole.Down(3), radius, Soft(Theme.Cocoa with { A = 0.32f }, 2.6f));
                canvas.Round(whole, radius, Solid(colour.Shade(1.9f)));
                canvas.Round(body, radius - 2, Solid(colour.Shade(1.15f)));
                canvas.Round(face, face.Height / 2, Gradient(face.Top, face.Bottom, colour.Light(0.7f), colour));
                canvas.Round(
                    inner,
                    inner.Height / 2,
                    Gradient(inner.Top, inner.Bottom, colour.Light(0.22f), colour, colour.Shade(0.35f))
                );
                canvas.Translate(whole.Left, whole.Top);
                canvas.Scale(height / 100);
                canvas.Shape($"M17 34Q22 20 35 15", Line(Colour.White with { A = 0.75f }, 6));
            },
            new Vector4(side / 2, 0, side / 2, 0)
        );
    }

    static Sprite PaintBarFill(float height) =>
        Sprite(
            height + 2,
            height,
            canvas =>
            {
                var rect = SKRect.Create(height + 2, height);
                var (mid, low) = (new Colour(0.95f, 0.93f, 0.93f), new Colour(0.86f, 0.8f, 0.8f));
                canvas.Round(rect, height / 2, Gradient(0, height, Colour.White, Colour.White, mid, low));
            },
            new Vector4(height / 2, 0, height / 2, 0)
        );

    static Sprite PaintRibbon(Colour colour)
    {
        const float WIDTH = 140;
        return Sprite(
            WIDTH,
            84,
            canvas =>
            {
                for (var side = 0; side < 2; side++)
                {
                    FormattableString tail = $"M5 24H58V78H5L19 51Z";
                    canvas.Shape(tail, Line(colour.Shade(1.9f), 5));
                    canvas.Shape(tail, Solid(colour.Shade(0.7f)));
                    canvas.Shape($"M32 62H59V79Z", Solid(colour.Deep()));
                    canvas.Scale(-1, 1, WIDTH / 2, 0);
                }
                var band = new SKRect(28, 2, WIDTH - 28, 68);
                canvas.Round(band, 14, Solid(colour.Shade(1.9f)));
                canvas.Round(band.Inset(2.5f), 12, Gradient(4, 66, colour.Light(0.6f), colour.Shade(0.8f)));
                canvas.Round(band.Inset(5.5f), 9, Gradient(8, 62, colour.Light(0.18f), colour));
            },
            new Vector4(68, 0, 68, 0)
        );
    }

    static Sprite PaintRays()
    {
        const int RAYS = 12;
        return Sprite(
            256,
            256,
            canvas =>
            {
                canvas.Translate(128, 128);
                for (var i = 0; i < RAYS; i++)
                {
                    canvas.Shape($"M0 0 -18 -128H18Z", Radial(default, 128, Whites(1, 0.8f, 0.35f, 0)));
                    canvas.RotateDegrees(360f / RAYS);
                }
            }
        );
    }
}
