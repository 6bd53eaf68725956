using System.Collections.Concurrent;
using SkiaSharp;

namespace Frostivo.Content;

/// <summary>The edge of a cake's flat top, in world x and z. All of it can be seen from the origin, as a tin's wall must be.</summary>
/// <param name="id">The name in the ids of its tray and template.</param>
/// <param name="tinColour">The enamel of its tin.</param>
/// <param name="sketch">A rough polygon, anticlockwise and of any size; it is softened and fitted to the guide.</param>
public sealed class Outline(string id, Colour tinColour, Func<IEnumerable<Vector2>> sketch)
{
    const int POINTS = 160;
    const int SOFTENING_ROUNDS = 5;
    const float HALF_WIDTH = 37.5f;
    const float FARTHEST = 41;

    readonly Lazy<Vector2[]> m_points = new(() => Fitted(Softened(Polyline.Evenly(Polyline.Closed(sketch()), POINTS))));

    // Each level asks its outline for the same few depths (tin, wall, border, glaze), and a search for one costs
    // milliseconds in the frame that sets the level out; pictures painted ahead ask for them from another thread.
    readonly ConcurrentDictionary<float, Vector2[]> m_insets = [];

    public string Id => id;

    public string TrayId => "tray_" + id;

    public string TemplateId => "terrain_template_" + id;

    public Colour TinColour => tinColour;

    /// <summary>Anticlockwise and evenly spaced; the last joins the first.</summary>
    public IReadOnlyList<Vector2> Points => m_points.Value;

    public bool Contains(Vector2 point) => Depth(point) >= 0;

    /// <summary>How far inside the edge a point lies; negative outside.</summary>
    public float Depth(Vector2 point)
    {
        var (nearest, isInside) = (float.MaxValue, false);
        var from = m_points.Value[^1];
        foreach (var to in m_points.Value)
        {
            nearest = Math.Min(nearest, Polyline.Distance(point, from, to));
            if (from.Y > point.Y != to.Y > point.Y)
                isInside ^= point.X < float.Lerp(from.X, to.X, (point.Y - from.Y) / (to.Y - from.Y));
            from = to;
        }
        return isInside ? nearest : -nearest;
    }

    /// <summary>The polygon at a depth inside the edge, with a point in the direction of each of <see cref="Points"/>.</summary>
    public Vector2[] Inset(float depth) =>
        [
            .. m_insets.GetOrAdd(
                depth,
                static (depth, outline) =>
                    [
                        .. outline
                            .Points.Select(Vector2.Normalize)
                            .Select(direction => direction * outline.Reach(direction, depth)),
                    ],
                this
            ),
        ];

    /// <summary>A path in world units, for the caller to dispose of.</summary>
    public SKPath ToPath() => Polyline.ToPath(Points, closed: true);

    static Vector2[] Softened(Vector2[] closed)
    {
        var points = closed[..^1];
        for (var round = 0; round < SOFTENING_ROUNDS; round++)
        {
            var last = points;
            points = [.. last.Select((p, i) => (last[(i + POINTS - 1) % POINTS] + 2 * p + last[(i + 1) % POINTS]) / 4)];
        }
        return points;
    }

    static Vector2[] Fitted(Vector2[] points)
    {
        var scale = points.Min(p =>
            Math.Min(HALF_WIDTH / Math.Max(Math.Abs(p.X), Math.Abs(p.Y)), FARTHEST / p.Length())
        );
        return Array.ConvertAll(points, point => point * scale);
    }

    float Reach(Vector2 direction, float depth)
    {
        const int STEPS = 12;
        var (near, far) = (0f, FARTHEST + Math.Max(-depth, 0) + 1);
        for (var step = 0; step < STEPS; step++)
        {
            var middle = (near + far) / 2;
            (near, far) = Depth(direction * middle) > depth ? (middle, far) : (near, middle);
        }
        return (near + far) / 2;
    }
}
