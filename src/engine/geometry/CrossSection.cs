namespace Frostivo.Engine;

/// <summary>The outline of a tube, anticlockwise around the origin and reaching out to 1.</summary>
public sealed class CrossSection
{
    readonly Vector2[] m_points;
    readonly Vector2[] m_normals;

    public CrossSection(params IEnumerable<Vector2> points)
    {
        m_points = [.. points];
        ArgumentOutOfRangeException.ThrowIfLessThan(m_points.Length, 3, nameof(points));
        m_normals = [.. m_points.Select((_, i) => NormalAt(i))];
    }

    public ReadOnlySpan<Vector2> Points => m_points;
    public ReadOnlySpan<Vector2> Normals => m_normals;

    public static CrossSection Circle(int sides = 10) => Around(sides, static _ => 1);

    /// <summary>What a star nozzle pipes: soft ridges, one of them on top, between grooves of a depth from 0 to 1.</summary>
    public static CrossSection Star(int ridges = 6, float depth = 0.25f, int sidesPerRidge = 4) =>
        Around(ridges * sidesPerRidge, angle => 1 - depth * (1 - MathF.Cos(angle * ridges)) / 2);

    static CrossSection Around(int sides, Func<float, float> reach) =>
        new(
            Enumerable
                .Range(0, sides)
                .Select(i => MathF.Tau * i / sides)
                .Select(angle => new Vector2(-MathF.Sin(angle), MathF.Cos(angle)) * reach(angle))
        );

    Vector2 NormalAt(int index)
    {
        var along = m_points[(index + 1) % m_points.Length] - m_points[(index + m_points.Length - 1) % m_points.Length];
        return new Vector2(along.Y, -along.X).Normalized();
    }
}
