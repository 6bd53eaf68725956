using Silk.NET.OpenGL;
using Texture = Frostivo.Engine.Texture;

namespace Frostivo.Desktop;

/// <summary>Draws the game with OpenGL 3.3 into a picture of the display's size, which a window can then show.</summary>
public sealed class GlRenderer : IRenderer
{
    static readonly Colour s_surround = Colour.Hex(0x3B231B);

    readonly GL m_gl;
    readonly GpuResources m_resources;
    readonly ScenePass m_scene;
    readonly UiPass m_ui;
    readonly EdgeSmoothing m_smoothing;
    RenderTexture m_picture = new(1, 1);

    // The display's picture smoothed, before the interface goes on it: it need be smoothed again only where it changed.
    FrameBuffer? m_smoothed;

    /// <summary>Everything that it puts on the graphics card goes with the window.</summary>
    public GlRenderer(GlWindow window)
    {
        m_gl = window.Gl;
        m_resources = new GpuResources(m_gl, new UploadBuffers());
        m_scene = new ScenePass(m_gl, m_resources);
        m_ui = new UiPass(m_gl, m_resources);
        m_smoothing = new EdgeSmoothing(m_gl);
        m_gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        MemoryTidying.Start();
    }

    /// <summary>How many meshes, textures and buffers of the scene's are on the graphics card.</summary>
    public int ResourceCount => m_resources.Count;

    public void DrawFrame()
    {
        DrawTargets();
        DrawDisplay();
    }

    /// <summary>The display's picture alone, for when the frame's cameras that draw into textures have drawn.</summary>
    public void DrawDisplay()
    {
        if (m_picture.Size != Display.Size)
        {
            Release(m_picture);
            m_picture = new RenderTexture(Display.Width, Display.Height);
        }

        var ui = UiDrawList.Build();
        Camera[] cameras = ui.CoversDisplay ? [] : [.. Camera.Running.Where(static camera => camera.Target is null)];
        var background = cameras.Length > 0 ? cameras[0].Background : s_surround;
        Draw(cameras, m_picture, background with { A = 1 });
        m_ui.Draw(ui, m_resources.Targets[m_picture]);
    }

    /// <summary>Makes the next frame draw the whole scene, rather than only what has changed in it.</summary>
    public void ForgetPicture() => m_scene.Forget();

    /// <summary>The part of a frame that the game can read back: the running cameras that draw into textures.</summary>
    public void DrawTargets()
    {
        m_resources.Sweep();
        foreach (var camera in Camera.Running)
            Draw(camera);
    }

    public void Draw(Camera camera)
    {
        if (camera.Target is { } target)
        {
            Draw([camera], target, camera.Background);
            target.MarkChanged();
        }
    }

    public Texture Read(RenderTexture target) => m_resources.Targets[target].Read();

    /// <summary>A copy of the last frame.</summary>
    public Texture ReadFrame() => Read(m_picture);

    public void Release(RenderTexture target)
    {
        m_resources.Targets.Release(target);
        m_resources.Unsmoothed.Release(target);
    }

    /// <summary>Puts the last frame into the window's back buffer, with bars where the shapes differ.</summary>
    public void Present(Letterbox box)
    {
        var picture = m_resources.Targets[m_picture];
        if (box.HasBars)
        {
            m_gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            m_gl.ClearColor(s_surround.R, s_surround.G, s_surround.B, 1);
            m_gl.Clear(ClearBufferMask.ColorBufferBit);
        }
        picture.CopyToWindow(box.Picture);
    }

    void Draw(ReadOnlySpan<Camera> cameras, RenderTexture target, Colour background)
    {
        if (cameras.IsEmpty)
        {
            m_resources.Targets[target].Clear(background);
            return;
        }

        var picture = m_resources.Unsmoothed[target];
        if (target == m_picture && cameras.Length == 1)
        {
            RedrawDisplay(cameras[0], picture, background);
            return;
        }
        picture.Clear(background);
        foreach (var camera in cameras)
            m_scene.Draw(camera, picture);
        m_smoothing.Smooth(picture, m_resources.Targets[target]);
    }

    // The display's picture, drawn by a single camera, mostly stays as it was from one frame to the next.
    void RedrawDisplay(Camera camera, FrameBuffer picture, Colour background)
    {
        if (m_smoothed is not { } smoothed || smoothed.Width != picture.Width || smoothed.Height != picture.Height)
        {
            m_smoothed?.Dispose();
            m_smoothed = smoothed = FrameBuffer.OfColours(m_gl, picture.Width, picture.Height);
            m_scene.Forget();
        }
        m_smoothing.Smooth(picture, smoothed, m_scene.Redraw(camera, picture, background));
        smoothed.CopyTo(m_resources.Targets[m_picture]);
    }
}
