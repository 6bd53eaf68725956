namespace Frostivo.Engine;

/// <summary>Triangles whose front is cross(b - a, c - a).</summary>
/// <remarks>The arrays are the mesh's own. After writing into one, assign it again or call <see cref="MarkChanged"/>.</remarks>
public sealed class Mesh
{
    Bounds? m_bounds;

    public string Name { get; set; } = "";

    public Vector3[] Vertices
    {
        get;
        set => Change(out field, value);
    } = [];

    /// <summary>One for each vertex.</summary>
    public Vector3[] Normals
    {
        get;
        set => Change(out field, value);
    } = [];

    /// <summary>One for each vertex, or none.</summary>
    public Vector2[] Uvs
    {
        get;
        set => Change(out field, value);
    } = [];

    /// <summary>One for each vertex, or none for white.</summary>
    public Colour[] Colours
    {
        get;
        set => Change(out field, value);
    } = [];

    /// <summary>Three vertex indices for each triangle.</summary>
    public int[] Triangles
    {
        get;
        set => Change(out field, value);
    } = [];

    /// <summary>Where in <see cref="Triangles"/> each part after the first begins; each part has its own material.</summary>
    public int[] PartStarts
    {
        get;
        set => Change(out field, value);
    } = [];

    public int PartCount => PartStarts.Length + 1;

    /// <summary>Rises with every change, so that a copy on the graphics card can tell that it is stale.</summary>
    public int Version { get; private set; }

    public Bounds Bounds => m_bounds ??= Bounds.Around(Vertices);

    /// <summary>The stretch of <see cref="Triangles"/> that makes up a part.</summary>
    public Range Part(int index) =>
        (index == 0 ? 0 : PartStarts[index - 1])..(index < PartStarts.Length ? PartStarts[index] : Triangles.Length);

    public void MarkChanged()
    {
        Version++;
        m_bounds = null;
    }

    /// <summary>Gives each vertex the area-weighted normal of the triangles that use it.</summary>
    public void RecalculateNormals()
    {
        var (vertices, triangles) = (Vertices, Triangles);
        var normals = Normals.Length == vertices.Length ? Normals : new Vector3[vertices.Length];
        Array.Clear(normals);
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        foreach (ref var normal in normals.AsSpan())
            normal = normal.LengthSquared() > 1e-30f ? Vector3.Normalize(normal) : Vector3.UnitY;
        Normals = normals;
    }

    public Mesh Copy() =>
        new()
        {
            Name = Name,
            Vertices = [.. Vertices],
            Normals = [.. Normals],
            Uvs = [.. Uvs],
            Colours = [.. Colours],
            Triangles = [.. Triangles],
            PartStarts = [.. PartStarts],
        };

    void Change<T>(out T[] array, T[] value)
    {
        array = value;
        MarkChanged();
    }
}
