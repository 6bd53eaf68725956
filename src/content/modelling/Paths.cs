namespace Frostivo.Content;

/// <summary>Lines through space, for cords and profiles.</summary>
public static class Paths
{
    public static Vector3[] Sampled(int steps, Func<float, Vector3> point) => [.. Shapes.Steps(steps).Select(point)];

    /// <summary>The same line with its corners cut, again and again; the ends stay.</summary>
    public static Vector3[] Rounded(Vector3[] points, int rounds = 2)
    {
        if (rounds == 0)
            return points;
        var cut = points
            .Zip(points[1..])
            .SelectMany(edge =>
                new[] { Vector3.Lerp(edge.First, edge.Second, 0.25f), Vector3.Lerp(edge.First, edge.Second, 0.75f) }
            );
        return Rounded([points[0], .. cut.Skip(1).SkipLast(1), points[^1]], rounds - 1);
    }
}
