namespace Frostivo.Engine;

/// <summary>The player's finger and the Back key, as this frame sees them.</summary>
/// <remarks>
/// The host reports events. A frame takes in at most one press or release, so that a click shorter than a frame is
/// still seen pressed, held and released, each at its own position.
/// </remarks>
public static class Pointer
{
    static readonly Queue<(Vector2 Position, bool IsDown)> s_events = [];
    static bool s_reportedDown;
    static bool s_reportedBack;
    static bool s_mustLetGo;
    static bool s_isHeld;

    /// <summary>In pixels from the bottom left of the picture.</summary>
    public static Vector2 Position { get; private set; }

    /// <summary>From 0 to 1 across the picture.</summary>
    public static Vector2 ViewportPosition => Position / Display.Size;

    public static bool WasPressed { get; private set; }
    public static bool IsHeld { get; private set; }
    public static bool WasReleased { get; private set; }

    /// <summary>Whether this frame's release came from <see cref="Reset"/>, and so is no click.</summary>
    public static bool WasCancelled { get; private set; }

    public static bool WasBackPressed { get; private set; }

    public static void ReportMove(Vector2 position) => s_events.Enqueue((position, s_reportedDown));

    public static void ReportButton(Vector2 position, bool isDown) =>
        s_events.Enqueue((position, s_reportedDown = isDown));

    public static void ReportBack() => s_reportedBack = true;

    /// <summary>Hides this frame's finger and Back key from everything that runs later in the frame.</summary>
    public static void Swallow() => WasPressed = IsHeld = WasReleased = WasBackPressed = false;

    /// <summary>Forgets what is pending and lets go of a held finger; only a new press counts again.</summary>
    public static void Reset()
    {
        s_events.Clear();
        s_mustLetGo |= s_isHeld;
        s_reportedDown = s_reportedBack = s_isHeld = IsHeld = WasPressed = false;
    }

    internal static void BeginFrame()
    {
        (WasBackPressed, s_reportedBack) = (s_reportedBack, false);
        (WasCancelled, s_mustLetGo) = (s_mustLetGo, false);

        var wasHeld = s_isHeld;
        while (!WasCancelled && s_isHeld == wasHeld && s_events.TryDequeue(out var next))
            (Position, s_isHeld) = next;
        IsHeld = s_isHeld;
        WasPressed = IsHeld && !wasHeld;
        WasReleased = WasCancelled || (wasHeld && !IsHeld);
    }
}
