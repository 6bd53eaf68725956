/*
 * Tests a ray against the box's plain extents in local space, then carries the hit back to the
 * world. Place freezes the placement this uses, so WorldBounds must be read after a change and
 * before Intersect or Farthest.
 */
namespace Frostivo.Engine;

/// <summary>A box along its object's axes.</summary>
public sealed class BoxCollider : Collider
{
    LocalSpace m_space;

    public Vector3 Centre
    {
        get;
        set => Reshape(out field, value);
    }

    public Vector3 Size
    {
        get;
        set => Reshape(out field, value);
    } = Vector3.One;

    internal override Bounds LocalBounds => Bounds.Centred(Centre, Vector3.Abs(Size));

    internal override RayHit? Intersect(in Ray ray, float maxDistance)
    {
        var local = m_space.ToLocal(ray);
        var (entries, exits) = local.Crossings(LocalBounds);
        // The ray is inside only once it has entered all three extents, so the latest entry
        // counts: 2, 5 and 3 give axis 1.
        var axis =
            entries.X >= entries.Y && entries.X >= entries.Z ? 0
            : entries.Y >= entries.Z ? 1
            : 2;
        var distance = entries[axis];
        // A ray that starts inside has a negative entry and misses; NaN fails the comparisons, so
        // it misses too.
        if (!(distance >= 0 && distance <= maxDistance && distance <= Math.Min(exits.X, Math.Min(exits.Y, exits.Z))))
            return null;

        var normal = Vector3.Zero.WithElement(axis, -local.Direction[axis]);
        return new RayHit(this, ray.At(distance), m_space.NormalToWorld(normal), distance);
    }

    internal override Vector3 Farthest(Vector3 direction) =>
        m_space.ToWorld(Centre + Vector3.CopySign(Size / 2, m_space.NormalToLocal(direction)));

    private protected override Bounds Place(in Matrix4x4 localToWorld)
    {
        m_space = new LocalSpace(localToWorld);
        return LocalBounds.Transformed(localToWorld);
    }
}
