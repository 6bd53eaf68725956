using System.Buffers;
using Silk.NET.OpenGL;
using Texture = Frostivo.Engine.Texture;

namespace Frostivo.Desktop;

/// <summary>A texture's pixels on the graphics card, with premultiplied alpha.</summary>
sealed unsafe class GpuTexture(GL gl) : IDisposable
{
    const int STRIP_BYTES = 64 * 1024;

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

    void Upload(Texture texture)
    {
        m_state = (texture.Version, texture.Repeats);
        gl.BindTexture(TextureTarget.Texture2D, m_handle);
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            InternalFormat.Rgba8,
            (uint)texture.Width,
            (uint)texture.Height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            null
        );

        // A few rows at a time, so that no second copy of a whole large picture is made, nor kept in a pool.
        var pixels = texture.Pixels;
        var stride = texture.Width * 4;
        var rows = Math.Max(1, STRIP_BYTES / stride);
        var strip = ArrayPool<byte>.Shared.Rent(rows * stride);
        for (var y = 0; y < texture.Height; y += rows)
        {
            var count = Math.Min(rows, texture.Height - y);
            var part = strip.AsSpan(0, count * stride);
            Alpha.Premultiply(pixels.AsSpan(y * stride, part.Length), part);
            gl.TexSubImage2D<byte>(
                TextureTarget.Texture2D,
                0,
                0,
                y,
                (uint)texture.Width,
                (uint)count,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                part
            );
        }
        ArrayPool<byte>.Shared.Return(strip);
        texture.LetGoOfPixels();

        gl.GenerateMipmap(TextureTarget.Texture2D);
        // Blending two levels would double the cost of every textured pixel on a software renderer.
        SetSampling(
            gl,
            GLEnum.LinearMipmapNearest,
            GLEnum.Linear,
            texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge
        );
    }
}
