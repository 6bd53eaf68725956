/*
 * Gives sprinkle shapes two forms: a flat outline for drawing and measuring, and a function that
 * builds a mesh once a colour is known. The factories trace outlines with Loop and leave the mesh
 * to Cushion, which domes an outline, or to Fruit, the ball under the cherry and the berry. An
 * outline's y becomes the mesh's z, and its corners must run one way round, since Cushion's
 * triangles take their facing from that order.
 */
namespace Frostivo.Content;

/// <summary>The shape of a sprinkle: its outline from above, and its model, which lies on the origin.</summary>
/// <param name="Turning">The degrees over which pieces are turned this way and that.</param>
public sealed record Piece(Vector2[] Outline, Func<Colour, Mesh> Model, float Turning = 360, bool HasStalk = false)
{
    public static readonly Colour Stalk = Colour.Hex(0x5E9E45);

    public static Piece Rod(float length, float width)
    {
        var (spine, radius) = ((length - width) / 2, width / 2);
        // Cut square: a rounded tip is smaller than a pixel, and would cost two more triangles on each of thousands.
        Vector2[] end = [new(spine + radius * 0.75f, -radius), new(spine + radius * 0.75f, radius)];
        Vector2[] outline = [.. end, .. end.Select(point => -point)];
        // The extra point lies on the closing edge, so the shape stays the same, but the outline's
        // least distance from the centre becomes the radius. Topping.Paint sizes its highlight by
        // that distance.
        return new([.. outline, new(0, -radius)], colour => Cushion(outline, width * 0.8f, colour, rings: 1, spine));
    }

    public static Piece Pearl(float radius) =>
        new(Circle(radius, 20), colour => Cushion(Circle(radius, 7), radius * 1.35f, colour, rings: 2));

    public static Piece Disc(float radius) =>
        new(Circle(radius, 20), colour => Cushion(Circle(radius, 9), 0.4f, colour, rings: 1, roundness: 0.35f));

    public static Piece Heart(float radius)
    {
        var outline = Loop(
            20,
            turn =>
                radius
                / 16
                * new Vector2(
                    -16 * MathF.Pow(float.SinPi(2 * turn), 3),
                    13 * float.CosPi(2 * turn)
                        - 5 * float.CosPi(4 * turn)
                        - 2 * float.CosPi(6 * turn)
                        - float.CosPi(8 * turn)
                        + 2
                )
        );
        // Topping.TurnOf centres this range on zero, so a heart leans at most 45 degrees either
        // way.
        return new(outline, colour => Cushion(outline, radius * 0.55f, colour, rings: 3), Turning: 90);
    }

    public static Piece Star(float radius)
    {
        // Five waves a turn swing the distance between 0.54 and 1 of the radius; at six corners a
        // wave, tips and notches fall on corners.
        var outline = Loop(
            30,
            turn => Shapes.Around(turn + 0.25f, radius * (0.77f + 0.23f * float.CosPi(10 * turn)), 0).XZ()
        );
        return new(outline, colour => Cushion(outline, radius * 0.45f, colour, rings: 2), Turning: 72);
    }

    public static Piece Cherry(float radius) =>
        new(
            Circle(radius, 24),
            colour =>
            {
                var stalk = Paths.Sampled(3, t => radius * new Vector3(0.7f * t * t, 1.5f + 1.4f * t, 0.3f * t));
                return Shapes.Merge(
                    Fruit(radius, colour, 12),
                    Shapes.Sweep(stalk, 4, (_, _) => radius / 9).Painted(Stalk)
                );
            },
            Turning: 200,
            HasStalk: true
        );

    public static Piece Berry(float radius) =>
        new(
            Circle(radius, 24),
            colour =>
            {
                var crown = Loop(
                    10,
                    turn => Shapes.Around(turn, radius * (0.3f + 0.1f * float.CosPi(10 * turn)), 0).XZ()
                );
                return Shapes.Merge(
                    Fruit(radius, colour, 10),
                    Cushion(crown, 0.15f, colour.Shade(2), rings: 1).Moved(0, radius * 1.6f, 0)
                );
            }
        );

    /// <summary>
    /// The squashed ball reaches from -0.2 to 1.6 radii in height, so its foot sinks in a little.
    /// Painting follows the move because the blend reads the final height.
    /// </summary>
    static Mesh Fruit(float radius, Colour colour, int sides) =>
        Shapes
            .Ball(radius, sides)
            .Scaled(1, 0.9f, 1)
            .Moved(0, radius * 0.7f, 0)
            .Painted(at => Colour.Lerp(colour.Shade(), colour, at.Y / radius));

    static Vector2[] Circle(float radius, int sides) => Loop(sides, turn => Shapes.Around(turn, radius, 0).XZ());

    /// <summary>
    /// Steps gives both ends of the turn, and the last would repeat the first corner.
    /// </summary>
    static Vector2[] Loop(int corners, Func<float, Vector2> point) =>
        [.. Shapes.Steps(corners).SkipLast(1).Select(point)];

    /// <summary>Domes an outline up to a ridge along x, in very few triangles, since a cake may carry thousands.</summary>
    /// <remarks>It has no underside, and its normals do the rounding.</remarks>
    static Mesh Cushion(Vector2[] outline, float height, Colour colour, int rings, float spine = 0, float roundness = 1)
    {
        var sides = outline.Length;
        // Rows of corners run from the rim at ring 0 to the ridge at ring 1. Reach is exactly 0
        // there, so corners with the same ridge point coincide, as the triangle filter needs.
        var points = (
            from ring in Shapes.Steps(rings)
            from edge in outline
            let ridge = new Vector2(Math.Clamp(edge.X, -spine, spine), 0)
            let reach = ring < 1 ? float.CosPi(ring / 2) : 0
            let place = Vector2.Lerp(ridge, edge, reach)
            let outward = (edge - ridge).Normalized() * reach * roundness
            select (
                Position: new Vector3(place.X, height * float.SinPi(ring / 2) + 0.05f, place.Y),
                Normal: new Vector3(outward.X, 1.15f - reach * roundness, outward.Y).Normalized(),
                Colour: Colour.Lerp(colour.Shade(0.45f * roundness), colour.Light(0.16f), ring)
            )
        ).ToArray();
        // The next corner wraps within its row: with four sides, 3 leads to 0 and 7 to 4.
        // Triangles that collapse on the ridge are dropped, which leaves a rod 6 of 8.
        var triangles =
            from i in Enumerable.Range(0, rings * sides)
            let next = i - i % sides + (i + 1) % sides
            from corners in new int[][] { [i, i + sides, next], [next, i + sides, next + sides] }
            where corners.DistinctBy(corner => points[corner].Position).Count() == 3
            from corner in corners
            select corner;
        return new Mesh
        {
            Vertices = [.. points.Select(point => point.Position)],
            Normals = [.. points.Select(point => point.Normal)],
            Colours = [.. points.Select(point => point.Colour)],
            Triangles = [.. triangles],
        };
    }
}
