using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Frostivo.Desktop;

/// <summary>A window with an OpenGL 3.3 context, current on the thread that opened it.</summary>
public sealed unsafe class GlWindow : IDisposable
{
    const float MOST_OF_THE_SCREEN = 0.92f;

    // SDL's state belongs to the process, so the lock must too, even when this assembly is loaded several times.
    static readonly object s_sdlLock = typeof(SDL3);

    readonly SDL_Window* m_window;
    readonly SDL_GLContextState* m_context;

    GlWindow(Vector2 size, SDL_WindowFlags flags)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        m_window = SDL_CreateWindow(
            App.PRODUCT_NAME,
            (int)size.X,
            (int)size.Y,
            flags | SDL_WindowFlags.SDL_WINDOW_OPENGL
        );
        m_context = m_window is null ? null : SDL_GL_CreateContext(m_window);
        if (m_context is null)
        {
            var error = SDL_GetError();
            if (m_window is not null)
                SDL_DestroyWindow(m_window);
            throw new StartupException($"OpenGL 3.3 is needed, and this display doesn't offer it ({error}).");
        }

        // Frames are paced by the clock; waiting for the screen as well would only make them late.
        SDL_GL_SetSwapInterval(0);
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public Letterbox Letterbox
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(m_window, &width, &height);
            return new Letterbox(new Vector2(Math.Max(width, 1), Math.Max(height, 1)));
        }
    }

    /// <summary>In the units of mouse events, which on a high-density display are larger than pixels.</summary>
    public Vector2 Size
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSize(m_window, &width, &height);
            return new Vector2(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    public string RendererName => Gl.GetStringS(StringName.Renderer);

    internal GL Gl { get; }

    /// <summary>The player's window, as large as usual or as the screen allows.</summary>
    public static GlWindow Open()
    {
        SDL_SetAppMetadata(App.PRODUCT_NAME, App.Version, "com.example.frostivo");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // With this extension, a very short click arrives twice under some window managers.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        ChooseVideoDriver();
        StartVideo();

        var window = new GlWindow(
            FittingSize(),
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        );
        SDL_SetWindowMinimumSize(window.m_window, 180, 320);
        return window;
    }

    /// <summary>A window that is never shown, and on Linux needs no display.</summary>
    public static GlWindow OpenHidden()
    {
        lock (s_sdlLock)
        {
            SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
            if (OperatingSystem.IsLinux())
                SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
            StartVideo();
            return new GlWindow(new Vector2(16), SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        }
    }

    public void SetIcon(Engine.Texture icon)
    {
        fixed (byte* pixels = icon.Pixels.ToArray())
        {
            var surface = SDL_CreateSurfaceFrom(
                icon.Width,
                icon.Height,
                SDL_PIXELFORMAT_RGBA32,
                (nint)pixels,
                icon.Width * 4
            );
            SDL_FlipSurface(surface, SDL_FlipMode.SDL_FLIP_VERTICAL);
            SDL_SetWindowIcon(m_window, surface);
            SDL_DestroySurface(surface);
        }
    }

    public void Swap() => SDL_GL_SwapWindow(m_window);

    public void Dispose()
    {
        lock (s_sdlLock)
        {
            SDL_GL_DestroyContext(m_context);
            SDL_DestroyWindow(m_window);
        }
    }

    // Merely looking for a Wayland display that isn't there prints errors.
    internal static void ChooseVideoDriver()
    {
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
    }

    static void StartVideo()
    {
        if (SDL_WasInit(SDL_InitFlags.SDL_INIT_VIDEO) == 0 && !SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"There is no display to open a window on ({SDL_GetError()}).");
    }

    static Vector2 FittingSize()
    {
        var screen = SDL_GetPrimaryDisplay();
        var size = Letterbox.UsualSize * Math.Max(SDL_GetDisplayContentScale(screen), 1);
        SDL_Rect room;
        if (!SDL_GetDisplayUsableBounds(screen, &room))
            return size;
        return new Letterbox(Vector2.Min(size, new Vector2(room.w, room.h) * MOST_OF_THE_SCREEN)).Picture.Size;
    }
}
