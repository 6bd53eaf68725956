using SDL;
using static SDL.SDL3;

namespace Frostivo.Desktop;

/// <summary>
/// Runs the game in a window: events in, frames out at a steady rate, and none while it is out of focus unless the game
/// runs in the background, when only a few of them show a new picture.
/// </summary>
sealed unsafe class GameWindow(GlWindow window, GlRenderer renderer, SoundDevice sound, QuitSignals signals)
{
    // How long a signal may have to wait for a paused game to notice it.
    const int PAUSED_WAIT_MS = 100;

    // Assumed until the system says otherwise: with no window manager, nobody ever hands out focus.
    bool m_hasFocus = true;
    bool m_isClosed;
    bool m_needsRepaint;
    double m_nextFrame;

    bool RunsFrames => m_hasFocus || App.RunInBackground;

    public void Run()
    {
        RunFrame();
        GameLoop.SetFocus(true);
        while (!m_isClosed && !signals.HasArrived && !App.IsQuitRequested)
        {
            if (RunsFrames)
                WaitForNextFrame();
            else
                SDL_WaitEventTimeout(null, PAUSED_WAIT_MS);

            ReadEvents();
            // Frames may go on out of focus, but the sound stops all the same: the game has been told it is paused.
            sound.IsPlaying = m_hasFocus;
            if (RunsFrames)
                RunFrame();
            if (m_needsRepaint)
                Repaint();
        }
        GameLoop.Quit();
    }

    void RunFrame()
    {
        var size = window.Letterbox.Picture.Size;
        Display.Resize((int)size.X, (int)size.Y);
        GameLoop.RunFrame();
        if (GameLoop.HasDrawnPicture)
            Repaint();
    }

    void Repaint()
    {
        m_needsRepaint = false;
        renderer.Present(window.Letterbox);
        window.Swap();
    }

    void WaitForNextFrame()
    {
        // A late frame moves the schedule, so that no burst of short frames follows it.
        var now = Time.RealElapsed;
        m_nextFrame = Math.Max(m_nextFrame + 1.0 / Math.Max(Time.TargetFrameRate, 1), now);
        SDL_DelayNS((ulong)((m_nextFrame - now) * 1e9));
    }

    void ReadEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
            Handle(e);
    }

    // SDL reports a touch as the left mouse button too.
    void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                m_isClosed = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                GameLoop.SetFocus(m_hasFocus = e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                m_needsRepaint = true;
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when m_hasFocus:
                Pointer.ReportMove(ToPicture(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // Where no window manager gives focus back, a click has to.
                GameLoop.SetFocus(m_hasFocus = true);
                Pointer.ReportButton(ToPicture(e.button.x, e.button.y), isDown: true);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Pointer.ReportButton(ToPicture(e.button.x, e.button.y), isDown: false);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when e.key.key == SDL_Keycode.SDLK_ESCAPE && !e.key.repeat:
                Pointer.ReportBack();
                break;
        }
    }

    Vector2 ToPicture(float x, float y) => window.Letterbox.ToPicture(new Vector2(x, y) / window.Size);
}
