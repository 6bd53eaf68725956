/// <summary>A length of the stream that has come to rest.</summary>
public sealed class StaticDoughSection : DoughSection
{
    public required SplineTube m_staticSpline;

    protected override SplineTube Tube => m_staticSpline;

    public void SetMaterial(Material? material) => m_staticSpline.Material = material;

    /// <summary>Shows only after <see cref="Refresh"/>.</summary>
    public SceneObject AddSplineNode(Vector3 position) => m_staticSpline.AddPoint(position);

    public int NumSplineNodes() => m_staticSpline.Points.Count;

    public SceneObject SplineNode(int n) => m_staticSpline.Points[n];

    /// <summary>
    /// Moves the collider instead of copying it. DynamicDoughSection relies on this: once its
    /// oldest collider has left, the next one becomes first among its children and can be matched
    /// against the points that follow.
    /// </summary>
    public void AddCollider(SceneObject collider) => collider.SetParent(m_collidersParent);

    public void Refresh() => m_staticSpline.Refresh();

    /// <summary>
    /// Undoes the centre shift that DynamicDoughSection gave its colliders from m_collidersOffset.
    /// Each child must carry a SphereCollider.
    /// </summary>
    public void ResetOffsetOfAllColliders()
    {
        foreach (var collider in m_collidersParent.Children)
            collider.Get<SphereCollider>().Centre = Vector3.Zero;
    }

    public SceneObject? MeshObject() => m_staticSpline.MeshObject;

    public SceneObject CollidersParent() => m_collidersParent;

    /// <summary>Off, the mesh stays as it is.</summary>
    public void EnableGenerator(bool enabled) => m_staticSpline.IsEnabled = enabled;
}
