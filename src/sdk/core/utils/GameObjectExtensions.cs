/// <summary>A component look-up that climbs the tree.</summary>
public static class GameObjectExtensions
{
    public static T? GetComponentInSelfOrFirstParent<T>(this SceneObject target)
        where T : class => target.FindInParents<T>();
}
