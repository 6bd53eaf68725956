using SkiaSharp;

namespace Frostivo.Engine;

/// <summary>A picture of 8-bit sRGB pixels with straight alpha, bottom row first.</summary>
public class Texture(int width, int height)
{
    const int LARGEST_SIDE = 8192;

    byte[]? m_pixels;
    object? m_lock;
    Func<Texture>? m_make;
    bool m_isMade;
    int m_isPaintingAgain;

    public string Name { get; set; } = "";
    public int Width { get; } = width;
    public int Height { get; } = height;
    public Vector2 Size => new(Width, Height);

    /// <summary>Whether it tiles, rather than stretching its border.</summary>
    public bool Repeats { get; set; }

    /// <summary>Red, green, blue and alpha; call <see cref="MarkChanged"/> after writing here.</summary>
    public byte[] Pixels => m_pixels ?? LazyInitializer.EnsureInitialized(ref m_pixels, ref m_lock, MakePixels);

    /// <inheritdoc cref="Mesh.Version"/>
    public int Version { get; private set; }

    public Colour this[int x, int y]
    {
        get
        {
            var pixel = Pixels.AsSpan((y * Width + x) * 4, 4);
            return Colour.From(new Vector4(pixel[0], pixel[1], pixel[2], pixel[3]) / 255);
        }
        set
        {
            var pixel = Pixels.AsSpan((y * Width + x) * 4, 4);
            var parts = Vector4.Round(Vector4.Clamp(value.ToVector(), Vector4.Zero, Vector4.One) * 255);
            (pixel[0], pixel[1], pixel[2], pixel[3]) = ((byte)parts.X, (byte)parts.Y, (byte)parts.Z, (byte)parts.W);
            MarkChanged();
        }
    }

