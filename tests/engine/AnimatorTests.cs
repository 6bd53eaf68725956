/*
 * Steps animators in a headless host, where 30 frames make a second, and compares the outcome with
 * values worked out by hand. The clips leave their traces in a local variable, a diary or an
 * object's position, which are read after a number of frames together with the name and time that
 * GetState gives. The last case needs no host, as it evaluates keys directly.
 */
using Frostivo.Engine.Headless;

namespace Frostivo.Tests.Engine;

public class AnimatorTests
{
    /// <summary>
    /// A straight climb from 0 to 1, so the value equals the normalised time and also sets the
    /// clip's length: Ramp(2) at 0.75 gives 0.75.
    /// </summary>
    static Keys<float> Ramp(float seconds) => Keys.From(0).To(1, seconds, Ease.Linear);

    [Fact]
    public void EventsFireOncePerPassInOrderAndAfterThePose() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            List<string> diary = [];
            var level = 0f;
            // The events are declared in reverse and before the setter, so a right diary shows
            // that time orders them, not declaration. The end notes the level to tell whether the
            // pose was already written.
            Clip Noted(string name) =>
                new Clip(name)
                    .AtEnd(() => diary.Add($"end@{level:0}"))
                    .At(0.5f, () => diary.Add("half"))
                    .At(0, () => diary.Add("start"))
                    .Set(value => level = value, Ramp(1));
            var animator = new SceneObject().Spawn().Add(new Animator(Noted("Once"), Noted("Round").Loop()));

            host.Step(30);
            Assert.Equal(["start", "half", "end@1"], diary);
            host.Step(60);
            // Starting at the very end passes no event, so the count stays at the three of the
            // first pass.
            animator.Play("Once", normalisedTime: 1);
            host.Step();
            Assert.Equal(3, diary.Count);

