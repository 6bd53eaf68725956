using SkiaSharp;

namespace Frostivo.Content;

/// <summary>Sums on lines in the plane of a cake's top.</summary>
public static class Polyline
{
    public static Vector2[] Closed(IEnumerable<Vector2> points) => [.. points, points.First()];

    public static float Length(Vector2[] line) => line.Zip(line.Skip(1), Vector2.Distance).Sum();

    /// <summary>The points that divide a line into equal steps, both ends included.</summary>
    public static Vector2[] Evenly(Vector2[] line, int steps)
    {
        var length = Length(line);
        if (steps == 0 || length == 0)
            return [line[0]];

        var points = new Vector2[steps + 1];
        var (segment, passed) = (0, 0f);
        for (var i = 0; i <= steps; i++)
        {
            var along = length * i / steps;
            while (segment < line.Length - 2 && passed + Span(segment) < along)
                passed += Span(segment++);
            points[i] = Vector2.Lerp(
                line[segment],
                line[segment + 1],
                Maths.InverseLerp(0, Span(segment), along - passed)
            );
        }
        return points;

        float Span(int from) => Vector2.Distance(line[from], line[from + 1]);
    }

    /// <summary>From a point to the nearest spot of a straight stretch.</summary>
    public static float Distance(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = Maths.InverseLerp(0, (to - from).LengthSquared(), Vector2.Dot(point - from, to - from));
        return Vector2.Distance(point, Vector2.Lerp(from, to, along));
    }

    /// <summary>A path for the caller to dispose of; a single point becomes a dot under a round pen.</summary>
    public static SKPath ToPath(IReadOnlyList<Vector2> points, bool closed = false)
    {
        var steps = points.Prepend(points[0]).Select(p => FormattableString.Invariant($"{p.X:F2} {p.Y:F2}"));
        return SKPath.ParseSvgPathData($"M{string.Join('L', steps)}{(closed ? "Z" : "")}");
    }
}
