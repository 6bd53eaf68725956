using Silk.NET.OpenGL;
using Texture = Frostivo.Engine.Texture;

namespace Frostivo.Desktop;

/// <summary>Something to draw into: a texture of colours or depths, or of colours with depths beside it.</summary>
sealed unsafe class FrameBuffer : IDisposable
{
    readonly GL m_gl;
    readonly uint m_handle;
    uint m_renderBuffer;

    // The buffer whose depths are attached in place of depths of its own.
    FrameBuffer? m_depthLender;

    FrameBuffer(GL gl, int width, int height)
    {
        (m_gl, Width, Height) = (gl, width, height);
        m_handle = gl.GenFramebuffer();
        Bind();
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The texture that holds what was drawn.</summary>
    public uint TextureHandle { get; private set; }

    public static FrameBuffer OfColours(GL gl, int width, int height, InternalFormat format = InternalFormat.Rgba8)
    {
        var buffer = new FrameBuffer(gl, width, height);
        buffer.AttachTexture(FramebufferAttachment.ColorAttachment0, format, PixelFormat.Rgba, GLEnum.Linear);
        buffer.Clear(Colour.Clear);
        return buffer;
    }

    public static FrameBuffer OfDepths(GL gl, int side)
    {
        var buffer = new FrameBuffer(gl, side, side);
        buffer.AttachTexture(
            FramebufferAttachment.DepthAttachment,
            InternalFormat.DepthComponent32f,
            PixelFormat.DepthComponent,
            GLEnum.Nearest
        );
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        return buffer;
    }

    /// <summary>A texture of colours, one sample a pixel, with depths to draw a scene into it.</summary>
    public static FrameBuffer OfColoursWithDepths(GL gl, int width, int height)
    {
        var buffer = OfColours(gl, width, height);
        buffer.AttachDepths();
        return buffer;
    }

    public void Bind()
    {
        m_gl.BindFramebuffer(FramebufferTarget.Framebuffer, m_handle);
        m_gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    /// <summary>Fits what is drawn into a part of the bound buffer, from 0 to 1 each way, until it is bound again.</summary>
    public void DrawWithin(Rect part)
    {
        var pixels = PixelsOf(part);
        m_gl.Viewport((int)pixels.X, (int)pixels.Y, (uint)pixels.Width, (uint)pixels.Height);
    }

    /// <summary>The pixels of a part, from 0 to 1 each way, as <see cref="DrawWithin"/> fits them.</summary>
    public Rect PixelsOf(Rect part)
    {
        var size = new Vector2(Width, Height);
        return new Rect(Vector2.Round(part.Min * size), Vector2.Round(part.Size * size));
    }

    /// <summary>Leaves every pixel outside an area, in pixels, as it is, in whatever buffer is drawn or cleared.</summary>
    public void DrawOnlyIn(Rect area)
    {
        var (left, bottom) = ((int)MathF.Floor(area.X), (int)MathF.Floor(area.Y));
        var (right, top) = ((int)MathF.Ceiling(area.Max.X), (int)MathF.Ceiling(area.Max.Y));
        m_gl.Enable(EnableCap.ScissorTest);
        m_gl.Scissor(left, bottom, (uint)(right - left), (uint)(top - bottom));
    }

    public void DrawAnywhere() => m_gl.Disable(EnableCap.ScissorTest);

    public void Clear(Colour colour)
    {
        Bind();
        m_gl.ClearColor(colour.R * colour.A, colour.G * colour.A, colour.B * colour.A, colour.A);
        m_gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    public void ClearDepth()
    {
        Bind();
        m_gl.DepthMask(true);
        m_gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    /// <summary>Copies into a buffer of the same size.</summary>
    public void CopyTo(FrameBuffer target, ClearBufferMask what = ClearBufferMask.ColorBufferBit) =>
        Blit(target.m_handle, new Rect(0, 0, Width, Height), what);

    public void CopyToWindow(Rect area) => Blit(0, area, ClearBufferMask.ColorBufferBit);

    public Texture Read()
    {
        var picture = new Texture(Width, Height);
        Bind();
        m_gl.ReadPixels(0, 0, (uint)Width, (uint)Height, GLEnum.Rgba, GLEnum.UnsignedByte, picture.Pixels.AsSpan());
        Alpha.Straighten(picture.Pixels);
        return picture;
    }

    public void Dispose()
    {
        m_gl.DeleteFramebuffer(m_handle);
        m_gl.DeleteTexture(TextureHandle);
        m_gl.DeleteRenderbuffer(m_renderBuffer);
    }

    void Blit(uint target, Rect area, ClearBufferMask what)
    {
        var filter = area.Size == new Vector2(Width, Height) ? GLEnum.Nearest : GLEnum.Linear;
        var (min, max) = (area.Min, area.Max);
        m_gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, m_handle);
        m_gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target);
        m_gl.BlitFramebuffer(0, 0, Width, Height, (int)min.X, (int)min.Y, (int)max.X, (int)max.Y, what, filter);
    }

    void AttachTexture(FramebufferAttachment attachment, InternalFormat format, PixelFormat parts, GLEnum filter)
    {
        const TextureTarget FLAT = TextureTarget.Texture2D;
        TextureHandle = m_gl.GenTexture();
        m_gl.BindTexture(FLAT, TextureHandle);
        m_gl.TexImage2D(FLAT, 0, format, (uint)Width, (uint)Height, 0, parts, PixelType.Float, null);
        GpuTexture.SetSampling(m_gl, filter, filter);
        m_gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, attachment, FLAT, TextureHandle, 0);
    }

    /// <summary>
    /// Draws with the depths of a buffer of the same size, for a pass that can overwrite them, rather than keeping
    /// depths of its own; it must have none.
    /// </summary>
    public void BorrowDepths(FrameBuffer lender)
    {
        if (m_depthLender == lender)
            return;
        Bind();
        m_gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.DepthAttachment,
            RenderbufferTarget.Renderbuffer,
            lender.m_renderBuffer
        );
        m_depthLender = lender;
    }

    // Only drawing reads these depths, so a render buffer serves.
    void AttachDepths()
    {
        const RenderbufferTarget STORE = RenderbufferTarget.Renderbuffer;
        m_renderBuffer = m_gl.GenRenderbuffer();
        m_gl.BindRenderbuffer(STORE, m_renderBuffer);
        m_gl.RenderbufferStorage(STORE, InternalFormat.DepthComponent24, (uint)Width, (uint)Height);
        m_gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.DepthAttachment,
            STORE,
            m_renderBuffer
        );
    }
}
