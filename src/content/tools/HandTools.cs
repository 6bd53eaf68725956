/*
 * Builds the hand and joins its tools, jets, materials and animators to one MoveNozzle. Build
 * works from the inside out: tools first, then the nodes that group them, then the nozzle that
 * refers to both, and last the components that need the nozzle. The hand sits at HAND_HEIGHT, so
 * heights beneath it are relative to that. Callers get only the nozzle and reach the rest through
 * its object.
 */
using VLCore.UI;
using static MoveNozzle;

namespace Frostivo.Content;

/// <summary>The hand that holds the bags, the jug and the shaker, with all that they put on a cake.</summary>
public static class HandTools
{
    const float HAND_HEIGHT = 40;
    const float ICING_BAG_SCALE = 0.88f;
    /// <summary>
    /// Measured from the ground, so it is used under the hand with HAND_HEIGHT taken off.
    /// </summary>
    const float ICING_TIP_HEIGHT = CakeSize.TOP + 8;

    // Up and to the right on the screen, away from both the spot being piped and the light.
    static readonly Quaternion s_lean = Rotations.Euler(10, 0, -36);

    /// <summary>
    /// Widens from 1.35 at the tip to 1.95 where it lands, 8 units below.
    /// </summary>
    static readonly Lazy<Mesh> s_icingJet = new(() => Stream(ICING_TIP_HEIGHT - CakeSize.TOP, t => 1.35f + 0.6f * t));

    /// <summary>
    /// Leaves the spout 1.85 wide in radius, thins to about 1.33 halfway and spreads to 3.45 at the
    /// very end, where the 14th power takes hold.
    /// </summary>
    static readonly Lazy<Mesh> s_glazeJet = new(() =>
        Stream(HAND_HEIGHT - CakeSize.TOP, t => 1.25f + 0.6f * MathF.Pow(1 - t, 3) + 2.2f * MathF.Pow(t, 14))
    );

