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
    static bool s_isCaptured;
    static int s_suspensions;

    /// <summary>In pixels from the bottom left of the picture.</summary>
    public static Vector2 Position { get; private set; }

    /// <summary>From 0 to 1 across the picture.</summary>
    public static Vector2 ViewportPosition => Position / Display.Size;

    public static bool WasPressed => Finger.WasPressed && !s_isCaptured;
    public static bool IsHeld => Finger.IsHeld && !s_isCaptured;
    public static bool WasReleased => Finger.WasReleased && (!s_isCaptured || WasCancelled);

    /// <summary>The finger whether or not an <see cref="InputCapture"/> keeps it from the game.</summary>
    public static (bool WasPressed, bool IsHeld, bool WasReleased) Finger { get; private set; }

    /// <summary>Whether this frame's release came from <see cref="Reset"/>, and so is no click.</summary>
    public static bool WasCancelled { get; private set; }

    public static bool WasBackPressed { get; private set; }

    internal static bool IsSuspended => s_suspensions > 0;

    public static void ReportMove(Vector2 position) => s_events.Enqueue((position, s_reportedDown));

    public static void ReportButton(Vector2 position, bool isDown) =>
        s_events.Enqueue((position, s_reportedDown = isDown));

    public static void ReportBack() => s_reportedBack = true;

    /// <summary>Forgets what is pending and lets go of a held finger; only a new press counts again.</summary>
    public static void Reset()
    {
        s_events.Clear();
        s_mustLetGo |= Finger.IsHeld;
        s_reportedDown = s_reportedBack = false;
        Finger = (false, false, Finger.WasReleased);
    }

    /// <summary>The same steps, during which neither the game nor the UI feels the finger or the Back key.</summary>
    public static IEnumerable<Wait> SuspendDuring(IEnumerable<Wait> steps)
    {
        s_suspensions++;
        try
        {
            foreach (var step in steps)
                yield return step;
        }
        finally
        {
            s_suspensions--;
        }
    }

    internal static void BeginFrame()
    {
        if (IsSuspended)
            Reset();
        var capture = InputCapture.Latest;
        if (capture is not null && s_reportedBack)
            MainThread.Post(capture.PressBack);
        s_isCaptured = capture is not null;
        (WasBackPressed, s_reportedBack) = (s_reportedBack && !s_isCaptured, false);
        (WasCancelled, s_mustLetGo) = (s_mustLetGo, false);

        var (wasHeld, isHeld) = (Finger.IsHeld, Finger.IsHeld);
        while (!WasCancelled && isHeld == wasHeld && s_events.TryDequeue(out var next))
            (Position, isHeld) = next;
        Finger = (isHeld && !wasHeld, isHeld, WasCancelled || (wasHeld && !isHeld));
    }
}
