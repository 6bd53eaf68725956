using Silk.NET.OpenGL;
using Texture = Frostivo.Engine.Texture;

namespace Frostivo.Desktop;

/// <summary>Everything of the scene's that is on the graphics card.</summary>
sealed class GpuResources(GL gl, UploadBuffers uploads)
{
    // What can be uploaded again needn't wait for the collector.
    const int IDLE_FRAMES = 20 * Time.FRAMES_PER_SECOND;

    // A picture whose pixels only the graphics card holds would have to be painted again, which takes far longer
    // than an upload; so it stays for a good many levels.
    const int PAINTING_IDLE_FRAMES = 5 * 60 * Time.FRAMES_PER_SECOND;

    readonly Texture m_white = new(1, 1) { [0, 0] = Colour.White };
    readonly GpuCache<Texture, GpuTexture> m_textures = new(_ => new GpuTexture(gl, uploads), IDLE_FRAMES);
    readonly GpuCache<Texture, GpuTexture> m_paintings = new(_ => new GpuTexture(gl, uploads), PAINTING_IDLE_FRAMES);

    // Apart, so that a picture that is also drawn in the scene, at full size, is not uploaded again and again.
    readonly GpuCache<Texture, GpuTexture> m_halvedPaintings = new(
        _ => new GpuTexture(gl, uploads),
        PAINTING_IDLE_FRAMES
    );

    public GpuCache<Mesh, GpuMesh> Meshes { get; } = new(_ => new GpuMesh(gl), IDLE_FRAMES);

    public GpuCache<RenderTexture, FrameBuffer> Targets { get; } =
        new(target => FrameBuffer.OfColours(gl, target.Width, target.Height));

    /// <summary>Each target's picture as drawn, before its edges are smoothed.</summary>
    public GpuCache<RenderTexture, FrameBuffer> Unsmoothed { get; } =
        new(target => FrameBuffer.OfColoursWithDepths(gl, target.Width, target.Height), Time.FRAMES_PER_SECOND);

    public int Count =>
        m_textures.Count
        + m_paintings.Count
        + m_halvedPaintings.Count
        + Meshes.Count
        + Targets.Count
        + Unsmoothed.Count;

    /// <summary>The handle to bind for a texture; no texture is a white one.</summary>
    /// <param name="isInUi">Whether the UI draws it, in which case it need not be sharper than the display.</param>
    public uint Handle(Texture? texture, bool isInUi = false)
    {
        if (texture is not RenderTexture target)
        {
            texture ??= m_white;
            if (!texture.IsOnlyDrawn)
                return m_textures[texture].Refresh(texture);
            return PaintingHandle(texture, isInUi ? texture.HalvingsUnseenOn(Display.Size) : 0);
        }

        // Making a target that nothing has drawn into yet must not disturb the pass that asks for it, nor be cleared
        // only within that pass's scissor.
        var bound = gl.GetInteger(GetPName.DrawFramebufferBinding);
        Span<int> viewport = stackalloc int[4];
        gl.GetInteger(GetPName.Viewport, viewport);
        var isClipped = gl.IsEnabled(EnableCap.ScissorTest);
        gl.Disable(EnableCap.ScissorTest);
        var handle = Targets[target].TextureHandle;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, (uint)bound);
        gl.Viewport(viewport[0], viewport[1], (uint)viewport[2], (uint)viewport[3]);
        if (isClipped)
            gl.Enable(EnableCap.ScissorTest);
        return handle;
    }

    uint PaintingHandle(Texture painting, int halvings)
    {
        var (wanted, other) = halvings > 0 ? (m_halvedPaintings, m_paintings) : (m_paintings, m_halvedPaintings);
        var copy = wanted[painting];
        // A picture drawn both in the UI and in the scene, such as a coin, has let its pixels go once the first of
        // them was sent. Painting it again would hold up the frame for longer than a frame, so the other copy,
        // sharper or a little softer, stands in until the painter is done.
        if (
            !copy.Holds(painting)
            && other.TryGet(painting, out var standIn)
            && standIn.Holds(painting)
            && painting.PaintAgainAhead()
        )
            return standIn.Handle;
        return copy.Refresh(painting, halvings);
    }

    public void Sweep()
    {
        m_textures.Sweep();
        m_paintings.Sweep();
        m_halvedPaintings.Sweep();
        Meshes.Sweep();
        Targets.Sweep();
        Unsmoothed.Sweep();
    }
}
