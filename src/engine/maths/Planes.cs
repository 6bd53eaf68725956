namespace Frostivo.Engine;

/// <summary>Sums on planes with unit normals; the positive side is the one that the normal points to.</summary>
public static class Planes
{
    public static Plane Through(Vector3 point, Vector3 normal)
    {
        normal = normal.Normalized();
        return new Plane(normal, -Vector3.Dot(normal, point));
    }

    public static float SignedDistance(this Plane plane, Vector3 point) => Plane.DotCoordinate(plane, point);

    public static Vector3 ClosestPoint(this Plane plane, Vector3 point) =>
        point - plane.Normal * plane.SignedDistance(point);

    /// <summary>How far along the ray it meets the plane, if it does.</summary>
    public static float? Raycast(this Plane plane, Ray ray)
    {
        var distance = -plane.SignedDistance(ray.Origin) / Vector3.Dot(plane.Normal, ray.Direction);
        return float.IsFinite(distance) && distance >= 0 ? distance : null;
    }
}
