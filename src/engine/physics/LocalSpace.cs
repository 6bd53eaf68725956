namespace Frostivo.Engine;

/// <summary>An object's placement, frozen, with the way back.</summary>
readonly struct LocalSpace(Matrix4x4 localToWorld)
{
    readonly Matrix4x4 m_toLocal = Matrix4x4.Invert(localToWorld, out var inverse) ? inverse : default;

    public Vector3 ToWorld(Vector3 point) => Vector3.Transform(point, localToWorld);

    public Bounds ToLocal(in Bounds bounds) => bounds.Transformed(m_toLocal);

    public LocalRay ToLocal(in Ray ray) =>
        new(Vector3.Transform(ray.Origin, m_toLocal), Vector3.TransformNormal(ray.Direction, m_toLocal));

    public Vector3 NormalToWorld(Vector3 normal) =>
        Vector3.Normalize(Vector3.TransformNormal(normal, Matrix4x4.Transpose(m_toLocal)));

    /// <summary>Of any length.</summary>
    public Vector3 NormalToLocal(Vector3 normal) => Vector3.TransformNormal(normal, Matrix4x4.Transpose(localToWorld));
}

/// <summary>A ray in an object's space, whose direction is scaled so that distances along it stay those of the world.</summary>
readonly struct LocalRay(Vector3 origin, Vector3 direction)
{
    // Finite even along an axis, since a ray in the plane of a box's face would otherwise give 0 times infinity.
    readonly Vector3 m_inverse = Vector3.Clamp(Vector3.One / direction, new Vector3(-1e20f), new Vector3(1e20f));

    public Vector3 Origin => origin;
    public Vector3 Direction { get; } = direction;

    /// <summary>For each axis, the distances at which the ray enters and leaves a box's extent.</summary>
    public (Vector3 Entries, Vector3 Exits) Crossings(in Bounds box)
    {
        var (low, high) = ((box.Min - origin) * m_inverse, (box.Max - origin) * m_inverse);
        return (Vector3.MinNative(low, high), Vector3.MaxNative(low, high));
    }

    public bool Meets(in Bounds box, float maxDistance)
    {
        var (entries, exits) = Crossings(box);
        return float.MaxNative(float.MaxNative(entries.X, entries.Y), float.MaxNative(entries.Z, 0))
            <= float.MinNative(float.MinNative(exits.X, exits.Y), float.MinNative(exits.Z, maxDistance));
    }
}
