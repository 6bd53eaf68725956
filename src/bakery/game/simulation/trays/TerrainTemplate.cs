using VLCore.Events;
using VLCore.UI;

/// <summary>A level's drawing in the scene: the dough's guide, and the zones that judge the icing once its picker opens.</summary>
public sealed class TerrainTemplate : Component
{
    public required SceneObject m_goodColliders;
    public required SceneObject m_badColliders;
    public required MeshRenderer m_doughGuideRenderer;

    public SceneObject Good() => m_goodColliders;

    public SceneObject Bad() => m_badColliders;

    public MeshRenderer DoughGuide() => m_doughGuideRenderer;

    protected override void OnCreate()
    {
        m_goodColliders.IsActive = m_badColliders.IsActive = false;
        CoreEvents.PopupShown += CoreEvents_PopupShown;
        UntilDestroyed(() => CoreEvents.PopupShown -= CoreEvents_PopupShown);
    }

    void CoreEvents_PopupShown(PopUpBase popUp)
    {
        if (popUp.Owner.Find<PopUpIcing>() is not null)
            m_goodColliders.IsActive = m_badColliders.IsActive = true;
    }
}
