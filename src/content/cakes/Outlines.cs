/*
 * Holds the catalogue of cake shapes, each a name, a tin colour and a function that sketches a
 * polygon. Sketches come either from corners, which are rounded by cutting, or from a reach in
 * each direction round the origin. A sketch runs only when its outline's points are first asked
 * for, and the outline then softens and scales it, so only proportions matter here. A new shape
 * must run anticlockwise, be wholly visible from the origin and be added to the list of all
 * outlines to be found by name.
 */
namespace Frostivo.Content;

/// <summary>The shapes that cakes come in; up the page is away from the player.</summary>
public static class Outlines
{
    /// <summary>
    /// The outlines take these colours as they are constructed, and static fields fill from the top
    /// down, so the colours stay above them.
    /// </summary>
    static readonly Colour s_rose = Colour.Hex(0xFF8FAE);
    static readonly Colour s_blue = Colour.Hex(0x72C2F0);
    static readonly Colour s_lilac = Colour.Hex(0xB7A0F2);
    static readonly Colour s_coral = Colour.Hex(0xFF8C7A);

    public static readonly Outline Heart = new(
        "heart",
        s_rose,
        () => Mirrored((0, -37), (3, -36), (22, -21), (39, 0), (40, 21), (28, 34), (12, 33), (2, 22), (0, 20))
    );

    public static readonly Outline Round = new("round", s_blue, () => Polar(_ => 1));

    /// <summary>
    /// Each of the five repeats spans 72 degrees. The three corners about 0 make a blunt tip, the
    /// first pointing straight up, and the two at 32 and 40 lie evenly about 36, halfway to the
    /// next tip, to make a flat valley.
    /// </summary>
    public static readonly Outline Star = new(
        "star",
        s_lilac,
        () => Cut(Ring(5, 90, (-11, 40), (0, 46), (11, 40), (32, 25.5f), (40, 25.5f)))
    );

    /// <summary>
    /// The petals' centres lie 23 out with a radius of 13, so they reach 36, against 26 for the
    /// middle disc that shows between them.
    /// </summary>
    public static readonly Outline Flower = new(
        "flower",
        s_rose,
        () => Discs([(0, 0, 26), .. Ring(6, 90, (0, 23)).Select(petal => (petal.X, petal.Y, 13f))])
    );

    public static readonly Outline Butterfly = new(
        "butterfly",
        s_lilac,
        () =>
            Mirrored(
                (0, -19),
                (3, -21),
                (12, -35),
                (29, -35),
                (37, -21),
                (30, -8),
                (25, -4),
                (34, 0),
                (43, 16),
                (40, 34),
                (21, 35),
                (7, 21),
                (4, 21),
                (0, 24)
            )
    );

    public static readonly Outline Cloud = new(
        "cloud",
        s_blue,
        () => Discs((0, 0, 22), (-24, -3, 15), (24, -3, 15), (-10, 13, 17), (13, 12, 14), (-11, -14, 14), (11, -14, 14))
    );

    public static readonly Outline Bear = new(
        "bear",
        s_coral,
        () => Discs((-3, -4, 31), (0, -4.2f, 31), (3, -4, 31), (-21.5f, 20, 12), (21.5f, 20, 12))
    );

    public static readonly Outline Cat = new(
        "cat",
        s_blue,
        () =>
            Mirrored((0, -32), (20, -31), (38, -18), (39, 2), (32, 14), (32, 30), (28, 38), (20, 32), (11, 23), (0, 24))
    );

    /// <summary>
    /// Drawn upright so that it can be mirrored, then given a quarter turn anticlockwise: the top
    /// at (0, 41) lands at (-41, 0), on the left. A turn, unlike a swap of x and y, keeps the
    /// corners anticlockwise.
    /// </summary>
    public static readonly Outline Fish = new(
        "fish",
        s_coral,
        () =>
            Mirrored(
                    (0, -32),
                    (8, -34),
                    (20, -41),
                    (25, -35),
                    (17, -22),
                    (12, -17),
                    (22, -9),
                    (30, 7),
                    (24, 26),
                    (8, 39),
                    (0, 41)
                )
                .Select(point => new Vector2(-point.Y, point.X))
    );

    /// <summary>
    /// Narrows a unit circle towards the top: the width factor is 0.93 at y = -1, 0.8 in the middle
    /// and 0.67 at y = 1.
    /// </summary>
    public static readonly Outline Egg = new(
        "egg",
        s_lilac,
        () => Polar(_ => 1).Select(point => point with { X = point.X * (0.8f - 0.13f * point.Y) })
    );

