/*
 * Builds the animator that moves a customer's joints, face and cake holder. An entrance leads into
 * the wave, which returns to Idle; from there the UpdateIdleAnim trigger picks a fidget by number,
 * and each fidget returns to Idle. A reaction plays on the spot with the cake in hand and then
 * walks off. Walking makes the path and steps for entrances, reactions and the exit, so its timing
 * governs them together.
 */
namespace Frostivo.Content;

/// <summary>How a customer walks in, waits, takes the cake and leaves.</summary>
sealed class Acting(Figure figure, SceneObject cakeHolder)
{
    public static readonly string[] Entrances = ["Anim_In_01", "Anim_In_02"];
    /// <summary>
    /// Worst first: index 0 is Sulk, 1 the nod and 2 Rejoice.
    /// </summary>
    public static readonly string[] Reactions = ["Anim_One_Star", "Anim_Two_Star", "Anim_Three_Star"];

    const float STRIDE = 0.4f;
    const int STRIDES = 3;
    const float WALK = STRIDE * STRIDES;
    const float OFF_STAGE = 290;

    // The blind is still down when a reaction begins.
    const float CURTAIN = 0.5f;
    /// <summary>
    /// Starts after CURTAIN, so the walk off begins at 0.5 + 1.7 = 2.2 seconds; head movements in
    /// the reactions have to fit before that.
    /// </summary>
    const float REACTION = 1.7f;

    /// <summary>
    /// The position in this list is the IdleAnimNum that selects the fidget, and also the index
    /// that Animator passes to Fidget; reorder them together.
    /// </summary>
    static readonly string[] s_fidgets = ["Wave", "Look about", "Bounce"];

    public Animator Animator() =>
        new([
            WalkIn(Entrances[0], side: -1),
            WalkIn(Entrances[1], side: 1),
            Idle(),
            Fidget(0)
                .Turn(
                    figure.Arms[1],
                    Keys.From(0, 0, 0)
                        .To(new(0, 0, 115), 0.25f)
                        .Append(Swing(new(0, 0, 18), 0.35f, 3).Select(wave => wave + new Vector3(0, 0, 115)))
                        .To(Vector3.Zero, 0.3f)
                )
                .Turn(figure.Head, Keys.From(0, 0, 0).To(new(0, 0, 8), 0.3f).Hold(0.9f).To(Vector3.Zero, 0.3f)),
            Fidget(1)
                .Turn(
                    figure.Head,
                    Keys.From(0, 0, 0)
                        .To(new(6, 32, 0), 0.35f)
                        .Hold(0.35f)
                        .To(new(8, -32, 0), 0.5f)
                        .Hold(0.35f)
                        .To(Vector3.Zero, 0.35f)
                ),
            Beaming(Fidget(2)).Move(figure.Body, Hops(9, 0.35f, 3)).Turn(figure.Torso, Swing(new(0, 0, 4), 0.7f, 1)),
            Holding(new Clip("React").Lasting(1)),
            Sulk(),
            Reaction(1).Turn(figure.Head, Pause(CURTAIN).Append(Swing(new(-11, 0, 0), 0.5f, 3))),
            Rejoice(),
            Walking(new Clip("Anim_Out_01"), from: 0, Vector3.Zero, new(-OFF_STAGE, 0, 0)),
        ]);

    static Keys<Vector3> Pause(float seconds) => Keys.From(Vector3.Zero).Hold(seconds);

    static Keys<Vector3> Swing(Vector3 amplitude, float period, int times) =>
        Keys.Wave(amplitude, period).Repeat(times);

    /// <summary>
    /// The half sine is 0 at both ends and reaches the height midway, so repeated hops join on the
    /// ground.
    /// </summary>
    static Keys<Vector3> Hops(float height, float seconds, int times) =>
        Keys.Of(seconds, t => Vector3.UnitY * height * float.SinPi(t)).Repeat(times);

    static Clip Fidget(int index) => new Clip(s_fidgets[index]).BlendIn(0.1f).Then("Idle");

    Clip WalkIn(string name, int side) =>
        Walking(new Clip(name), from: 0, new(side * OFF_STAGE, 0, 0), Vector3.Zero).Then(s_fidgets[0]);

