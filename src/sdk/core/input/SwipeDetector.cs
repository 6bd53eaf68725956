/// <summary>Reports a quick, long stroke in one of four directions.</summary>
public sealed class SwipeDetector : Component
{
    /// <summary>In degrees from the direction.</summary>
    public float m_maxAngleDiff = 45;

    /// <summary>In pixels.</summary>
    public float m_minDist = 60;

    /// <summary>In pixels a second.</summary>
    public float m_minSpeed = 1500;

    public Action? m_onSwipeUp;
    public Action? m_onSwipeDown;
    public Action? m_onSwipeLeft;
    public Action? m_onSwipeRight;

    Vector2 m_startPos;
    float m_mouseDownTime;

    protected override void OnUpdate()
    {
        if (Pointer.WasPressed)
            (m_startPos, m_mouseDownTime) = (Pointer.Position, Time.Elapsed);
        // A cancelled release ends the stroke without a report.
        if (!Pointer.WasReleased || Pointer.WasCancelled)
            return;

        var stroke = Pointer.Position - m_startPos;
        // With the defaults, 100 pixels in 0.05 seconds is 2000 a second and counts, while 100 in
        // 0.1 is too slow. A press and release in one update gives length 0 and stops at the first
        // test, before the division by zero time.
        if (stroke.Length() > m_minDist && stroke.Length() / (Time.Elapsed - m_mouseDownTime) > m_minSpeed)
            ListenerFor(stroke)?.Invoke();
    }

    /// <summary>
    /// The first match wins, which matters once m_maxAngleDiff exceeds 45: at 60, a stroke of (100,
    /// 100) lies 45 degrees from both right and up, and goes to right.
    /// </summary>
    Action? ListenerFor(Vector2 stroke) =>
        IsAlong(-stroke.X, stroke.Y) ? m_onSwipeLeft
        : IsAlong(stroke.X, stroke.Y) ? m_onSwipeRight
        : IsAlong(stroke.Y, stroke.X) ? m_onSwipeUp
        : IsAlong(-stroke.Y, stroke.X) ? m_onSwipeDown
        : null;

    /// <summary>
    /// Atan2 keeps a backward stroke apart: forward -100 with sideways 20 gives about 169 degrees,
    /// not 11.
    /// </summary>
    bool IsAlong(float forward, float sideways) =>
        double.RadiansToDegrees(Math.Atan2(Math.Abs(sideways), forward)) < m_maxAngleDiff;
}
