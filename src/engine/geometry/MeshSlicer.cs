using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Frostivo.Engine;

/// <summary>Cuts a mesh in two along a plane, and closes both wounds.</summary>
/// <remarks>The mesh may be open, concave or folded; a closed one gives closed pieces, whose volumes add up to its own.</remarks>
public sealed class MeshSlicer
{
    // A vertex this near counts as on the plane, which spares the pieces slivers that have no direction.
    const float ON_PLANE = 1e-3f;

    // A cut through a whole cake works in about a megabyte, which fresh arrays would take from the large-object heap
    // on every frame of a run of cuts, and so set off full collections; each thread keeps its lists for its next cut.
    [ThreadStatic]
    static Workspace? t_workspace;

    readonly Mesh m_mesh;
    readonly Plane m_plane;
    readonly List<Vertex> m_vertices;
    readonly Dictionary<long, int> m_crossings;
    readonly Side m_negative;
    readonly Side m_positive;
    readonly Workspace m_workspace;
    readonly CutOutline m_outline = new();

    // A level's first cut runs through the whole cake in one frame, and each later one through a slab of it: the
    // compiler's first, unoptimised code would make them several times slower.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    MeshSlicer(Mesh mesh, Plane plane)
    {
        (m_mesh, m_plane) = (mesh, plane);
        m_workspace = t_workspace ??= new Workspace();
        m_workspace.Clear();
        (m_vertices, m_crossings, m_negative, m_positive) = (
            m_workspace.Vertices,
            m_workspace.Crossings,
            m_workspace.Negative,
            m_workspace.Positive
        );
        var (positions, normals, uvs, colours) = (mesh.Vertices, mesh.Normals, mesh.Uvs, mesh.Colours);
        m_vertices.EnsureCapacity(positions.Length + positions.Length / 2);
        for (var i = 0; i < positions.Length; i++)
        {
            var height = plane.SignedDistance(positions[i]);
            m_vertices.Add(
                new Vertex(
                    positions[i],
                    i < normals.Length ? normals[i] : Vector3.UnitY,
                    i < uvs.Length ? uvs[i] : default,
                    i < colours.Length ? colours[i] : Colour.White,
                    Math.Abs(height) < ON_PLANE ? 0 : height
                )
            );
        }
    }

