/// <summary>Keeps scattered objects from overlapping.</summary>
public static class CollisionHelper
{
    /// <summary>Tests the objects nearer than the distance; a target without a collider counts as overlapping.</summary>
    public static bool DoesIntersectWithOtherSpawnedObjects(
        SceneObject target,
        IEnumerable<SceneObject?> others,
        float distance
    )
    {
        if (target.Find<Collider>() is not { } own)
            return true;

        foreach (var other in others)
        {
            if (!other.IsAlive() || other == target || Vector3.Distance(other.Position, target.Position) >= distance)
                continue;
            var collider = other.Find<Collider>();
            if (collider is MeshCollider { IsConvex: false })
                Log.Info($"Overlapping will happen. {other.Name} needs a convex mesh collider");
            else if (collider is not null && own.Overlaps(collider))
                return true;
        }
        return false;
    }
}
