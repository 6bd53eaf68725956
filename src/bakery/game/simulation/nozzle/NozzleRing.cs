/// <summary>The part of the piping bag that wears the chosen icing, until the camera goes back to the shop.</summary>
public sealed class NozzleRing : Component
{
    public required MeshRenderer m_mesh;

    Material? m_ogMat;

    protected override void OnCreate()
    {
        // Saved before subscribing, so that no icing can replace the material before it is
        // remembered.
        m_ogMat = m_mesh.Material;
        GameplayEvents.IcingChanged += GameplayEvents_IcingChanged;
        UntilDestroyed(() => GameplayEvents.IcingChanged -= GameplayEvents_IcingChanged);
        GameplayEvents.CameraTransition += GameplayEvents_CameraTransition;
        UntilDestroyed(() => GameplayEvents.CameraTransition -= GameplayEvents_CameraTransition);
    }

    /// <summary>
    /// An icing without a material leaves the ring wearing what it has.
    /// </summary>
    void GameplayEvents_IcingChanged(IcingManager.IcingConfig config, bool userChanged) =>
        m_mesh.Material = config.m_material ?? m_mesh.Material;

    void GameplayEvents_CameraTransition(
        CameraController.CameraTransitionType transitionType,
        CameraController.CameraTransitionPoint point
    )
    {
        // The transition's point isn't checked, so this may run more than once on the way to the
        // shop; setting the same material again changes nothing.
        if (transitionType == CameraController.CameraTransitionType.TO_SHOP)
            m_mesh.Material = m_ogMat;
    }
}
