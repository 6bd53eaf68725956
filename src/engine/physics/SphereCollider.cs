/*
 * Keeps the ball in world space, so that ray queries need no transform of their own. Place turns
 * the local centre and radius into m_ball, which Intersect and Farthest then read, so both answer
 * for the latest placement.
 */
namespace Frostivo.Engine;

/// <summary>A ball, which grows with the largest of its object's scales.</summary>
public sealed class SphereCollider : Collider
{
    Ball m_ball;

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

    internal override Bounds LocalBounds => new Ball(Centre, Radius).Bounds;

    internal override RayHit? Intersect(in Ray ray, float maxDistance)
    {
        var toCentre = m_ball.Centre - ray.Origin;
        // Needs a ray direction of unit length. A centre 10 ahead and 3 aside with radius 5 is
        // entered at 10 - sqrt(25 - 9) = 6; a start inside gives a negative distance, and so no
        // hit.
        var abreast = Vector3.Dot(toCentre, ray.Direction);
        var missSquared = (toCentre - ray.Direction * abreast).LengthSquared();
        // A ray that passes by makes this NaN, which fails both comparisons.
        var distance = abreast - MathF.Sqrt(m_ball.Radius * m_ball.Radius - missSquared);
        return distance >= 0 && distance <= maxDistance
            ? new RayHit(this, ray.At(distance), (ray.At(distance) - m_ball.Centre).Normalized(), distance)
            : null;
    }

    internal override Vector3 Farthest(Vector3 direction) => m_ball.Farthest(direction);

    private protected override Bounds Place(in Matrix4x4 localToWorld)
    {
        var scale = Vector3.Abs(Owner.WorldScale);
        m_ball = new Ball(
            Vector3.Transform(Centre, localToWorld),
            Math.Abs(Radius) * Math.Max(scale.X, Math.Max(scale.Y, scale.Z))
        );
        return m_ball.Bounds;
    }
}
