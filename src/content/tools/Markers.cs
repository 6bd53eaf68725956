using SkiaSharp;

namespace Frostivo.Content;

/// <summary>The target that shows where the tool will pipe, and the ring that closes on it while the tool warms up.</summary>
public static class Markers
{
    const float SIZE = 48;

    static readonly Sprite s_dot = OneUnitWide(canvas =>
    {
        var disc = SKRect.Create(SIZE, SIZE);
        Outlined(5, paint => canvas.Round(disc.Inset(6), SIZE, paint));
        Outlined(6, paint => canvas.Round(disc.Inset(22), SIZE, paint));
    });

    static readonly Sprite s_ring = OneUnitWide(canvas =>
        Outlined(
            2.6f,
            paint =>
                canvas.Shape(
                    $"M30 5a20 20 0 0 1 13 13M43 30a20 20 0 0 1 -13 13M18 43a20 20 0 0 1 -13 -13M5 18a20 20 0 0 1 13 -13",
                    paint
                )
        )
    );

    public static Reticule Build()
    {
        var (dot, ring) = (new WorldSprite(), new WorldSprite());
        return new SceneObject("Reticule")
            .With(LyingFlat("Dot", dot), LyingFlat("Ring", ring))
            .Add(
                new Reticule
                {
                    START_RETICULE_SIZE_TERRAIN = 6.5f,
                    END_RETICULE_SIZE_TERRAIN = 4.5f,
                    RING_MAX_SIZE_TERRAIN = 16,
                    RING_MIN_SIZE_TERRAIN = 6,
                    m_dot = dot,
                    m_ring = ring,
                    m_terrainDot = s_dot,
                    m_terrainRing = s_ring,
                    m_ringStartColor = Colour.White,
                    m_ringEndColor = Theme.Mint,
                    // Once something flows, that is what the player wants to see.
                    m_opacityCurve = Curve.Linear((0, 0.95f), (0.9f, 0.95f), (1, 0)),
                }
            );
    }

    static SceneObject LyingFlat(string name, WorldSprite sprite) =>
        new SceneObject(name) { LocalRotation = Rotations.Euler(90, 0, 0) }.With(sprite);

    static Sprite OneUnitWide(Action<SKCanvas> paint)
    {
        var sprite = Brush.Sprite(SIZE, SIZE, paint);
        return sprite with { PixelsPerUnit = sprite.Texture.Width };
    }

    /// <summary>White with a dark edge, which shows on cream and on chocolate alike.</summary>
    static void Outlined(float width, Action<SKPaint> draw)
    {
        draw(Brush.Line(Theme.Cocoa with { A = 0.55f }, width * 1.7f));
        draw(Brush.Line(Colour.White, width));
    }
}
