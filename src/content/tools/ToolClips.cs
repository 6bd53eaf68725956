/*
 * Builds the tools' animators, each a set of named clips that move, turn or scale the one object
 * passed in. Every method returns a new animator and the class keeps only fixed poses, so nothing
 * is shared between two tools. The clips go by name, mostly constants of MoveNozzle, and Then
 * names the clip that follows when one ends.
 */
using static MoveNozzle;

namespace Frostivo.Content;

/// <summary>How the tools come and go, tip, shake and flow.</summary>
static class ToolClips
{
    static readonly Vector3 s_hop = new(4, 11, 3);
    static readonly Vector3 s_outOfSight = new(130, 110, 50);
    static readonly Vector3 s_upright = new(0, 0, 20);
    static readonly Vector3 s_tipped = new(0, 0, 58);
    /// <summary>
    /// Only the height is kept, so a stream that stops thins to nothing without growing shorter.
    /// </summary>
    static readonly Vector3 s_dry = new(0, 1, 0);

    /// <summary>
    /// The pop-up holds the very offset from which the move down starts, so the tools don't jump
    /// between the two. On the way up, the scale's 0.4 and 0.05 seconds add up to the move's 0.45,
    /// so the tools shrink away only as they arrive.
    /// </summary>
    public static Animator Lifting(SceneObject tools) =>
        new(
            new Clip(ANIM_NULL),
            new Clip(ANIM_DOWNIDLE).BlendIn(0.2f).Lasting(0.2f),
            new Clip(ANIM_POPUP).BlendIn(0.15f).Move(tools, Keys.From(s_hop).Hold(0.15f)),
            new Clip(ANIM_MOVEDOWN)
                .BlendIn(0.2f)
                .Move(tools, Keys.From(s_hop).Hold(0.12f).To(Vector3.Zero, 0.25f, Ease.Overshoot)),
            new Clip(ANIM_MOVEUP)
                .Move(tools, Keys.From(Vector3.Zero).To(s_outOfSight, 0.45f, Ease.In))
                // Out of sight it would still cast its shadow.
                .Scale(tools, Keys.From(1).Hold(0.4f).To(0, 0.05f))
        );

    /// <summary>
    /// The loop adds its swing to the angle at which the intro ends, so the jug sways around the
    /// pose it has just reached.
    /// </summary>
    public static Animator Tipping(SceneObject jug) =>
        new(
            new Clip(ANIM_NULL).Rotation(jug, s_upright),
            new Clip(ANIM_POURINTRO).BlendIn(0.2f).Rotation(jug, s_tipped).Lasting(0.2f).Then(ANIM_POURLOOP),
            new Clip(ANIM_POURLOOP)
                .Loop()
                .Rotation(jug, Keys.Wave(new Vector3(0, 0, 2), 1.1f).Select(swing => s_tipped + swing)),
            new Clip(ANIM_POUROUTRO).BlendIn(0.3f).Rotation(jug, s_upright).Lasting(0.3f)
        );

    /// <summary>
    /// Both waves share the 0.22, so they keep step, with the turn a quarter of a phase apart from
    /// the move.
    /// </summary>
    public static Animator Shaking(SceneObject shaker) =>
        new(
            new Clip("Shake")
                .Loop()
                .Move(shaker, Keys.Wave(new Vector3(0, 2.2f, 0), 0.22f))
                .Turn(shaker, Keys.Wave(new Vector3(0, 0, 4), 0.22f, phase: 0.25f))
        );

    /// <summary>A stream that falls from its origin in this many seconds, and thins away when it stops.</summary>
    public static Animator Flowing(SceneObject stream, float seconds) =>
        new(
            new Clip(ANIM_NULL).Scale(stream, 0),
            new Clip(ANIM_JET_START)
                .Scale(stream, Keys.From(0.7f, 0.1f, 0.7f).To(Vector3.One, seconds, Ease.In))
                .Then("Flow"),
            new Clip("Flow")
                .Loop()
                .Scale(stream, Keys.Wave(new Vector3(0.06f, 0, 0.06f), 0.3f).Select(pulse => Vector3.One + pulse)),
            new Clip(ANIM_JET_END).Scale(stream, Keys.From(Vector3.One).To(s_dry, seconds)).Then(ANIM_NULL)
        );
}
