/*
 * Checks UIAnimator, which plays named states on an Animator and calls back when they end. Spawn
 * builds the same four clips for every test: one without length, one that moves the object, one
 * that loops and one that leads into another. The tests then step a headless host by exact frames,
 * so the expected numbers depend on its rate of 30 frames per second and on an end being noticed
 * one frame after it is reached.
 */
using Frostivo.Engine.Headless;
using VLCore.UI;

namespace Frostivo.Tests.Sdk.Core.Ui;

public class UIAnimatorTests
{
    static UIAnimator Spawn()
    {
        var owner = new SceneObject();
        var animator = new Animator(
            new Clip("Rest"),
            new Clip("Slide").Position(owner, Keys.From(0, 0, 0).To(new(10, 0, 0), 1, Ease.Linear)),
            new Clip("Spin").Lasting(0.5f).Loop(),
            new Clip("Blink").Lasting(0.01f).Then("Spin")
        );
        return owner.With(animator).Spawn().Add(new UIAnimator(animator));
    }

    /// <summary>
    /// Slide lasts 1 s, or 30 frames, and calls back on frame 31; one round of Spin is 15 frames,
    /// giving 16. A looping state calls back after its first round only. Blink has already moved on
    /// to Spin when its callback comes.
    /// </summary>
    [Theory]
    [InlineData("Slide", 31, "Slide")]
    [InlineData("Spin", 16, "Spin")]
    [InlineData("Rest", 2, "Rest")]
    [InlineData("Blink", 2, "Spin")]
    public void AStateCallsBackOnceWhenItEnds(string state, int frames, string stateAfter) =>
        Fresh.Run(
            state,
            frames,
            stateAfter,
            static (state, frames, stateAfter) =>
            {
                using var host = new HeadlessHost();
                var animator = Spawn();
                List<long> ends = [];

                animator.PlayAnimation(state, () => ends.Add(Time.Frame));
                host.RunFor(3);

                Assert.Equal([frames], ends);
                Assert.Equal(stateAfter, animator.GetCurrentAnim());
            }
        );

    [Fact]
    public void ANewPlayDropsTheOldCallback_ARefusedOneLeavesIt_AndACallbackCanPlayOn() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var animator = Spawn();
            List<string> ends = [];

            animator.PlayAnimation("Spin", () => ends.Add("dropped"));
            host.Step(5);
            animator.PlayAnimation(
                "Slide",
                () => animator.PlayAnimation("Slide", () => ends.Add($"twice@{Time.Frame}"))
            );
            host.Step(5);
            // Slide is already playing, so this request is refused, as is the unknown state after
            // it. Neither may discard the callback that is waiting.
            animator.PlayAnimation("Slide", () => ends.Add("playing"), checkIsPlayingFirst: true);
            animator.PlayAnimation("Missing", () => ends.Add("missing"));
            host.RunFor(3);
            animator.StopAnimator();
            animator.PlayAnimation("Rest", () => ends.Add("stopped"));
            host.RunFor(1);

            // The first Slide starts after frame 5 and ends on 36. Its callback starts another
            // within that same frame, which ends 30 frames later on 66. A play after StopAnimator
            // never calls back.
            Assert.Equal(["twice@66"], ends);
        });

    /// <summary>
    /// After 16 frames the last progress noticed is 15 of 30, so Slide resumes at 0.5. Without
    /// m_continueAnimationOnEnable the animator falls back to Rest, but the callback is still owed.
    /// </summary>
    [Theory]
    [InlineData(true, 16, 5)]
    [InlineData(true, 0, 0)]
    [InlineData(false, 16, null)]
    public void ShowingAgainResumesTheStateAndStillCallsBack(bool continues, int framesPlayed, int? resumesAt) =>
        Fresh.Run(
            continues,
            framesPlayed,
            resumesAt,
            static (continues, framesPlayed, resumesAt) =>
            {
                using var host = new HeadlessHost();
                var animator = Spawn();
                animator.m_continueAnimationOnEnable = continues;
                var hasEnded = false;
                animator.PlayAnimation("Slide", () => hasEnded = true);
                host.Step(framesPlayed);

                animator.Owner.IsActive = false;
                // Five seconds is far longer than Slide, which shows that hidden time does not
                // move it on.
                host.RunFor(5);
                animator.Owner.IsActive = true;

                var state = animator.GetAnimator()!.GetState();
                Assert.Equal(continues ? "Slide" : "Rest", state.Name);
                if (resumesAt is { } tenths)
                    Assert.Equal(tenths / 10f, state.NormalisedTime, 0.001f);
                host.RunUntil(() => hasEnded, seconds: 1.1);
            }
        );

    /// <summary>
    /// Relative positions are added to the start: 100 + 5, then 100 + 10. Otherwise the start fades
    /// out as the clip takes over: halfway is half of 100 plus half of 5, or 52.5, and the end is
    /// the clip's own 10.
    /// </summary>
    [Theory]
    [InlineData(true, 105, 110)]
    [InlineData(false, 52.5f, 10)]
    public void PositionsAreOffsetOrGlideFromWhereTheObjectStood(bool isRelative, float halfway, float end) =>
        Fresh.Run(
            isRelative,
            halfway,
            end,
            static (isRelative, halfway, end) =>
            {
                using var host = new HeadlessHost();
                var animator = Spawn();
                var slide = animator.GetAnimStateFromAnimationName("Slide")!;
                (slide.isPositionRelative, slide.overrideFirstPosition) = (isRelative, true);
                // The object must be moved before playing, because the place where it stands at
                // that point is the one used.
                animator.Owner.LocalPosition = new(100, 0, 0);

                animator.PlayAnimation("Slide");
                host.Step(15);
                Assert.Equal(halfway, animator.Owner.LocalPosition.X, 0.01f);
                host.Step(45);
                animator.StopAnimator();
                // Further frames after the stop show that the object keeps its final position.
                host.Step(5);
                Assert.Equal(end, animator.Owner.LocalPosition.X, 0.01f);
            }
        );
}