    SKImageInfo Format => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    /// <summary>The picture in a PNG or JPEG file, or null when the bytes are none, cut short or absurdly large.</summary>
    /// <param name="reuse">A texture to overwrite, if it has the right size.</param>
    public static unsafe Texture? Decode(ReadOnlySpan<byte> file, Texture? reuse = null)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: > 0 and <= LARGEST_SIDE, Height: > 0 and <= LARGEST_SIDE } info })
            return null;

        var texture =
            reuse?.Size == new Vector2(info.Width, info.Height) ? reuse : new Texture(info.Width, info.Height);
        texture.MarkChanged();
        fixed (byte* pixels = texture.Pixels)
        {
            if (codec.GetPixels(texture.Format, (nint)pixels) != SKCodecResult.Success)
                return null;
        }
        texture.FlipRows(texture.Pixels);
        return texture;
    }

    /// <summary>
    /// Like <see cref="Decode"/>, for a picture that is only drawn: once the renderer holds it, it keeps the file
    /// rather than the pixels, which are several times larger, and decodes it again if they are ever needed.
    /// </summary>
    public static Texture? DecodeForDrawing(byte[] file) =>
        Decode(file) is { } decoded ? ForDrawing(file, decoded) : null;

    /// <summary>
    /// What <see cref="DecodeForDrawing"/> gives for a file, made from a picture that the file holds, without
    /// decoding it; the picture's pixels are taken over.
    /// </summary>
    public static Texture ForDrawing(byte[] file, Texture decoded)
    {
        var (width, height) = (decoded.Width, decoded.Height);
        return new Texture(width, height)
        {
            m_pixels = decoded.Pixels,
            m_make = () => Decode(file) ?? new Texture(width, height),
            IsOnlyDrawn = true,
        };
    }

    /// <summary>A picture drawn on a clear canvas, whose origin is the top left corner as usual for 2D art.</summary>
    public static unsafe Texture Paint(int width, int height, Action<SKCanvas> paint)
    {
        var texture = new Texture(width, height);
        using var surface = SKSurface.Create(texture.Format.WithAlphaType(SKAlphaType.Premul));
        surface.Canvas.Clear();
        paint(surface.Canvas);
        fixed (byte* pixels = texture.Pixels)
            surface.ReadPixels(texture.Format, (nint)pixels, width * 4, 0, 0);
        texture.FlipRows(texture.Pixels);
        return texture;
    }

    /// <summary>
    /// Whether nothing but the renderer reads its pixels, so that it may let them go once it holds a copy of its own;
    /// they are painted again if they are ever needed.
    /// </summary>
    public bool IsOnlyDrawn { get; private init; }

    /// <summary>
    /// For a picture of the UI's, the display up to whose size its every pixel can show; zero for any other.
    /// </summary>
    public Vector2 SharpUpTo { get; private init; }

    /// <summary>Like <see cref="Paint"/>, but not until the pixels are needed, which without a window is never.</summary>
    public static Texture PaintLater(
        int width,
        int height,
        Action<SKCanvas> paint,
        bool isOnlyDrawn = false,
        Vector2 sharpUpTo = default
    ) =>
        new(width, height)
        {
            m_make = () => Paint(width, height, paint),
            IsOnlyDrawn = isOnlyDrawn,
            SharpUpTo = sharpUpTo,
        };

    /// <summary>
    /// How many times the picture can be halved, drawn in the UI on a display of that size, with no pixel lost:
    /// one on a display at most half the size for which it was painted, where it is shown halved anyway.
    /// </summary>
    /// <remarks>Only a UI enlarged beyond its size, as a pop-up is for a moment, would show the difference.</remarks>
    public int HalvingsUnseenOn(Vector2 display) =>
        SharpUpTo != Vector2.Zero && Vector2.Min(display * 2, SharpUpTo) == display * 2 ? 1 : 0;

    /// <summary>
    /// Starts making the pixels of a picture that is painted later on another thread, where something draws it,
    /// so that the frame that first draws it needn't wait; some take longer than a frame.
    /// </summary>
    /// <remarks>
    /// Only for a picture whose painting depends on nothing that changes, since it may now be painted at once; and
    /// one that is only drawn keeps its pixels until it is, so it is for one that is sure to show.
    /// </remarks>
    public Texture PaintAhead()
    {
        if (m_make is not null && !m_isMade)
            PaintingAhead.Offer(this);
        return this;
    }

    /// <summary>Whether the pixels are at hand, rather than still to be painted, which can take longer than a frame.</summary>
    public bool HasPixels => m_make is null || Volatile.Read(ref m_pixels) is not null;

    /// <summary>
    /// Starts painting again, on another thread, a picture that let its pixels go; <see cref="HasPixels"/> tells
    /// when they are back.
    /// </summary>
    /// <returns>Whether they are being painted elsewhere; if not, reading them paints them at once.</returns>
    public bool PaintAgainAhead()
    {
        if (HasPixels)
            return false;
        if (Interlocked.Exchange(ref m_isPaintingAgain, 1) == 1)
            return true;
        if (PaintingAhead.Offer(this))
            return true;
        Volatile.Write(ref m_isPaintingAgain, 0);
        return false;
    }

    /// <summary>A picture whose pixels are set by hand, but not until they are needed.</summary>
    public static Texture FillLater(int width, int height, Func<int, int, Colour> colour) =>
        new(width, height) { m_make = () => Fill(width, height, colour) };

    /// <remarks>
    /// Photographs are written in the middle of play: each row is filtered against the one above alone, and packed
    /// lightly, which takes a sixth of the time of trying every filter at the usual level, for files about a quarter
    /// larger.
    /// </remarks>
    public byte[] EncodePng()
    {
        using var image = ToImage();
        using var pixels = image.PeekPixels();
        using var png =
            pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, zLibLevel: 3))
            ?? throw new InvalidOperationException("The picture could not be written as a PNG file.");
        return png.ToArray();
    }

    /// <summary>A copy that can be drawn on a canvas.</summary>
    public SKImage ToImage()
    {
        byte[] topDown = [.. Pixels];
        FlipRows(topDown);
        return SKImage.FromPixelCopy(Format, topDown);
    }

    /// <summary>
    /// Like <see cref="ToImage"/>, for a picture that only a painting beside the game reads: if it had let its pixels
    /// go, it lets them go again once they are copied.
    /// </summary>
    /// <remarks>
    /// Otherwise each picture that ever took part in such a painting would keep, for the rest of the game, pixels that
    /// the renderer already holds.
    /// </remarks>
    public SKImage ToImageForPainting()
    {
        var wasLetGo = m_isMade && Volatile.Read(ref m_pixels) is null;
        var image = ToImage();
        if (wasLetGo)
            ForgetPixels();
        return image;
    }

    public void MarkChanged() => Version++;

    /// <summary>
    /// Makes the pixels of a picture that is painted later, unless they have been made already and not asked for
    /// again since they were let go.
    /// </summary>
    /// <remarks>
    /// A picture that is only drawn lets its pixels go once the renderer has them, and must not be painted a second
    /// time just because it was offered to be painted ahead too late.
    /// </remarks>
    internal void PaintUnlessMade()
    {
        lock (LazyInitializer.EnsureInitialized(ref m_lock))
        {
            if (!m_isMade || m_isPaintingAgain == 1)
                _ = Pixels;
            Volatile.Write(ref m_isPaintingAgain, 0);
        }
    }

    /// <summary>Lets go of the pixels of a picture that is only drawn and can be painted again.</summary>
    public void ForgetPixels()
    {
        if (IsOnlyDrawn && m_make is not null)
            Volatile.Write(ref m_pixels, null);
    }

    static Texture Fill(int width, int height, Func<int, int, Colour> colour)
    {
        var texture = new Texture(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                texture[x, y] = colour(x, y);
        }
        return texture;
    }

    byte[] MakePixels()
    {
        var pixels = m_make?.Invoke().Pixels ?? new byte[Width * Height * 4];
        m_isMade = true;
        Volatile.Write(ref m_isPaintingAgain, 0);
        return pixels;
    }

    void FlipRows(byte[] pixels)
    {
        var stride = Width * 4;
        var spare = new byte[stride];
        for (var y = 0; y < Height / 2; y++)
        {
            var low = pixels.AsSpan(y * stride, stride);
            var high = pixels.AsSpan((Height - 1 - y) * stride, stride);
            low.CopyTo(spare);
            high.CopyTo(low);
            spare.CopyTo(high);
        }
    }
}
