namespace Frostivo.Engine;

/// <summary>Where a ray entered a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>Questions about the running colliders, triggers included, as they stand at this moment.</summary>
/// <remarks>A ray hits only surfaces that face it, and so passes out of a collider that it starts in.</remarks>
public static class Physics
{
    /// <summary>Gentle for a world in which a cake is some 80 units wide, so that the eye can follow a fall.</summary>
    public static Vector3 Gravity { get; set; } = new(0, -100, 0);

    /// <summary>The nearest hit, if there is one.</summary>
    public static RayHit? Raycast(Ray ray, float maxDistance = float.PositiveInfinity, LayerMask? layers = null)
    {
        RayHit? nearest = null;
        foreach (var collider in ColliderIndex.Along(ray, layers ?? LayerMask.All))
            nearest = collider.Intersect(ray, nearest?.Distance ?? maxDistance) ?? nearest;
        return nearest;
    }

    /// <summary>Replaces the contents of <paramref name="hits"/> with one hit for each collider, nearest first.</summary>
    public static void RaycastAll(
        Ray ray,
        List<RayHit> hits,
        float maxDistance = float.PositiveInfinity,
        LayerMask? layers = null
    )
    {
        hits.Clear();
        foreach (var collider in ColliderIndex.Along(ray, layers ?? LayerMask.All))
        {
            if (collider.Intersect(ray, maxDistance) is { } hit)
                hits.Add(hit);
        }
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

    /// <summary>Fills <paramref name="found"/> with as many of the colliders that touch a sphere as fit, and counts them.</summary>
    public static int OverlapSphere(Vector3 centre, float radius, Span<Collider> found, LayerMask? layers = null)
    {
        var ball = new Ball(centre, Math.Max(radius, 0));
        var count = 0;
        foreach (var collider in ColliderIndex.Within(ball.Bounds, layers ?? LayerMask.All))
        {
            if (count < found.Length && collider.Touches(ball))
                found[count++] = collider;
        }
        return count;
    }

    internal static void Step()
    {
        Dynamics.Step();
        Triggers.Step();
    }
}
