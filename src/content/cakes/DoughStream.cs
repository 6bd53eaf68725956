/*
 * Builds the objects for the stream of dough from one shared cross-section and one shared end cap.
 * Falling is where a stream starts: the section it builds carries the template of a rested section
 * and that of a landing collider, for its own component to use. Static fields fill from the top
 * down, so what the builders read stays above Falling.
 */
namespace Frostivo.Content;

/// <summary>The ridged rope of dough that leaves the nozzle.</summary>
public static class DoughStream
{
    static readonly CrossSection s_ridged = CrossSection.Star(ridges: 6, depth: 0.2f, sidesPerRidge: 2);
    static readonly Mesh s_cap = Shapes.Ball(0.42f, sides: 10);

    static readonly Template s_landing = new(() =>
        new SceneObject("Landing").With(new SphereCollider { Radius = 0.3f }).With(s_cap.AsObject("Cap"))
    );

    static readonly Template<StaticDoughSection> s_rested = new(() =>
    {
        // Made inside the builder, because the component has to point at the same tube and
        // collider parent that go into the tree.
        var (tube, colliders) = (new SplineTube { CrossSection = s_ridged }, new SceneObject("Colliders"));
        return new SceneObject("Rested section")
            .With(
                tube,
                new StaticDoughSection { m_staticSpline = tube, m_collidersParent = colliders },
                new HideIfSunk()
            )
            .With(colliders);
    });

    public static Template<DynamicDoughSection> Falling { get; } = new(BuildFalling);

    static SceneObject BuildFalling()
    {
        var (tube, colliders) = (new SplineTube { CrossSection = s_ridged }, new SceneObject("Colliders"));
        var (start, end) = (s_cap.AsObject("Start"), s_cap.AsObject("End"));
        start.IsActive = end.IsActive = false;
        var section = new DynamicDoughSection
        {
            // Squeezed out at some speed, and gathering more.
            m_fallCurve = new Curve(new CurveKey(0, 1, OutSlope: -0.7f), new CurveKey(1, 0, InSlope: -1.3f)),
            m_staticDoughSectionPrefab = s_rested,
            m_colliderPrefab = s_landing,
            m_dynamicSpline = tube,
            m_collidersParent = colliders,
            m_startSphere = start.Get<MeshRenderer>(),
            m_endSphere = end.Get<MeshRenderer>(),
        };
        return new SceneObject("Falling section").With(tube, section).With(colliders, start, end);
    }

    /// <summary>Most of the stream drops through the tin; no one sees it under the worktop, so it isn't drawn.</summary>
    sealed class HideIfSunk : Component
    {
        protected override void OnFirstFrame()
        {
            // Tested once, on the first frame: a tube whose top is at -0.1 is switched off, while
            // one that reaches 0 stays drawn. Without a renderer the pattern fails and nothing
            // happens.
            if (Owner.FindInTree<MeshRenderer>() is { WorldBounds.Max.Y: < 0 } tube)
                tube.IsEnabled = false;
        }
    }
}
