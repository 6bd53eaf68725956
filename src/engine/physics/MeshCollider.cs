namespace Frostivo.Engine;

/// <summary>The surface of a mesh, as it was when it was assigned.</summary>
public sealed class MeshCollider : Collider
{
    TriangleTree m_triangles = new([], []);
    LocalSpace m_space;

    public MeshCollider() { }

    public MeshCollider(Mesh? mesh) => Mesh = mesh;

    /// <summary>Copied when assigned: after editing the mesh, assign it again for the change to count.</summary>
    public Mesh? Mesh
    {
        get;
        set
        {
            m_triangles = new TriangleTree(value?.Vertices, value?.Triangles);
            Reshape(out field, value);
        }
    }

    /// <summary>Whether overlap tests and triggers see the solid hull around the mesh; rays always see its triangles.</summary>
    public bool IsConvex
    {
        get;
        set => Reshape(out field, value);
    }

    internal override Bounds LocalBounds => m_triangles.Bounds;

    internal override RayHit? Intersect(in Ray ray, float maxDistance) =>
        m_triangles.Raycast(m_space.ToLocal(ray), maxDistance) is var (distance, normal)
            ? new RayHit(this, ray.At(distance), m_space.NormalToWorld(normal), distance)
            : null;

    internal override Vector3 Farthest(Vector3 direction) =>
        m_space.ToWorld(m_triangles.Farthest(m_space.NormalToLocal(direction)));

    internal override bool Touches<T>(in T shape) =>
        !m_triangles.IsEmpty && (IsConvex ? base.Touches(shape) : m_triangles.Touches(shape, m_space));

    private protected override Bounds Place(in Matrix4x4 localToWorld)
    {
        m_space = new LocalSpace(localToWorld);
        return LocalBounds.Transformed(localToWorld);
    }
}