            diary.Clear();
            animator.Play("Round");
            // One advance covers two whole passes and a quarter of a third, which gets as far as
            // its start but not its half.
            animator.Advance(2.25f);
            // Both ends note 0, not 1: the events run after the final pose, whose level of 0.25 is
            // rounded to 0.
            Assert.Equal(["start", "half", "end@0", "start", "half", "end@0", "start"], diary);
            // The level wraps with the loop, while the normalised time goes on counting passes.
            Assert.Equal((0.25f, 2.25f), (level, animator.GetState().NormalisedTime));
        });

    [Fact]
    public void ScrubbingPosesWithoutEventsOrTransitions() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var level = 0f;
            var bake = new Clip("Bake").Set(value => level = value, Ramp(2)).At(0, Fail).AtEnd(Fail).Then("Null");
            // At speed 0 only Play moves the clip. Both events would fail the test, and "Null" is
            // where a transition at the end would lead.
            var animator = new SceneObject().Spawn().Add(new Animator(new Clip("Null"), bake) { Speed = 0 });

            // The times go back as well as forward, and 1.5 is held at the end, with a level of 1.
            foreach (var (time, expected) in new[] { (0f, 0f), (0.75f, 0.75f), (0.25f, 0.25f), (1.5f, 1f) })
            {
                animator.Play("Bake", normalisedTime: time);
                host.Step(3);
                Assert.Equal(("Bake", expected), (animator.GetState().Name, level));
            }

            static void Fail() => Assert.Fail("An event fired.");
        });

    [Fact]
    public void TransitionsFollowEndsTriggersAndParameters() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var animator = new SceneObject()
                .Spawn()
                .Add(
                    new Animator(
                        new Clip("In").Lasting(0.5f).Then("Idle"),
                        new Clip("Idle")
                            .On("Fidget", "Scratch", when: a => a.GetInt("Which") == 0)
                            .On("Fidget", "Yawn", when: a => a.GetInt("Which") == 1)
                            .When(a => a.GetBool("Served"), "Out"),
                        new Clip("Scratch"),
                        new Clip("Yawn").Then("Idle"),
                        new Clip("Out")
                    )
                );
            string After(int frames)
            {
                host.Step(frames);
                return animator.GetState().Name;
            }

            // The trigger is set while "In" plays, which has no use for it, and waits until "Idle"
            // can take it. With "Which" at 1 the first rule is passed over for "Yawn".
            animator.SetInt("Which", 1);
            animator.SetTrigger("Fidget");
            // Fifteen frames are the half second of "In", and the move to "Idle" shows one frame
            // later. "Yawn" has no length and gives way after a frame. Nine more frames in "Idle"
            // show that the trigger was used up.
            Assert.Equal(["In", "Idle", "Yawn", "Idle", "Idle"], [After(15), After(1), After(1), After(1), After(9)]);
            animator.SetBool("Served", true);
            Assert.Equal("Out", After(1));

            // An unknown name is logged and leaves the current state alone.
            animator.Play("Missing");
            Assert.Equal("Out", After(1));
            Assert.True(host.HasLogged("no state 'Missing'"));

            // Switching the owner off and on starts again from the first clip.
            animator.Owner.IsActive = false;
            animator.Owner.IsActive = true;
            Assert.Equal("In", After(1));
        });

    [Fact]
    public void LayersOverrideCrossFadesBlendAndWhatIsLetGoReturnsToRest() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            // The rest position is 1, and the moves add to it: "Near" gives 11, "Far" 21 and
            // "Away" 101.
            var tray = new SceneObject { LocalPosition = new(1, 0, 0) };
            Clip Shifted(string name, float x) => new Clip(name).Move(tray, new Vector3(x, 0, 0)).Lasting(2);
            var animator = new Animator(Shifted("Near", 10), Shifted("Far", 20), new Clip("Null"));
            tray.With(animator.WithLayer(new Clip("Null"), Shifted("Away", 100))).Spawn();
            float After(int frames)
            {
                host.Step(frames);
                return MathF.Round(tray.LocalPosition.X, 2);
            }

            Assert.Equal(11, After(1));
            animator.CrossFade("Far", 0.5f);
            // The fade's 0.5 is a share of the two-second clip, thus 30 frames. Halfway, the
            // offsets 10 and 20 blend to 15, which gives 16.
            Assert.Equal([16, 21], [After(15), After(15)]);
            // Found on the second layer without naming it. That layer replaces the first one's
            // offset and doesn't add to it, or this would be 121.
            animator.Play("Away");
            Assert.Equal(101, After(1));
            // Both layers have a "Null", so the layer is named here. Once it lets go, "Far" shows
            // through again.
            animator.Play("Null", layer: 1);
            Assert.Equal(21, After(1));
            animator.Play("Null");
            Assert.Equal(1, After(1));
            // With no clip moving the tray, a position set from outside stays and isn't put back
            // to rest.
            tray.LocalPosition = new(5, 0, 0);
            Assert.Equal(5, After(1));
        });

    [Fact]
    public void OnlyAnUnscaledAnimatorRunsWhileTimeStandsStill() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var scaled = new Animator(new Clip("A").Lasting(1));
            var unscaled = new Animator(new Clip("A").Lasting(1)) { UsesUnscaledTime = true, Speed = 2 };
            new SceneObject().With(scaled, unscaled).Spawn();

            Time.Scale = 0;
            host.Step(15);

            // Fifteen frames are half a second, which speed 2 makes the whole of a one-second
            // clip.
            Assert.Equal((0, 1), (scaled.GetState().NormalisedTime, unscaled.GetState().NormalisedTime));
        });

    [Fact]
    public void EveryEaseLeavesAndArrivesWithoutAJump()
    {
        Func<float, float>[] eases =
        [
            Ease.In,
            Ease.Out,
            Ease.InOut,
            Ease.Anticipate,
            Ease.Overshoot,
            Ease.Spring,
            Ease.Bounce,
        ];
        foreach (var ease in eases)
        {
            var keys = Keys.From(2).Hold(0.1f).To(3, 0.7f, ease);
            // Samples lie a millisecond apart, from 10 ms before the start to 989 ms, so the first
            // and last show the held ends.
            var values = Enumerable.Range(-10, 1000).Select(i => keys.Evaluate(i / 1000f)).ToList();
            Assert.Equal((2, 3), (values[0], values[^1]));
            // Only neighbours are compared, so an ease may go past 3 or back below 2, but not leap
            // there.
            Assert.All(values.Zip(values.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, 0.015f));
        }
    }
}
