namespace Frostivo.Engine;

/// <summary>A point of a curve, with the slopes at which the curve arrives and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>A value over time: cubic between its keys, and constant beyond its ends.</summary>
public sealed class Curve(params IEnumerable<CurveKey> keys)
{
    readonly CurveKey[] m_keys = [.. keys.OrderBy(key => key.Time)];

    public IReadOnlyList<CurveKey> Keys => m_keys;

    /// <summary>The time of the last key.</summary>
    public float Length => m_keys.Length == 0 ? 0 : m_keys[^1].Time;

    public static Curve Constant(float value) => new(new CurveKey(0, value));

    /// <summary>Straight lines between the points.</summary>
    public static Curve Linear(params (float Time, float Value)[] points) =>
        new(points.Select((p, i) => new CurveKey(p.Time, p.Value, Slope(points, i - 1, i), Slope(points, i, i + 1))));

    /// <summary>Comes to rest at every point.</summary>
    public static Curve Eased(params (float Time, float Value)[] points) =>
        new(points.Select(p => new CurveKey(p.Time, p.Value)));

    /// <summary>Flows through the points, resting only at the ends and where it turns round.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) =>
        new(
            points.Select(
                (p, i) =>
                {
                    var (before, after) = (Slope(points, i - 1, i), Slope(points, i, i + 1));
                    // The harmonic mean never overshoots a neighbour.
                    var slope = before * after > 0 ? 2 * before * after / (before + after) : 0;
                    return new CurveKey(p.Time, p.Value, slope, slope);
                }
            )
        );

    public float Evaluate(float time)
    {
        if (m_keys.Length == 0)
            return 0;
        if (!(time > m_keys[0].Time))
            return m_keys[0].Value;
        if (time >= m_keys[^1].Time)
            return m_keys[^1].Value;

        var next = 1;
        while (m_keys[next].Time <= time)
            next++;
        var (a, b) = (m_keys[next - 1], m_keys[next]);
        var span = b.Time - a.Time;
        var t = (time - a.Time) / span;
        return a.Value
            + (b.Value - a.Value) * t * t * (3 - 2 * t)
            + span * t * (1 - t) * (a.OutSlope * (1 - t) - b.InSlope * t);
    }

    static float Slope((float Time, float Value)[] points, int from, int to) =>
        from < 0 || to >= points.Length || points[to].Time == points[from].Time
            ? 0
            : (points[to].Value - points[from].Value) / (points[to].Time - points[from].Time);
}