    /// <summary>The nozzle; the root of its object holds everything else.</summary>
    public static MoveNozzle Build()
    {
        // A copy, so that changes to it leave the shared finish alone. Both bags wear this one
        // cloth, and the nozzle holds it as m_icingBagMaterial, so recolouring it changes both.
        var cloth = Finishes.Satin.Copy();
        var doughFilling = Finishes.Satin.Copy();
        var doughBag = PipingBag.Build(doughFilling, cloth);
        var doughTip = PipingBag.RoundTip.AsObject("Tip", Finishes.Steel);
        var doughTool = Held("Dough bag", 0, s_lean, doughTip, doughBag);

        var icingBag = PipingBag.Build(Coatings.Icings[0].Material, cloth);
        var icingTip = PipingBag.StarTip.AsObject("Tip", Finishes.Steel);
        var icingTool = Held(
            "Icing bag",
            ICING_TIP_HEIGHT - HAND_HEIGHT,
            s_lean,
            Sized(icingTip, ICING_BAG_SCALE),
            Sized(icingBag, ICING_BAG_SCALE)
        );
        var icingFlow = Finishes.Satin.Copy();
        var icingJet = s_icingJet.Value.AsObject("Icing jet", icingFlow, castsShadow: false);
        // Added to the tool itself, not among the parts given to Held, so the jet hangs straight
        // down and takes no part in the lean, the sway or the bag's scale. It also has to come
        // after the Sway node, which must remain the first child.
        icingTool.With(icingJet);

        var glazeFlow = Finishes.Glossy.Copy();
        var glazeInJug = new Material("Glaze in the jug", "jug_lining") { Colour = Theme.Cream }.Set(
            Material.WETNESS,
            0.5f
        );
        // Shares its material with the glaze jet, so the two match, and starts switched off. It
        // sits under the china and so tips with the jug.
        var tongue = new MeshRenderer(Jug.Tongue, glazeFlow) { IsEnabled = false, CastsShadow = false };
        var china = Jug
            .China.AsObject("China", Finishes.Glossy)
            .With(
                Jug.Lining.AsObject("Lining", glazeInJug, castsShadow: false),
                new SceneObject("Tongue").With(tongue)
            );
        var jug = Held("Jug", 0, Rotations.Euler(0, -24, 0), china);
        var glazeJet = s_glazeJet.Value.AsObject("Glaze jet", glazeFlow).At(0, GlazingPour.DROP, 0);
        // Stands beside the jug, not inside it, so the stream stays upright when the jug tips. It
        // starts inactive.
        var pour = new SceneObject("Pour") { IsActive = false }
            .With(new GlazingPour { m_jug = jug })
            .With(glazeJet);

        // Left empty here; the nozzle receives it as m_shakerParent.
        var shakerParent = new SceneObject("Shaker parent");
        var shaker = Held("Shaker", 2, Rotations.Euler(32, 0, -46), Sized(shakerParent, 0.85f));

        // The nesting decides what moves or hides together: the bags alone, the bags with the jug
        // and its pour, or all tools through Lift. The two spawn points hang directly from the
        // hand, so lifting the tools does not move them.
        var bags = new SceneObject("Bags").With(doughTool, icingTool);
        var bagsAndJug = new SceneObject("Bags and jug").With(bags, jug, pour);
        var lift = new SceneObject("Lift").With(bagsAndJug, shaker);
        var doughPoint = new SceneObject("Dough point");
        var icingPoint = new SceneObject("Icing point").At(0, ICING_TIP_HEIGHT - HAND_HEIGHT, 0);
        var hand = new SceneObject("Hand").At(0, HAND_HEIGHT, 0).With(lift, doughPoint, icingPoint);

        // Despite its name, m_icingBagObject holds both bags, the jug and the pour, while
        // m_icingBag holds the two bags. Add returns the component it is given, so the clips are
        // attached and assigned in one step.
        var nozzle = new MoveNozzle
        {
            m_reticule = Markers.Build(),
            m_horizontalMovementNode = hand,
            m_doughSpawnPoint = doughPoint,
            m_icingSpawnPoint = icingPoint,
            m_geometryNode = doughTip,
            m_icingBagObject = bagsAndJug,
            m_icingBag = bags,
            m_icingBagMaterial = cloth,
            m_icingBagColour = Colour.White,
            m_doughNozzle = doughTool,
            m_icingNozzle = icingTool,
            m_shakerParent = shakerParent,
            m_jug = jug,
            m_anim = hand.Add(new UIAnimator(hand.Add(ToolClips.Lifting(lift)))),
            m_shakerAnim = shaker.Add(ToolClips.Shaking(shakerParent)),
            m_icingJetAnimator = icingJet.Add(ToolClips.Flowing(icingJet, seconds: 0.08f)),
            m_icingJetRenderer = icingJet.Get<MeshRenderer>(),
            m_icingJetDefaultMaterial = icingFlow,
            m_jugJetAnimator = glazeJet.Add(ToolClips.Flowing(glazeJet, seconds: 0.14f)),
            m_jugJetDefaultMaterial = glazeFlow,
            m_jugLiquidDefaultMaterial = glazeInJug,
            m_jugGlazingPour = pour,
            m_jugLiquidPourRenderer = tongue,
            m_jugAnimator = jug.Add(new UIAnimator(jug.Add(ToolClips.Tipping(china)))),
        };
        // Children[0] is the Sway node that Held puts first in each tool; any other first child
        // would be swayed in its place.
        hand.With(
            nozzle,
            new NozzleRing { m_mesh = icingBag.Get<MeshRenderer>() },
            new ToolMotion
            {
                m_nozzle = nozzle,
                m_swaying = [.. new[] { doughTool, icingTool, jug, shaker }.Select(tool => tool.Children[0])],
                m_bags = [doughBag, icingBag],
                m_doughFilling = doughFilling,
            }
        );

        // The reticule is a sibling of the hand, so it does not ride at the hand's height.
        new SceneObject("Hand tools")
            .With(IcingSurfaces.Deformers())
            .With(Pantry.Build(), Sprinkles(nozzle), nozzle.m_reticule.Owner, hand);
        return nozzle;
    }

    static SceneObject Sprinkles(MoveNozzle nozzle) =>
        new SceneObject("Sprinkles").With(
            new SprinkleController
            {
                m_nozzle = nozzle,
                m_offset = new Vector3(0, -6, 0),
                m_sprinkleRadiusMulti = 1.5f,
            }
        );

    /// <summary>A tool that leans on its outlet, inside a first child that is free to sway.</summary>
    static SceneObject Held(string name, float height, Quaternion lean, params SceneObject[] parts) =>
        new SceneObject(name)
            .At(0, height, 0)
            .With(new SceneObject("Sway").With(new SceneObject("Lean") { LocalRotation = lean }.With(parts)));

    /// <summary>
    /// Scales in a node of its own, about the origin where the tip stands, so the outlet stays in
    /// place.
    /// </summary>
    static SceneObject Sized(SceneObject part, float scale) =>
        new SceneObject("Size") { LocalScale = new Vector3(scale) }.With(part);

    /// <summary>Hangs from the origin, with a radius for each share of the way down.</summary>
    static Mesh Stream(float length, Func<float, float> radius) =>
        Shapes.Surface(10, 14, (u, v) => Shapes.Around(u, radius(1 - v), length * (v - 1)));
}
