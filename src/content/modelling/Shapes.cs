namespace Frostivo.Content;

/// <summary>The soft solids that every model is put together from, each around the origin with y up.</summary>
public static class Shapes
{
    /// <summary>A sheet whose front, like a floor's, faces up when u runs along x and v along z.</summary>
    /// <param name="columns">The steps of u from 0 to 1.</param>
    /// <param name="rows">The steps of v from 0 to 1.</param>
    /// <param name="point">Where each (u, v) lies.</param>
    public static Mesh Surface(int columns, int rows, Func<float, float, Vector3> point)
    {
        Vector2[] uvs = [.. from v in Steps(rows) from u in Steps(columns) select new Vector2(u, v)];
        var stride = columns + 1;
        var mesh = new Mesh
        {
            Uvs = uvs,
            Vertices = [.. uvs.Select(uv => point(uv.X, uv.Y))],
            Triangles =
            [
                .. from row in Enumerable.Range(0, rows)
                from column in Enumerable.Range(0, columns)
                let i = row * stride + column
                from corner in new[] { i, i + stride, i + 1, i + stride, i + stride + 1, i + 1 }
                select corner,
            ],
        };
        return mesh.Smoothed();
    }

    /// <summary>A flat rectangle that faces up.</summary>
    public static Mesh Floor(float width, float depth) =>
        Surface(1, 1, (u, v) => new((u - 0.5f) * width, 0, (v - 0.5f) * depth));

    /// <summary>A profile spun about y; it runs up the outside, and down the inside of a vessel.</summary>
    public static Mesh Lathe(int sides, params (float Radius, float Height)[] profile) =>
        Surface(
            sides,
            profile.Length - 1,
            (u, v) =>
            {
                var (radius, height) = profile[(int)MathF.Round(v * (profile.Length - 1))];
                return Around(u, radius, height);
            }
        );

    /// <summary>Like <see cref="Lathe"/>, with the profile's corners rounded off.</summary>
    public static Mesh SoftLathe(int sides, params (float Radius, float Height)[] profile) =>
        Lathe(
            sides,
            [.. Paths.Rounded([.. profile.Select(p => new Vector3(p.Radius, p.Height, 0))]).Select(p => (p.X, p.Y))]
        );

    public static Mesh Ball(float radius, int sides = 16) =>
        Surface(sides, sides * 5 / 8, (u, v) => Around(u, radius * float.SinPi(v), -radius * float.CosPi(v)));

    /// <summary>A ring that lies flat.</summary>
    public static Mesh Ring(float radius, float thickness, int sides = 24) =>
        Surface(
            sides,
            8,
            (u, v) => Around(u, radius + thickness / 2 * float.CosPi(2 * v), thickness / 2 * float.SinPi(2 * v))
        );

    /// <summary>A cylinder with rounded edges that stands on the origin.</summary>
    /// <param name="isOpenBelow">Whether it lies on something, so that its underside and lower edge are never seen.</param>
    public static Mesh Puck(float radius, float height, float bevel, int sides = 24, bool isOpenBelow = false) =>
        Lathe(
            sides,
            [
                .. isOpenBelow
                    ? [(radius, 0)]
                    : Steps(3)
                        .Select(t => (radius - bevel + bevel * float.SinPi(t / 2), bevel - bevel * float.CosPi(t / 2)))
                        .Prepend((0, 0)),
                .. Steps(3)
                    .Select(t =>
                        (radius - bevel + bevel * float.CosPi(t / 2), height - bevel + bevel * float.SinPi(t / 2))
                    ),
                (Math.Max(radius - 1.2f * bevel, 0), height),
                (0, height),
            ]
        );

