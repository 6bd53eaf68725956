namespace Frostivo.Content;

/// <summary>The layers that glaze and icing are piped onto.</summary>
public static class IcingSurfaces
{
    static readonly Template<MeshRenderer> s_surface = new(() => new SceneObject("Icing").With(new MeshRenderer()));

    public static Template<TerrainIcing> Template { get; } = new(Build);

    static SceneObject Build()
    {
        var turned = new SceneObject("Surface").At(0, 0, 0, turn: 180);
        var layer = new TerrainIcing
        {
            m_surfacePrefab = s_surface,
            m_surfaceParent = turned,
            m_holeCrossSection = Curve.Eased((0, 1), (1, 0)),
        };
        return new SceneObject("Icing layer").With(layer).With(turned);
    }
}