    /// <summary>
    /// A rounded square: the reach is 1 along the axes and about 1.26 on the diagonals, where a
    /// sharp corner would have 1.41.
    /// </summary>
    public static readonly Outline Square = new(
        "square",
        s_rose,
        () => Polar(angle => MathF.Pow(MathF.Pow(MathF.Cos(angle), 6) + MathF.Pow(MathF.Sin(angle), 6), -1 / 6f))
    );

    public static readonly Outline Apple = new(
        "apple",
        s_coral,
        () =>
            Mirrored(
                (0, -31),
                (4, -32),
                (15, -39),
                (31, -25),
                (39, 2),
                (32, 24),
                (16, 29),
                (6, 23),
                (6, 33),
                (4, 41),
                (0, 41)
            )
    );

    /// <summary>
    /// Must stay below the outlines: placed above them, it would be filled while their fields were
    /// still null.
    /// </summary>
    public static IReadOnlyList<Outline> All { get; } =
    [Heart, Round, Star, Flower, Butterfly, Cloud, Bear, Cat, Fish, Egg, Square, Apple];

    public static Outline Named(string id) =>
        All.FirstOrDefault(outline => outline.Id == id)
        ?? throw new KeyNotFoundException($"There is no outline '{id}'.");

    /// <summary>A shape from the corners of its right half, bottom to top.</summary>
    static IEnumerable<Vector2> Mirrored(params (float X, float Y)[] half)
    {
        // The first and last corners must lie on the axis, at x = 0, as they are not mirrored.
        Vector2[] right = [.. half.Select(corner => new Vector2(corner.X, corner.Y))];
        // The left side runs back down, so the whole goes anticlockwise, and leaves out both end
        // corners so that they don't appear twice. The heart's 9 corners become 16, and three
        // rounds of cutting, each doubling the count, make 128.
        return Cut([.. right, .. right[1..^1].Reverse().Select(corner => corner with { X = -corner.X })]);
    }

    /// <summary>The silhouette of overlapping discs, as seen from the origin.</summary>
    static IEnumerable<Vector2> Discs(params (float X, float Y, float Radius)[] discs) =>
        Polar(angle =>
            discs.Max(disc =>
            {
                var centre = new Vector2(disc.X, disc.Y);
                var along = Vector2.Dot(centre, Direction(angle));
                // Where the ray leaves the disc, by Pythagoras: for a petal 23 out with radius 13,
                // looking straight at it, this is 169 - 529 + 529 = 169, giving 23 + 13 = 36. A
                // negative value means that the ray's line misses the disc.
                var halfChordSquared = disc.Radius * disc.Radius - centre.LengthSquared() + along * along;
                // A disc behind the origin gives a negative reach, which loses to the others as
                // long as one disc holds the origin, as in all the lists above.
                return halfChordSquared < 0 ? 0 : along + MathF.Sqrt(halfChordSquared);
            })
        );

    /// <summary>Corners, each at degrees and a distance from the origin, repeated all round.</summary>
    static Vector2[] Ring(int repeats, float firstDegrees, params (float Degrees, float Distance)[] corners) =>
        [
            .. from i in Enumerable.Range(0, repeats)
            from corner in corners
            let degrees = firstDegrees + 360f * i / repeats + corner.Degrees
            select Direction(float.DegreesToRadians(degrees)) * corner.Distance,
        ];

    /// <summary>
    /// Taking off a quarter turn starts the shape straight below the origin, as the mirrored ones
    /// do. The last step is dropped because a full turn comes back to the first direction.
    /// </summary>
    static IEnumerable<Vector2> Polar(Func<float, float> reach) =>
        Shapes.Steps(360).SkipLast(1).Select(turn => MathF.Tau * (turn - 0.25f)).Select(a => Direction(a) * reach(a));

    static Vector2 Direction(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));

    /// <summary>The polygon with its corners cut off, again and again.</summary>
    static Vector2[] Cut(Vector2[] corners, int rounds = 3) =>
        rounds == 0
            ? corners
            : Cut(
                [
                    .. corners
                        .Zip(Polyline.Closed(corners)[1..])
                        .SelectMany(edge =>
                            new[] { 0.25f, 0.75f }.Select(t => Vector2.Lerp(edge.First, edge.Second, t))
                        ),
                ],
                rounds - 1
            );
}
