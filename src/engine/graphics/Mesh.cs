namespace Frostivo.Engine;

/// <summary>Triangles whose front is cross(b - a, c - a).</summary>
/// <remarks>The arrays are the mesh's own. After writing into one, assign it again or call <see cref="MarkChanged"/>.</remarks>
public sealed class Mesh
{
    Bounds? m_bounds;
    int? m_hiddenFrom;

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
        set
        {
            Change(out field, value);
            m_hiddenFrom = null;
        }
    } = [];

    /// <summary>
    /// Where in <see cref="Triangles"/> the triangles begin that are never drawn, as out of sight; they still count for
    /// the mesh's shape, its normals and whatever is cut from it. It is the end of them all until set, and again once
    /// they are assigned anew.
    /// </summary>
    public int HiddenFrom
    {
        get => m_hiddenFrom ?? Triangles.Length;
        set
        {
            m_hiddenFrom = Math.Clamp(value, 0, Triangles.Length);
            MarkChanged();
        }
    }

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

    /// <summary>The stretch of a part that is drawn, before <see cref="HiddenFrom"/>; of all the triangles if none is given.</summary>
    public Range DrawnPart(int? index)
    {
        var (start, length) = (index is { } part ? Part(part) : ..).GetOffsetAndLength(Triangles.Length);
        return start..Math.Max(Math.Min(start + length, HiddenFrom), start);
    }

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
            m_hiddenFrom = m_hiddenFrom,
        };

    void Change<T>(out T[] array, T[] value)
    {
        array = value;
        MarkChanged();
    }
}
