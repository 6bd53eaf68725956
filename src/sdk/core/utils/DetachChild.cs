/// <summary>Frees a child from this object's movement, but not from its fate.</summary>
public sealed class DetachChild : Component
{
    public required SceneObject m_child;

    public MeshRenderer? GetChildMeshRenderer() => m_child.FindInTree<MeshRenderer>();

    protected override void OnFirstFrame() => m_child.SetParent(null);

    protected override void OnDestroy() => m_child.Destroy();
}
