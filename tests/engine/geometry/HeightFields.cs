/*
 * Builds cake-shaped meshes from a grid and measures meshes for the geometry tests. Cake asks
 * Height for the surface, lets Pressed move the points sideways, and joins them with Triangles.
 * Faces splits a mesh into corner triples, on which the volume and closedness checks work.
 */
namespace Frostivo.Tests.Engine.Geometry;

/// <summary>Baked cakes as the slicer gets them: open underneath, with collapsed triangles and sides pressed flat.</summary>
static class HeightFields
{
    public const float KNIFE_HEIGHT = 10;

    const int CELLS = 100;
    const float EXTENT = 96;

    public static Mesh Cake(string shape)
    {
        // A hundred cells need 101 points a side, which run from -48 to 48.
        var vertices = new Vector3[(CELLS + 1) * (CELLS + 1)];
        for (var i = 0; i < vertices.Length; i++)
        {
            var place = (new Vector2(i % (CELLS + 1), i / (CELLS + 1)) / CELLS - new Vector2(0.5f)) * EXTENT;
            var height = Height(shape, place);
            // The height comes from the place before pressing, so points pushed onto the same line
            // keep different heights and form an upright wall.
            place = Pressed(shape, place, height);
            vertices[i] = new Vector3(place.X, height, place.Y);
        }

        var mesh = new Mesh { Vertices = vertices, Triangles = [.. Triangles(vertices)] };
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>The volume between the triangles and a level; walls and faces at that level add nothing.</summary>
    public static double VolumeAbove(Mesh mesh, float level) =>
        Faces(mesh).Sum(f => (double)Facing(f).Y / 2 * ((f[0].Y + f[1].Y + f[2].Y) / 3.0 - level));

    /// <summary>
    /// The range counts indices, not triangles, so it should start and end on multiples of three.
    /// </summary>
    public static IEnumerable<Vector3[]> Faces(Mesh mesh, Range? part = null) =>
        mesh.Triangles[part ?? ..].Select(index => mesh.Vertices[index]).Chunk(3);

    /// <summary>
    /// Its length is twice the face's area, and its Y twice the area seen from above, which is zero
    /// for upright walls.
    /// </summary>
    public static Vector3 Facing(Vector3[] face) => Vector3.Cross(face[1] - face[0], face[2] - face[0]);

    /// <summary>Whether every edge is run along as often one way as the other.</summary>
    public static bool IsClosed(Mesh mesh)
    {
        // Edges are compared by position, so separate vertices at the same place still join up. A
        // collapsed edge is its own reverse and always balances.
        var edges = Faces(mesh).SelectMany(f => new[] { (f[0], f[1]), (f[1], f[2]), (f[2], f[0]) }).CountBy(e => e);
        var counts = edges.ToDictionary();
        return counts.All(edge => counts.GetValueOrDefault((edge.Key.Item2, edge.Key.Item1)) == edge.Value);
    }

    static float Height(string shape, Vector2 p)
    {
        var ripple = MathF.Sin(p.X * 0.4f) * MathF.Cos(p.Y * 0.3f);
        // Depth is positive inside the outline and zero on it. The ring, for example, spans radii
        // 14 to 42.
        var depth = shape switch
        {
            "heart" => 36 - new Vector2(p.X, p.Y * 1.2f - 0.8f * Math.Abs(p.X) + 10).Length(),
            "ring" => 14 - Math.Abs(p.Length() - 28),
            _ => 45 - Math.Max(Math.Abs(p.X), Math.Abs(p.Y)),
        };
        // Patchy tops lie on both sides of the knife, between 7.7 and 13.7. Terraced ones take
        // whole heights from 8 to 12, some exactly at the knife.
        var top = shape switch
        {
            "patchy" => KNIFE_HEIGHT + 0.7f + 3 * ripple,
            "terraced" => KNIFE_HEIGHT + MathF.Round(2 * ripple + 0.5f),
            _ => 16 + ripple,
        };
        return top * Maths.SmoothStep(0, 6, depth);
    }

    static Vector2 Pressed(string shape, Vector2 p, float height) =>
        shape switch
        {
            "ring" when height < KNIFE_HEIGHT + 2 && p.Length() > 36 => p.Normalized() * 36,
            // Exactly onto dicing lines, which puts whole walls into the plane of a cut.
            "square" => Vector2.Clamp(p, new Vector2(-40), new Vector2(40)),
            _ => p,
        };

    /// <summary>
    /// Adding cell / CELLS skips the last point of each row, which starts no cell: cell 100 begins
    /// at point 101. Corners are ordered to face up. Triangles wholly below 0.1 become 0, 0, 0,
    /// which leaves the bottom open but keeps the index count.
    /// </summary>
    static IEnumerable<int> Triangles(Vector3[] vertices) =>
        Enumerable
            .Range(0, CELLS * CELLS)
            .Select(cell => cell + cell / CELLS)
            .SelectMany(v => new int[][] { [v, v + CELLS + 1, v + 1], [v + CELLS + 1, v + CELLS + 2, v + 1] })
            .SelectMany(triangle => triangle.All(v => vertices[v].Y < 0.1f) ? [0, 0, 0] : triangle);
}