    Clip Idle()
    {
        const float BREATH = 2.6f;
        // Scale takes the whole size, not a change to it, so the small breathing wave is added to
        // one.
        var idle = new Clip("Idle")
            .Loop()
            .BlendIn(0.2f)
            .Scale(figure.Torso, Keys.Wave(new Vector3(-0.008f, 0.018f, 0), BREATH).Select(wave => Vector3.One + wave))
            .Turn(figure.Head, Keys.Wave(new Vector3(0, 0, 2.5f), BREATH))
            .Scale(figure.Eyes, Keys.From(1, 1, 1).Hold(1.2f).To(new(1, 0.1f, 1), 0.07f).To(Vector3.One, 0.1f));
        // A number outside the list matches no condition and leaves the customer idling.
        foreach (var (index, fidget) in s_fidgets.Index())
            idle.On("UpdateIdleAnim", fidget, animator => animator.GetInt("IdleAnimNum") == index);
        return idle;
    }

    /// <summary>
    /// The shake and the tilt end at 0.5 + 2 * 0.55 + 0.5 = 2.1 seconds, just before the walk.
    /// </summary>
    Clip Sulk() =>
        Reaction(0)
            .Show(figure.Smile, false)
            .Show(figure.Frown, true)
            .Show(figure.Brows, false)
            .Show(figure.SadBrows, true)
            .Turn(figure.Head, Pause(CURTAIN).Append(Swing(new(0, 20, 0), 0.55f, 2)).To(new(-14, 0, 5), 0.5f));

    /// <summary>
    /// The pause and four hops last exactly CURTAIN + REACTION, which is when Reaction starts the
    /// legs; a different length would let the body slide or the feet step in place.
    /// </summary>
    Clip Rejoice() =>
        Beaming(Reaction(2, onTheSpot: Pause(CURTAIN).Append(Hops(34, REACTION / 4, 4))))
            .Turn(figure.Head, Pause(CURTAIN).Append(Swing(new(0, 0, 10), REACTION / 2, 2)));

    Clip Beaming(Clip clip) =>
        clip.Show(figure.Eyes, false).Show(figure.HappyEyes, true).Show(figure.Smile, false).Show(figure.Laugh, true);

    /// <summary>
    /// Holding has already posed the arms around the cake, so the walk must leave them alone.
    /// </summary>
    Clip Reaction(int index, Keys<Vector3>? onTheSpot = null) =>
        Walking(
            Holding(new Clip(Reactions[index])),
            from: CURTAIN + REACTION,
            Vector3.Zero,
            new(OFF_STAGE, 0, 0),
            onTheSpot,
            swingsArms: false
        );

    // The cake arrives facing the worktop's camera, so its holder turns it round to face the shop's.
    Clip Holding(Clip clip) =>
        clip.Turn(cakeHolder, new Vector3(0, 180, 0))
            .Turn(figure.Arms[0], new Vector3(62, 0, -8))
            .Turn(figure.Arms[1], new Vector3(62, 0, 8));

    /// <summary>
    /// Either start or end is zero, the spot itself, and an end at zero marks an arrival. Whatever
    /// is passed as before must last from seconds, since the legs wait by that number. An arrival
    /// turns without waiting, so it needs from to be 0.
    /// </summary>
    Clip Walking(
        Clip clip,
        float from,
        Vector3 start,
        Vector3 end,
        Keys<Vector3>? before = null,
        bool swingsArms = true
    )
    {
        var heading = new Vector3(0, Math.Sign(end.X - start.X) * -62, 0);
        var arrives = end == Vector3.Zero;
        // Arrivals slow down and departures speed up: halfway through, t = 0.5 gives 0.625 of the
        // way or 0.375. The sine lifts the body twice per stride, once for each foot.
        var path = Keys.Of(
            WALK,
            t =>
                Vector3.Lerp(start, end, arrives ? t * (1.5f - t / 2) : t * (0.5f + t / 2))
                + Vector3.UnitY * 7 * Math.Abs(float.SinPi(t * 2 * STRIDES))
        );
        clip.Move(figure.Body, (before ?? Pause(from)).Append(path))
            .Turn(
                figure.Body,
                arrives ? Keys.From(heading).Hold(WALK - 0.25f).To(Vector3.Zero, 0.25f) : Pause(from).To(heading, 0.25f)
            );
        foreach (var side in new[] { 0, 1 })
        {
            // The legs get opposite signs, and each arm swings against the leg on its own side.
            var step = new Vector3(side == 0 ? 32 : -32, 0, 0);
            clip.Turn(figure.Legs[side], Pause(from).Append(Swing(step, STRIDE, STRIDES)));
            if (swingsArms)
                clip.Turn(figure.Arms[side], Pause(from).Append(Swing(-step, STRIDE, STRIDES)));
        }
        return clip;
    }
}
