namespace Frostivo.Engine;

/// <summary>A texture as 2D art.</summary>
public sealed record Sprite(Texture Texture)
{
    /// <summary>The left, bottom, right and top margins, in pixels, that keep their size when it is sliced.</summary>
    public Vector4 Border { get; init; }

    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>Pixels to one unit of the canvas or the world.</summary>
    public float PixelsPerUnit { get; init; } = 1;

    public Vector2 Size => Texture.Size / PixelsPerUnit;

    /// <summary>Starts painting its texture on another thread, as <see cref="Texture.PaintAhead"/> does.</summary>
    public Sprite PaintAhead()
    {
        Texture.PaintAhead();
        return this;
    }
}
