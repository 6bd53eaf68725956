using Frostivo.Desktop;
using Frostivo.Engine.Headless;

namespace Frostivo.Playtest;

/// <summary>A headless host with the real renderer, off screen; it draws the screen only when asked for a picture.</summary>
public class PictureHost : HeadlessHost
{
    GlWindow? m_window;
    GlRenderer? m_renderer;

    public PictureHost(int width = 540, int height = 960, string? dataFolder = null, int seed = 1)
        : base(dataFolder, seed)
    {
        Display.Resize(width, height);
        UseRenderer();
    }

    /// <summary>Does without the renderer until a picture is asked for.</summary>
    protected PictureHost(string? dataFolder, int seed)
        : base(dataFolder, seed) { }

    public int GpuResourceCount => m_renderer?.ResourceCount ?? 0;

    /// <summary>The screen as it is now; no time passes.</summary>
    /// <param name="isAfresh">Whether to draw all of the scene, and not only what has changed since the last picture.</param>
    public Texture Picture(bool isAfresh = false)
    {
        var renderer = UseRenderer();
        if (isAfresh)
            renderer.ForgetPicture();
        renderer.DrawFrame();
        return renderer.ReadFrame();
    }

    /// <summary>Writes <see cref="Picture"/> as a PNG file, making its folder if need be.</summary>
    public void Screenshot(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Picture().EncodePng());
    }

    /// <summary>Draws the screen into the window.</summary>
    public void Present()
    {
        // The frame has drawn its cameras' textures already, as the game does.
        var renderer = UseRenderer();
        renderer.DrawDisplay();
        renderer.Present(m_window!.Letterbox);
        m_window.Swap();
    }

    public override void Dispose()
    {
        m_window?.Dispose();
        base.Dispose();
    }

    protected GlRenderer UseRenderer(bool inWindow = false)
    {
        if (m_renderer is null)
        {
            m_window = inWindow ? GlWindow.Open() : GlWindow.OpenHidden();
            m_renderer = new GlRenderer(m_window);
            Host.Provide<IRenderer>(new OnDemand(m_renderer));
        }
        return m_renderer;
    }

    sealed class OnDemand(GlRenderer renderer) : IRenderer
    {
        public void DrawFrame() => renderer.DrawTargets();

        public void DrawTargets() => renderer.DrawTargets();

        public void Draw(Camera camera) => renderer.Draw(camera);

        public Texture Read(RenderTexture target) => renderer.Read(target);

        public void Release(RenderTexture target) => renderer.Release(target);
    }
}
