using System.Runtime.InteropServices;

namespace Frostivo.Engine;

/// <summary>A place along a tube; its rotation points z along the way.</summary>
readonly record struct TubeRing(Vector3 Centre, Quaternion Rotation, float Distance);

/// <summary>Lays rings along a smooth curve through control points, closer together where it bends.</summary>
sealed class TubePath
{
    const float SHARPEST_BEND = MathF.PI / 9;

    readonly List<Vector3> m_knots = [];
    readonly List<TubeRing> m_rings = [];

    /// <summary>The rings, good until the next call; none unless two of the points are apart.</summary>
    public ReadOnlySpan<TubeRing> Trace(List<SceneObject> points, float spacing)
    {
        PickKnots(points, spacing);
        m_rings.Clear();
        if (m_knots.Count < 2)
            return [];

        // Starting upright lines a star's ridges up with those of the tube that this one continues.
        m_rings.Add(new TubeRing(m_knots[0], Rotations.LookAlong(TangentAt(0)), 0));
        for (var i = 1; i < m_knots.Count; i++)
            AddSpan(m_knots[i - 1], TangentAt(i - 1), m_knots[i], TangentAt(i));
        return CollectionsMarshal.AsSpan(m_rings);
    }

    void PickKnots(List<SceneObject> points, float spacing)
    {
        const float COINCIDENT = 1e-3f;
        m_knots.Clear();
        foreach (var point in points)
        {
            if (m_knots.Count == 0 || Vector3.Distance(point.LocalPosition, m_knots[^1]) > spacing)
                m_knots.Add(point.LocalPosition);
        }
        if (points is not [.., { LocalPosition: var end }])
            return;

        if (m_knots.Count > 1)
            m_knots.RemoveAt(m_knots.Count - 1);
        if (Vector3.Distance(end, m_knots[^1]) > COINCIDENT)
            m_knots.Add(end);
    }

    Vector3 TangentAt(int knot)
    {
        var arriving = (m_knots[knot] - m_knots[Math.Max(knot - 1, 0)]).Normalized();
        var leaving = (m_knots[Math.Min(knot + 1, m_knots.Count - 1)] - m_knots[knot]).Normalized();
        // Where the way doubles straight back, it turns round sideways.
        return (arriving + leaving).Normalized() is var tangent && tangent != Vector3.Zero
            ? tangent
            : Vector3.Transform(Vector3.UnitX, Rotations.LookAlong(arriving));
    }

    void AddSpan(Vector3 from, Vector3 leaving, Vector3 to, Vector3 arriving)
    {
        var chord = to - from;
        var bend = Angle(leaving, chord) + Angle(chord, arriving);
        var steps = Math.Max((int)MathF.Ceiling(bend / SHARPEST_BEND), 1);
        (leaving, arriving) = (leaving * chord.Length(), arriving * chord.Length());

        for (var step = 1; step <= steps; step++)
        {
            var t = (float)step / steps;
            AddRing(
                from + chord * (t * t * (3 - 2 * t)) + (leaving * (1 - t) - arriving * t) * (t * (1 - t)),
                chord * (6 * t * (1 - t)) + leaving * ((1 - t) * (1 - 3 * t)) + arriving * (t * (3 * t - 2))
            );
        }
    }

    // Each ring is the last one turned as little as can be, so the tube never twists, not even on a vertical run.
    void AddRing(Vector3 centre, Vector3 direction)
    {
        var last = m_rings[^1];
        var turn = Rotations.FromTo(Vector3.Transform(Vector3.UnitZ, last.Rotation), direction);
        var distance = last.Distance + Vector3.Distance(last.Centre, centre);
        m_rings.Add(new TubeRing(centre, Quaternion.Normalize(turn * last.Rotation), distance));
    }

    static float Angle(Vector3 a, Vector3 b) => MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b));
}
