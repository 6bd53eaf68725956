/*
 * Produces strokes as arrays of points, which IcingDesigns combines into drawings. Curved strokes
 * sample a function of t, running from 0 to 1, through Traced; Arc and Circle are special cases of
 * Spiral. Line keeps its corners as given, and Curl rounds them. Both and Round return sequences
 * of strokes, so their results are spread into a list instead of being used as one stroke.
 */
namespace Frostivo.Content;

/// <summary>The strokes that icing designs are drawn with, in world x and z; angles run anticlockwise from the right.</summary>
static class Pen
{
    const int STEPS = 32;

    /// <summary>
    /// A stroke of a single point, so code that walks the edges of a stroke has to cope with having
    /// no second point.
    /// </summary>
    public static Vector2[] Dot(float x, float y) => [new(x, y)];

    public static Vector2[] Line(params (float X, float Y)[] corners) =>
        [.. corners.Select(corner => new Vector2(corner.X, corner.Y))];

    /// <summary>A line with its corners rounded off.</summary>
    public static Vector2[] Curl(params (float X, float Y)[] corners) =>
        [
            .. Paths
                .Rounded([.. corners.Select(corner => new Vector3(corner.X, corner.Y, 0))], rounds: 3)
                .Select(Maths.XY),
        ];

    public static Vector2[] Arc(float x, float y, float radius, float from, float to) =>
        Spiral(x, y, radius, radius, from, to);

    /// <summary>
    /// Starts and ends at the top, since 90 and 450 degrees are the same direction, which closes
    /// the ring.
    /// </summary>
    public static Vector2[] Circle(float x, float y, float radius) => Arc(x, y, radius, 90, 450);

    /// <summary>
    /// Angle and radius advance together: from 0 to 680 degrees with radii 2 to 25, the halfway
    /// point lies at 340 degrees and radius 13.5.
    /// </summary>
    public static Vector2[] Spiral(float x, float y, float inner, float outer, float from, float to) =>
        Traced(2 * STEPS, t => new Vector2(x, y) + Direction(float.Lerp(from, to, t)) * float.Lerp(inner, outer, t));

    /// <summary>A level wave about the y axis, with a crest in the middle.</summary>
    public static Vector2[] Wave(float y, float halfWidth, float crests, float height) =>
        Traced(STEPS, t => new(halfWidth * (2 * t - 1), y + height * float.CosPi(crests * (2 * t - 1))));

    public static Vector2[] Heart(float x, float y, float size)
    {
        // The right half, from the notch down to the tip. Both ends have x = 0 so that the halves
        // meet; the mirrored half is then reversed to run from the tip back to the notch, making
        // one continuous stroke.
        var right = Curl((0, 0.4f), (0.3f, 1), (1, 0.95f), (1.1f, 0.05f), (0, -1));
        return [.. right.Concat(Mirror(right).Reverse()).Select(point => new Vector2(x, y) + point * size)];
    }

    /// <summary>
    /// The cosine turns five times per round, so the radius swings between size at the points and
    /// half of it between them: t = 0 is a point at the top, t = 0.1 a hollow at 126 degrees.
    /// </summary>
    public static Vector2[] Star(float x, float y, float size) =>
        Traced(10, t => new Vector2(x, y) + Direction(90 + 360 * t) * size * (0.75f + 0.25f * float.CosPi(10 * t)));

    /// <summary>Strokes and their mirror images.</summary>
    public static IEnumerable<Vector2[]> Both(params Vector2[][] strokes) =>
        strokes.SelectMany(stroke => new[] { Mirror(stroke), stroke });

    /// <summary>A stroke repeated all round the origin.</summary>
    public static IEnumerable<Vector2[]> Round(int times, Vector2[] stroke) =>
        Enumerable
            .Range(0, times)
            .Select(i =>
                Array.ConvertAll(
                    stroke,
                    point => Vector2.Transform(point, Matrix3x2.CreateRotation(MathF.Tau * i / times))
                )
            );

    static Vector2[] Mirror(Vector2[] stroke) => Array.ConvertAll(stroke, point => point with { X = -point.X });

    static Vector2[] Traced(int steps, Func<float, Vector2> point) => [.. Shapes.Steps(steps).Select(point)];

    static Vector2 Direction(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));
}
