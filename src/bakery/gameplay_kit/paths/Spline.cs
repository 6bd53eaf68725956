namespace VLGameplay;

/// <summary>A path of cubic Bezier curves joined end to end, along which t runs from 0 to 1.</summary>
public sealed partial class Spline : Component
{
    const float SHARE_ACCURACY = 100;

    /// <summary>Knot, handle, handle, knot and so on.</summary>
    public List<Vector3> m_points = [];

    /// <summary>One for each knot.</summary>
    public BezierControlPointMode[] m_modes = [];

    public bool m_loop;

    /// <summary>Whether each curve gets a share of t in proportion to its length.</summary>
    public bool m_distributedEvaluation;

    /// <summary>Whether the points lie in the owner's frame, and positions go in and out in the world's.</summary>
    public bool m_isInWorldSpace;

    // For tools that display the path.
    public bool m_showDirection;
    public Colour m_directionColour = new(0, 1, 0, 1);
    public int m_stepsPerCurve = 10;
    public float m_directionScale = 0.5f;
    public bool m_renderWhenNotSelected;

    float[] m_segmentDistribution = [];

    public int ControlPointCount => m_points.Count;
    public int CurveCount => (m_points.Count - 1) / 3;

    public List<Vector3> Points
    {
        get => m_points;
        set => m_points = value;
    }

    public bool IsInWorldSpace() => m_isInWorldSpace;

    public bool ShowDirection() => m_showDirection;

    public bool RenderWhenNotSelected() => m_renderWhenNotSelected;

    public Colour GetDirectionColour() => m_directionColour;

    public float GetDirectionScale() => m_directionScale;

    public int GetDirectionStepSize() => m_stepsPerCurve;

    public Vector3 GetPoint(float t)
    {
        var point = GetPointInternal(t, m_distributedEvaluation);
        return m_isInWorldSpace ? Owner.PointToWorld(point) : point;
    }

    /// <summary>In the points' own space.</summary>
    public Vector3 GetPointInternal(float t, bool distributedEvaluation)
    {
        var (i, s) = Locate(distributedEvaluation && t < 1 ? Redistribute(t) : t);
        return Bezier.GetPoint(m_points[i], m_points[i + 1], m_points[i + 2], m_points[i + 3], s);
    }

    /// <summary>In the points' own space, and never redistributed.</summary>
    public Vector3 GetVelocity(float t)
    {
        var (i, s) = Locate(t);
        return Bezier.GetFirstDerivative(m_points[i], m_points[i + 1], m_points[i + 2], m_points[i + 3], s);
    }

    public float GetLengthApproximately(float startNormalizedT, float endNormalizedT, float accuracy = 50)
    {
        var from = Math.Max(Math.Min(startNormalizedT, endNormalizedT), 0);
        var to = Math.Min(Math.Max(startNormalizedT, endNormalizedT), 1);
        List<Vector3> samples =
        [
            .. Steps(accuracy).Append(1).Select(step => GetPointInternal(float.Lerp(from, to, step), false)),
        ];
        return samples.Zip(samples.Skip(1), Vector3.Distance).Sum();
    }

    /// <summary>The nearest of evenly spaced samples, among which the path's very end is not.</summary>
    public Vector3 FindClosestPoint(Vector3 worldPos, out float normalizedT, float accuracy = 100)
    {
        normalizedT = Steps(accuracy).MinBy(t => Vector3.DistanceSquared(GetPoint(t), worldPos));
        return GetPoint(normalizedT);
    }

    protected override void OnCreate()
    {
        InitSpline();
        CalculateDistribution();
    }

    static float AccuracyToStepSize(float accuracy) => accuracy > 0 ? Math.Clamp(1 / accuracy, 0.001f, 0.2f) : 0.2f;

    /// <summary>From 0 up to, but without, 1.</summary>
    static IEnumerable<float> Steps(float accuracy)
    {
        var step = AccuracyToStepSize(accuracy);
        return Enumerable.InfiniteSequence(0, 1).Select(i => i * step).TakeWhile(t => t < 1);
    }

    /// <summary>The index of the first point of the curve that t falls on, and how far along that curve it is.</summary>
    (int First, float Along) Locate(float t)
    {
        var curves = Maths.Clamp01(t) * CurveCount;
        var curve = Math.Min((int)curves, CurveCount - 1);
        return (3 * curve, curves - curve);
    }

    float Redistribute(float t)
    {
        // Moving a point keeps the shares, but a curve without one could never be reached.
        if (m_segmentDistribution.Length != CurveCount)
            CalculateDistribution();

        var curve = 0;
        while (curve < CurveCount - 1 && t > m_segmentDistribution[curve])
            t -= m_segmentDistribution[curve++];
        var share = m_segmentDistribution[curve];
        return (curve + (share > 0 ? t / share : 0)) / CurveCount;
    }

    // Each curve is measured as finely as the whole, so the shares add up to about 1, not exactly.
    void CalculateDistribution()
    {
        float count = CurveCount;
        var whole = GetLengthApproximately(0, 1, SHARE_ACCURACY);
        m_segmentDistribution =
        [
            .. Enumerable
                .Range(0, CurveCount)
                .Select(curve => GetLengthApproximately(curve / count, (curve + 1) / count, SHARE_ACCURACY))
                .Select(length => whole > 0 ? length / whole : 1 / count),
        ];
    }
}
