using System.Buffers;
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

    void Upload(Texture texture)
    {
        m_state = (texture.Version, texture.Repeats);
        var pixels = ArrayPool<byte>.Shared.Rent(texture.Pixels.Length);
        Alpha.Premultiply(texture.Pixels, pixels);
        gl.BindTexture(TextureTarget.Texture2D, m_handle);
        gl.TexImage2D<byte>(
            TextureTarget.Texture2D,
            0,
            InternalFormat.Rgba8,
            (uint)texture.Width,
            (uint)texture.Height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            pixels
        );
        ArrayPool<byte>.Shared.Return(pixels);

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