    /// <summary>The pieces on either side of the plane, or null when it misses; the cut faces are their last part.</summary>
    /// <param name="hasCutFaces">Whether the last part holds earlier cut faces, which the new ones then join.</param>
    /// <param name="textureSize">How many units of a cut face one repeat of a texture covers.</param>
    public static (Mesh Negative, Mesh Positive)? Slice(Mesh mesh, Plane plane, bool hasCutFaces, float textureSize)
    {
        var reach = Vector3.Dot(Vector3.Abs(plane.Normal), mesh.Bounds.Size / 2);
        return Math.Abs(plane.SignedDistance(mesh.Bounds.Centre)) < reach
            ? new MeshSlicer(mesh, plane).Cut(hasCutFaces, textureSize)
            : null;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    (Mesh, Mesh)? Cut(bool hasCutFaces, float textureSize)
    {
        for (var part = 0; part < m_mesh.PartCount; part++)
        {
            if (part > 0)
                StartPart();
            var triangles = m_mesh.Triangles.AsSpan(m_mesh.Part(part));
            for (var i = 0; i < triangles.Length; i += 3)
                Share(triangles[i], triangles[i + 1], triangles[i + 2]);
        }
        if (!m_negative.HasDepth || !m_positive.HasDepth)
            return null;

        if (!hasCutFaces)
            StartPart();
        AddCutFaces(textureSize);
        return (Compact(m_negative), Compact(m_positive));
    }

    void StartPart()
    {
        m_negative.PartStarts.Add(m_negative.Triangles.Count);
        m_positive.PartStarts.Add(m_positive.Triangles.Count);
    }

    ref readonly Vertex At(int index) => ref CollectionsMarshal.AsSpan(m_vertices)[index];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Share(int a, int b, int c)
    {
        if (a == b || b == c || c == a)
            return;
        var (heightA, heightB, heightC) = (At(a).Height, At(b).Height, At(c).Height);
        var isBelow = heightA < 0 || heightB < 0 || heightC < 0;
        var isAbove = heightA > 0 || heightB > 0 || heightC > 0;
        m_negative.HasDepth |= isBelow;
        m_positive.HasDepth |= isAbove;

        if (isBelow && isAbove)
        {
            Clip([a, b, c], m_negative, sign: -1);
            Clip([a, b, c], m_positive, sign: 1);
        }
        else if (isBelow || isAbove)
        {
            Add(isBelow ? m_negative : m_positive, a, b, c);
        }
        else
        {
            // A face in the plane is the skin of whatever lies behind it.
            var facing = Vector3.Cross(At(b).Position - At(a).Position, At(c).Position - At(a).Position);
            Add(Vector3.Dot(facing, m_plane.Normal) > 0 ? m_negative : m_positive, a, b, c);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Clip(ReadOnlySpan<int> triangle, Side side, int sign)
    {
        Span<int> corners = [0, 0, 0, 0];
        var count = 0;
        for (var i = 0; i < 3; i++)
        {
            var (from, to) = (triangle[i], triangle[(i + 1) % 3]);
            if (At(from).Height * sign >= 0)
                corners[count++] = from;
            if (At(from).Height * At(to).Height < 0)
                corners[count++] = At(from).Height < 0 ? Crossing(from, to) : Crossing(to, from);
        }
        for (var i = 2; i < count; i++)
            Add(side, corners[0], corners[i - 1], corners[i]);
    }

    // Always worked out from below, so that faces that meet in an edge without sharing vertices get the very same point.
    int Crossing(int below, int above)
    {
        var edge = (long)below * m_mesh.Vertices.Length + above;
        if (m_crossings.TryGetValue(edge, out var known))
            return known;

        var (from, to) = (At(below), At(above));
        var t = from.Height / (from.Height - to.Height);
        m_vertices.Add(
            new Vertex(
                from.Position + (to.Position - from.Position) * t,
                Vector3.Lerp(from.Normal, to.Normal, t).Normalized(),
                Vector2.Lerp(from.Uv, to.Uv, t),
                Colour.Lerp(from.Colour, to.Colour, t),
                Height: 0
            )
        );
        return m_crossings[edge] = m_vertices.Count - 1;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Add(Side side, int a, int b, int c)
    {
        side.Add(a, b, c);
        if (side != m_negative)
            return;
        Trace(a, b);
        Trace(b, c);
        Trace(c, a);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Trace(int from, int to)
    {
        // Neighbouring faces run along their common edge in opposite directions.
        if (At(from).Height == 0 && At(to).Height == 0)
            m_outline.AddEdge(At(to).Position, At(from).Position);
    }

    void AddCutFaces(float textureSize)
    {
        var normal = m_plane.Normal;
        var across = Vector3.Cross(Math.Abs(normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ, normal).Normalized();
        var up = Vector3.Cross(normal, across);

        var (first, points) = (m_vertices.Count, m_outline.Points);
        var flat = new Vector2[points.Count];
        for (var i = 0; i < flat.Length; i++)
        {
            flat[i] = new Vector2(Vector3.Dot(points[i], across), Vector3.Dot(points[i], up));
            m_vertices.Add(new Vertex(points[i], normal, flat[i] / textureSize, Colour.White, Height: 0));
            m_vertices.Add(new Vertex(points[i], -normal, flat[i] / textureSize, Colour.White, Height: 0));
        }

        var triangles = Triangulator.Fill(flat, m_outline.TakeLoops());
        for (var i = 0; i < triangles.Count; i += 3)
        {
            var (a, b, c) = (first + 2 * triangles[i], first + 2 * triangles[i + 1], first + 2 * triangles[i + 2]);
            m_negative.Add(a, b, c);
            m_positive.Add(a + 1, c + 1, b + 1);
        }
    }

    /// <summary>The side as a mesh that has only the vertices that it uses.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    Mesh Compact(Side side)
    {
        var triangles = side.Triangles.ToArray();
        var numbers = m_workspace.Numbers(m_vertices.Count);
        var count = 0;
        foreach (ref var index in triangles.AsSpan())
        {
            if (numbers[index] == 0)
                numbers[index] = ++count;
            index = numbers[index] - 1;
        }

        var (positions, normals, uvs) = (new Vector3[count], new Vector3[count], new Vector2[count]);
        var colours = new Colour[m_mesh.Colours.Length > 0 ? count : 0];
        for (var i = 0; i < numbers.Length; i++)
        {
            if (numbers[i] - 1 is not (>= 0 and var index))
                continue;
            (positions[index], normals[index], uvs[index]) = (At(i).Position, At(i).Normal, At(i).Uv);
            if (colours.Length > 0)
                colours[index] = At(i).Colour;
        }
        return new Mesh
        {
            Name = m_mesh.Name,
            Vertices = positions,
            Normals = normals,
            Uvs = uvs,
            Colours = colours,
            Triangles = triangles,
            PartStarts = [.. side.PartStarts],
        };
    }

    readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Colour Colour, float Height);

    /// <summary>What a cut works in, emptied for each cut.</summary>
    sealed class Workspace
    {
        int[] m_numbers = [];

        public List<Vertex> Vertices { get; } = [];
        public Dictionary<long, int> Crossings { get; } = [];
        public Side Negative { get; } = new();
        public Side Positive { get; } = new();

        public void Clear()
        {
            Vertices.Clear();
            Crossings.Clear();
            Negative.Clear();
            Positive.Clear();
        }

        /// <summary>A zero for each of so many vertices.</summary>
        public Span<int> Numbers(int count)
        {
            if (m_numbers.Length < count)
                m_numbers = new int[count + count / 2];
            var numbers = m_numbers.AsSpan(0, count);
            numbers.Clear();
            return numbers;
        }
    }

    sealed class Side
    {
        public List<int> Triangles { get; } = [];
        public List<int> PartStarts { get; } = [];

        /// <summary>Whether any of it lies off the plane.</summary>
        public bool HasDepth { get; set; }

        public void Clear()
        {
            Triangles.Clear();
            PartStarts.Clear();
            HasDepth = false;
        }

        public void Add(int a, int b, int c)
        {
            Triangles.Add(a);
            Triangles.Add(b);
            Triangles.Add(c);
        }
    }
}
