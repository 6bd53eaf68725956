using System.Buffers;
using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;
using Texture = Frostivo.Engine.Texture;

namespace Frostivo.Desktop;

/// <summary>A texture's pixels on the graphics card, with premultiplied alpha.</summary>
sealed class GpuTexture(GL gl) : IDisposable
{
    readonly uint m_handle = gl.GenTexture();
    (int Version, bool Repeats)? m_state;

    /// <summary>Sets how the bound texture is sampled.</summary>
    public static void SetSampling(GL gl, GLEnum shrinking, GLEnum growing, GLEnum wrap = GLEnum.ClampToEdge)
    {
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)shrinking);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)growing);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
    }

    /// <summary>The handle of an up-to-date copy.</summary>
    public uint Refresh(Texture texture)
    {
        if (m_state != (texture.Version, texture.Repeats))
            Upload(texture);
        return m_handle;
    }

    public void Dispose() => gl.DeleteTexture(m_handle);

    // Halving on the processor spares the software renderer a blit for each level, each of which first waits
    // for everything drawn so far in the frame.
    void Upload(Texture texture)
    {
        m_state = (texture.Version, texture.Repeats);
        var (width, height) = (texture.Width, texture.Height);
        var pixels = ArrayPool<byte>.Shared.Rent(texture.Pixels.Length);
        var smaller = ArrayPool<byte>.Shared.Rent(Math.Max(width / 2, 1) * Math.Max(height / 2, 1) * 4);
        Alpha.Premultiply(texture.Pixels, pixels);
        gl.BindTexture(TextureTarget.Texture2D, m_handle);
        for (var level = 0; ; level++)
        {
            gl.TexImage2D<byte>(
                TextureTarget.Texture2D,
                level,
                InternalFormat.Rgba8,
                (uint)width,
                (uint)height,
                0,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                pixels.AsSpan(0, width * height * 4)
            );
            if (width == 1 && height == 1)
                break;
            Halve(pixels, width, height, smaller);
            (pixels, smaller) = (smaller, pixels);
            (width, height) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
        }
        ArrayPool<byte>.Shared.Return(pixels);
        ArrayPool<byte>.Shared.Return(smaller);

        // Blending two levels would double the cost of every textured pixel on a software renderer.
        SetSampling(
            gl,
            GLEnum.LinearMipmapNearest,
            GLEnum.Linear,
            texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge
        );
    }

    /// <summary>The next mipmap level: each pixel the mean of a square of four, or of two along an edge of one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Halve(byte[] pixels, int width, int height, byte[] result)
    {
        var (halfWidth, halfHeight) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
        var stride = width * 4;
        for (var y = 0; y < halfHeight; y++)
        {
            var low = Math.Min(2 * y, height - 1) * stride;
            var high = Math.Min(2 * y + 1, height - 1) * stride;
            var row = y * halfWidth * 4;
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
