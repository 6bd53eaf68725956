namespace Frostivo.Content;

/// <summary>A layer of glaze or icing, and how each of the two flows.</summary>
public static class IcingSurfaces
{
    const int PROFILE_KEYS = 16;

    // Only the top of a bump stands clear of the cake, and the top of an ellipse is a round bead.
    static readonly Curve s_bead = Curve.Smooth([
        .. Shapes.Steps(PROFILE_KEYS).Select(t => (float.SinPi(t / 2), float.CosPi(t / 2))),
    ]);

    static readonly Template<MeshRenderer> s_mesh = new(() => new SceneObject("Coat").With(new MeshRenderer()));

    public static Template<TerrainIcing> Template { get; } =
        new(() =>
        {
            var turned = new SceneObject("Half turn").At(0, 0, 0, turn: 180);
            var icing = new TerrainIcing
            {
                m_surfacePrefab = s_mesh,
                m_surfaceParent = turned,
                m_holeCrossSection = s_bead,
            };
            return new SceneObject("Icing").With(icing).With(turned);
        });

    public static IcingDeformerManager Deformers() =>
        new()
        {
            m_drawingParams = new()
            {
                minDistanceBetweenDeformers = 0.45f,
                flowRate = 18,
                initialRadius = 4.6f,
                viscosity = 0.15f,
                minExpansionRate = 0.15f,
                maxTotalArea = 30000,
            },
            m_fillingParams = new()
            {
                minDistanceBetweenDeformers = 2,
                initialRadius = 9,
                minExpansionRate = 0.5f,
                maxTotalArea = 90000,
            },
            m_heightIncrement = 0.2f,
            m_heightIncrementFirstDraw = 1.5f,
            m_useDifferentMeshForEachColor = true,
            m_terrainJudgeColliderLayer = LayerMask.Of("JudgeTriggers"),
        };
}
