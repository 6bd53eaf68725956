/*
 * Reduces the capsule to a world-space ball at its middle and a vector to either end, both set by
 * Place. Farthest answers from these two, and Intersect gets its hit by having the convex raycast
 * call Farthest.
 */
namespace Frostivo.Engine;

/// <summary>A cylinder with round ends, along its object's y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    Ball m_middle;
    Vector3 m_toEnd;

    public Vector3 Centre
    {
        get;
        set => Reshape(out field, value);
    }

    public float Radius
    {
        get;
        set => Reshape(out field, value);
    } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height
    {
        get;
        set => Reshape(out field, value);
    } = 2;

    internal override Bounds LocalBounds =>
        Bounds.Centred(Centre, new Vector3(2 * Radius, Math.Max(Height, 2 * Radius), 2 * Radius));

    /// <summary>
    /// The raycast itself has no limit, so hits beyond maxDistance are dropped here.
    /// </summary>
    internal override RayHit? Intersect(in Ray ray, float maxDistance) =>
        Convex.Raycast(new SweptCollider(this, default), ray) is var (distance, normal) && distance <= maxDistance
            ? new RayHit(this, ray.At(distance), normal, distance)
            : null;

    internal override Vector3 Farthest(Vector3 direction) =>
        m_middle.Farthest(direction) + (Vector3.Dot(direction, m_toEnd) < 0 ? -m_toEnd : m_toEnd);

    private protected override Bounds Place(in Matrix4x4 localToWorld)
    {
        var scale = Vector3.Abs(Owner.WorldScale);
        // The larger sideways scale keeps the cross-section round.
        m_middle = new Ball(Vector3.Transform(Centre, localToWorld), Math.Abs(Radius) * Math.Max(scale.X, scale.Z));
        // Needs the scaled radius from the line before: height 2 and radius 0.5 leave 0.5 each
        // way, and a height below the diameter leaves a ball.
        m_toEnd = Owner.Up * Math.Max(Height * scale.Y / 2 - m_middle.Radius, 0);
        return m_middle.Bounds.Swept(m_toEnd).Swept(-m_toEnd);
    }
}
