using SkiaSharp;

namespace Frostivo.Content;

/// <summary>A glaze or an icing: its colour or pattern, on the cake and in pictures.</summary>
public sealed class Coating
{
    /// <summary>How wide the world is that an icing layer's texture coordinates span.</summary>
    public const float LAYER_WIDTH = 96;

    const int TILE_PIXELS = 192;
    const float PICTURE_SIZE = 64;

    readonly Pattern? m_pattern;
    readonly Texture? m_tile;

    /// <param name="finish">How it takes the light; it is copied.</param>
    /// <param name="draw">Paints the picker's picture of it.</param>
    /// <param name="colour">For a pattern, the one colour that stands for it.</param>
    public Coating(string id, Material finish, Action<SKCanvas, Coating> draw, Colour colour, Pattern? pattern = null)
    {
        (Id, Colour, m_pattern) = (id, colour, pattern);
        Picture = Brush.Sprite(PICTURE_SIZE, PICTURE_SIZE, canvas => draw(canvas, this));
        Material = finish.Copy();
        Material.Name = id;
        if (pattern is null)
            Material.Colour = colour;
        else
            m_tile = Tile(pattern);
        // A picker shows a good many of them at once; the picture is coated with the tile, so it waits for that.
        Picture.Texture.PaintAhead();
    }

    public string Id { get; }
    public Colour Colour { get; }
    public Material Material { get; }
    public Sprite Picture { get; }
    public bool IsPattern => m_pattern is not null;

    /// <param name="point">The world's x and z.</param>
    public Colour ColourAt(Vector2 point) =>
        m_pattern?.ColourAt(Maths.Repeat(point.X / m_pattern.Width, 1), Maths.Repeat(point.Y / m_pattern.Width, 1))
        ?? Colour;

    /// <summary>Paints it on a canvas whose units are the world's x and z.</summary>
    public SKShader Shader()
    {
        if (m_pattern is null || m_tile is null)
            return SKShader.CreateColor((SKColor)new SKColorF(Colour.R, Colour.G, Colour.B));
        using var image = m_tile.ToImageForPainting();
        var scale = m_pattern.Width / TILE_PIXELS;
        return image.ToShader(
            SKShaderTileMode.Repeat,
            SKShaderTileMode.Repeat,
            new SKSamplingOptions(SKFilterMode.Linear),
            SKMatrix.CreateScale(scale, -scale)
        );
    }

    Texture Tile(Pattern pattern)
    {
        // Drawn on the cake, and read only to paint pictures, which is done beside the game: a player meets many
        // patterns, so the renderer's copy is the one kept, and the tile is painted again for a picture.
        var tile = Texture.PaintLater(TILE_PIXELS, TILE_PIXELS, PaintTile, isOnlyDrawn: true).PaintAhead();
        tile.Repeats = true;
        Material.MainTexture = tile;
        // A layer lies turned half a turn, with the world's origin in its middle.
        var tiles = LAYER_WIDTH / pattern.Width;
        Material.SetTextureTiling(Material.MAIN_TEXTURE, new(-tiles));
        Material.SetTextureOffset(Material.MAIN_TEXTURE, new(tiles / 2));
        // A pattern without glitter is drawn as one with none, so that all patterned glazes share one program and
        // all patterned icings another: the software renderer compiles and keeps a program, at a megabyte or two,
        // for each setting it meets, and patterns come one by one over many levels.
        Material.Set(Material.GLITTER, pattern.Glitter);
        return tile;
    }

    void PaintTile(SKCanvas canvas)
    {
        using var image = Noise.Picture(TILE_PIXELS, TILE_PIXELS, m_pattern!.ColourAt).ToImage();
        canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
    }

    /// <summary>A square that repeats, with its width in the world and the colour of each (u, v).</summary>
    public sealed record Pattern(float Width, Func<float, float, Colour> ColourAt, float Glitter = 0);
}
