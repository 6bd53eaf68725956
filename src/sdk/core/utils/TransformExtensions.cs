/// <summary>Operations on all the children of an object.</summary>
public static class TransformExtensions
{
    public static void DestroyAllChildren(this SceneObject parent)
    {
        // Goes from the last child to the first, so a child that leaves the list when destroyed
        // does not shift those still to be visited.
        foreach (var child in parent.Children.Reverse())
            child.Destroy();
    }

    public static void DisableAllChildren(this SceneObject parent)
    {
        foreach (var child in parent.Children.Reverse())
            child.IsActive = false;
    }

    /// <summary>
    /// The target itself gets the layer even when inactive; the flag filters only what lies below.
    /// With includeInactive false, an inactive child is skipped together with its whole subtree,
    /// active grandchildren included.
    /// </summary>
    public static void SetLayer(this SceneObject target, Layer layer, bool includeInactive, bool withChildren)
    {
        target.Layer = layer;
        if (!withChildren)
            return;
        foreach (var child in target.GetFirstLevelChildren(includeInactive))
            child.SetLayer(layer, includeInactive, withChildren);
    }

    public static void SetLayer(this SceneObject target, string layerName, bool includeInactive, bool withChildren) =>
        target.SetLayer(Layer.Named(layerName), includeInactive, withChildren);

    public static SceneObject[] GetFirstLevelChildren(this SceneObject parent, bool includeInactive) =>
        [.. parent.Children.Where(child => includeInactive || child.IsActive)];
}
