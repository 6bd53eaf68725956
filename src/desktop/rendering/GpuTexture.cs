using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;
using Texture = Frostivo.Engine.Texture;

namespace Frostivo.Desktop;

/// <summary>A texture's pixels on the graphics card, with premultiplied alpha.</summary>
sealed unsafe class GpuTexture(GL gl, UploadBuffers buffers) : IDisposable
{
    const int STRIP_BYTES = 64 * 1024;

    readonly uint m_handle = gl.GenTexture();
    (int Version, bool Repeats, int Halvings)? m_state;

    /// <summary>Sets how the bound texture is sampled.</summary>
    public static void SetSampling(GL gl, GLEnum shrinking, GLEnum growing, GLEnum wrap = GLEnum.ClampToEdge)
    {
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)shrinking);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)growing);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
    }

    /// <summary>The handle of an up-to-date copy.</summary>
    /// <param name="halvings">How many of the largest levels to leave out: one draws it at half its size.</param>
    public uint Refresh(Texture texture, int halvings = 0)
    {
        if (m_state != (texture.Version, texture.Repeats, halvings))
            Upload(texture, halvings);
        return m_handle;
    }

    /// <summary>Whether it holds the texture as it is now, at whatever size.</summary>
    public bool Holds(Texture texture) =>
        m_state is var (version, repeats, _) && version == texture.Version && repeats == texture.Repeats;

    public uint Handle => m_handle;

    public void Dispose() => gl.DeleteTexture(m_handle);

    // Halving on the processor spares the software renderer a blit for each level, each of which first waits
    // for everything drawn so far in the frame.
    void Upload(Texture texture, int halvings)
    {
        m_state = (texture.Version, texture.Repeats, halvings);
        gl.BindTexture(TextureTarget.Texture2D, m_handle);
        var (width, height) = (texture.Width, texture.Height);
        // The smallest level, of one pixel, always stays.
        halvings = Math.Min(halvings, BitOperations.Log2((uint)Math.Max(width, height)));
        var (halfWidth, halfHeight) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
        var half = buffers.Take(0, halfWidth * halfHeight * 4);
        UploadFirstLevel(texture, half, isKept: halvings == 0);

        var smaller = buffers.Take(1, Math.Max(halfWidth / 2, 1) * Math.Max(halfHeight / 2, 1) * 4);
        for (var level = 1; width > 1 || height > 1; level++)
        {
            (width, height) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
            if (level >= halvings)
                UploadLevel(level - halvings, width, height, half);
            Halve(half, width, height, Math.Max(height / 2, 1), smaller, 0);
            (half, smaller) = (smaller, half);
        }

        // Blending two levels would double the cost of every textured pixel on a software renderer.
        SetSampling(
            gl,
            GLEnum.LinearMipmapNearest,
            GLEnum.Linear,
            texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge
        );
    }

    // A few rows at a time, so that no second copy of a whole large picture is made, nor kept; each strip is halved
    // into the next level on its way.
    void UploadFirstLevel(Texture texture, byte[] half, bool isKept)
    {
        var (width, height) = (texture.Width, texture.Height);
        if (isKept)
            UploadLevel(0, width, height, null);
        var stride = width * 4;
        var rows = Math.Max(2, STRIP_BYTES / stride & ~1);
        var strip = buffers.Take(2, rows * stride);
        for (var y = 0; y < height; y += rows)
        {
            var count = Math.Min(rows, height - y);
            var part = strip.AsSpan(0, count * stride);
            Alpha.Premultiply(texture.Pixels.AsSpan(y * stride, part.Length), part);
            if (isKept)
                gl.TexSubImage2D<byte>(
                    TextureTarget.Texture2D,
                    0,
                    0,
                    y,
                    (uint)width,
                    (uint)count,
                    PixelFormat.Rgba,
                    PixelType.UnsignedByte,
                    part
                );
            // Strips start on even rows, so they halve as the whole picture would.
            var halfRows = height == 1 ? 1 : Math.Min((y + count) / 2, height / 2) - y / 2;
            Halve(strip, width, count, halfRows, half, y / 2 * Math.Max(width / 2, 1) * 4);
        }
        texture.ForgetPixels();
    }

    void UploadLevel(int level, int width, int height, byte[]? pixels) =>
        gl.TexImage2D<byte>(
            TextureTarget.Texture2D,
            level,
            InternalFormat.Rgba8,
            (uint)width,
            (uint)height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            pixels is null ? null : pixels.AsSpan(0, width * height * 4)
        );

    /// <summary>
    /// Rows of the next mipmap level: each pixel the mean of a square of four, or of two along an edge of one.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Halve(byte[] pixels, int width, int height, int halfRows, byte[] result, int start)
    {
        var halfWidth = Math.Max(width / 2, 1);
        var stride = width * 4;
        for (var y = 0; y < halfRows; y++)
        {
            var low = Math.Min(2 * y, height - 1) * stride;
            var high = Math.Min(2 * y + 1, height - 1) * stride;
            var row = start + y * halfWidth * 4;
            for (var x = 0; x < halfWidth; x++)
            {
                var left = Math.Min(2 * x, width - 1) * 4;
                var right = Math.Min(2 * x + 1, width - 1) * 4;
                for (var part = 0; part < 4; part++)
                {
                    var sum =
                        pixels[low + left + part]
                        + pixels[low + right + part]
                        + pixels[high + left + part]
                        + pixels[high + right + part];
                    result[row + x * 4 + part] = (byte)((sum + 2) >> 2);
                }
            }
        }
    }
}
