namespace VLGameplay;

// Edits that keep each knot's handles as its mode asks, and a loop closed.
public sealed partial class Spline
{
    public bool Loop
    {
        get => m_loop;
        set
        {
            m_loop = value;
            if (value)
                CloseLoop();
        }
    }

    int Last => m_points.Count - 1;

    /// <summary>Resets a spline that has no points.</summary>
    public void InitSpline()
    {
        if (m_points.Count == 0)
            Reset();
    }

    public void Reset()
    {
        m_points = [new(1, 0, 0), new(2, 0, 0), new(3, 0, 0), new(4, 0, 0)];
        m_modes = [BezierControlPointMode.Free, BezierControlPointMode.Free];
    }

    /// <summary>In the points' own space, unlike what <see cref="SetControlPoint"/> takes.</summary>
    public Vector3 GetControlPoint(int index) => m_points[index];

    /// <summary>A knot takes its handles along.</summary>
    public void SetControlPoint(int index, Vector3 point)
    {
        if (m_isInWorldSpace)
            point = Owner.PointToLocal(point);
        if (index % 3 == 0)
            MoveHandles(index, point - m_points[index]);

        m_points[index] = point;
        if (IsSeam(index))
            m_points[Last - index] = point;
        EnforceMode(index);
    }

    public BezierControlPointMode GetControlPointMode(int index) => m_modes[KnotOf(index)];

    public void SetControlPointMode(int index, BezierControlPointMode mode)
    {
        m_modes[KnotOf(index)] = mode;
        if (IsSeam(3 * KnotOf(index)))
            m_modes[0] = m_modes[^1] = mode;
        EnforceMode(index);
    }

    /// <summary>Adds a knot halfway between knot <paramref name="point"/> and the one before it.</summary>
    public void AddPointAtIndex(int point)
    {
        if (point < 1 || point > CurveCount)
            return;

        var end = 3 * point;
        var middle = (m_points[end] + m_points[end - 3]) / 2;
        m_points.InsertRange(end - 1, [middle - Vector3.UnitX, middle, middle + Vector3.UnitX]);
        m_modes = [.. m_modes, m_modes[^1]];
        EnforceMode(Last - 3);
        if (m_loop)
            CloseLoop();
    }

    static int KnotOf(int index) => (index + 1) / 3;

    /// <summary>Whether a point is the first or last of a loop, which are one and the same knot.</summary>
    bool IsSeam(int index) => m_loop && (index == 0 || index == Last);

    (int Incoming, int Outgoing) HandlesOf(int knot) => IsSeam(knot) ? (Last - 1, 1) : (knot - 1, knot + 1);

    void MoveHandles(int knot, Vector3 offset)
    {
        var (incoming, outgoing) = HandlesOf(knot);
        if (incoming >= 0)
            m_points[incoming] += offset;
        if (outgoing <= Last)
            m_points[outgoing] += offset;
    }

    void CloseLoop()
    {
        (m_points[^1], m_modes[^1]) = (m_points[0], m_modes[0]);
        EnforceMode(0);
    }

    /// <summary>An edited handle stays and its partner follows; after an edit of the knot, the outgoing one follows.</summary>
    void EnforceMode(int index)
    {
        var (knot, mode) = (3 * KnotOf(index), GetControlPointMode(index));
        var (incoming, outgoing) = HandlesOf(knot);
        if (mode == BezierControlPointMode.Free || incoming < 0 || outgoing > Last)
            return;

        var (leader, follower) = index <= knot ? (incoming, outgoing) : (outgoing, incoming);
        var tangent = m_points[knot] - m_points[leader];
        if (mode == BezierControlPointMode.Aligned)
            tangent = tangent.Normalized() * Vector3.Distance(m_points[knot], m_points[follower]);
        m_points[follower] = m_points[knot] + tangent;
    }
}