    /// <summary>A box with rounded edges.</summary>
    public static Mesh Box(Vector3 size, float bevel)
    {
        var core = Vector3.Max(size / 2 - new Vector3(bevel), Vector3.Zero);
        (Vector3 Across, Vector3 Out)[] faces =
        [
            (Vector3.UnitX, Vector3.UnitY),
            (Vector3.UnitX, -Vector3.UnitY),
            (Vector3.UnitX, -Vector3.UnitZ),
            (-Vector3.UnitX, Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitX),
            (-Vector3.UnitZ, -Vector3.UnitX),
        ];
        return Merge(faces.Select(face => Face(face.Across, Vector3.Cross(face.Across, face.Out), face.Out)));

        Mesh Face(Vector3 across, Vector3 along, Vector3 outward)
        {
            // The middle cell is the flat of the face; two cells on each side make its half of the bevel.
            float[] leans = [-1, -0.41f, 0, 0, 0.41f, 1];
            var mesh = Surface(
                5,
                5,
                (u, v) => core * (across * Side(u) + along * Side(v) + outward) + Normal(u, v) * bevel
            );
            mesh.Normals = [.. mesh.Uvs.Select(uv => Normal(uv.X, uv.Y))];
            return mesh;

            float Side(float t) => Math.Sign(t - 0.5f);
            float Lean(float t) => leans[(int)MathF.Round(t * 5)];
            Vector3 Normal(float u, float v) => Vector3.Normalize(outward + across * Lean(u) + along * Lean(v));
        }
    }

    /// <summary>A round-ended cord along a path.</summary>
    public static Mesh Cord(IReadOnlyList<Vector3> path, float radius, int sides = 8)
    {
        var (start, end) = ((path[0] - path[1]).Normalized() * radius, (path[^1] - path[^2]).Normalized() * radius);
        Vector3[] capped = [path[0] + start, path[0] + start * 0.7f, .. path, path[^1] + end * 0.7f, path[^1] + end];
        return Sweep(
            capped,
            sides,
            (_, along) =>
                radius * Math.Min(MathF.Sqrt(MathF.Round(Math.Min(along, 1 - along) * (capped.Length - 1)) / 2), 1)
        );
    }

    /// <summary>A tube along a path, with a radius for each way round and each way along, both from 0 to 1.</summary>
    public static Mesh Sweep(IReadOnlyList<Vector3> path, int sides, Func<float, float, float> radius)
    {
        var frames = new Quaternion[path.Count];
        var (frame, heading) = (Quaternion.Identity, Vector3.UnitY);
        for (var i = 0; i < path.Count; i++)
        {
            var next = path[Math.Min(i + 1, path.Count - 1)] - path[Math.Max(i - 1, 0)];
            frames[i] = frame = Rotations.FromTo(heading, next) * frame;
            heading = next;
        }
        return Surface(
            sides,
            path.Count - 1,
            (u, v) =>
            {
                var i = (int)MathF.Round(v * (path.Count - 1));
                return path[i] + Vector3.Transform(Around(u, radius(u, v), 0), frames[i]);
            }
        );
    }

    /// <summary>One mesh of many, so that a whole prop is drawn at once.</summary>
    public static Mesh Merge(params IEnumerable<Mesh> parts)
    {
        List<Vector3> vertices = [],
            normals = [];
        List<Vector2> uvs = [];
        List<Colour> colours = [];
        List<int> triangles = [];
        foreach (var part in parts)
        {
            var (first, count) = (vertices.Count, part.Vertices.Length);
            triangles.AddRange(part.Triangles.Select(index => index + first));
            vertices.AddRange(part.Vertices);
            normals.AddRange(part.Normals);
            uvs.AddRange(part.Uvs.Length > 0 ? part.Uvs : new Vector2[count]);
            colours.AddRange(part.Colours.Length > 0 ? part.Colours : Enumerable.Repeat(Colour.White, count));
        }
        return new Mesh
        {
            Vertices = [.. vertices],
            Normals = [.. normals],
            Uvs = [.. uvs],
            Colours = [.. colours],
            Triangles = [.. triangles],
        };
    }

    /// <summary>Copies spread evenly about the y axis.</summary>
    public static Mesh Circled(int count, Mesh part) =>
        Merge(Enumerable.Range(0, count).Select(i => part.Turned(0, 360f * i / count, 0)));

    /// <summary>The point that is a share of a full turn about the y axis.</summary>
    public static Vector3 Around(float turn, float radius, float height) =>
        new(radius * float.CosPi(2 * turn), height, radius * float.SinPi(2 * turn));

    /// <summary>From 0 to 1 in equal steps, both ends included.</summary>
    public static IEnumerable<float> Steps(int count) => Enumerable.Range(0, count + 1).Select(i => (float)i / count);
}
