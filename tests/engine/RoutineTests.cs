/*
 * Measures how many frames a routine's waits last, and what ends a routine early. StartRoutine
 * runs the steps up to the first wait at once, and each host step then moves the routine on. A
 * Probe serves only as the component that owns the routine. Values reach the static lambdas as
 * arguments, since those cannot capture.
 */
using Frostivo.Engine.Headless;

namespace Frostivo.Tests.Engine;

public class RoutineTests
{
    /// <summary>
    /// A real second is 30 frames, so a game second at half speed takes two real ones, 60 frames. A
    /// condition that already holds costs no frame, and two inner frames count as two.
    /// </summary>
    [Theory]
    [InlineData("frame", 1)]
    [InlineData("game second at half speed", 60)]
    [InlineData("real second", 30)]
    [InlineData("condition that holds", 0)]
    [InlineData("condition", 7)]
    [InlineData("inner steps", 2)]
    [InlineData("worker", 1)]
    [InlineData("request", 1)]
    public void AWaitLastsItsFrames(string kind, int frames) =>
        Fresh.Run(
            kind,
            frames,
            static (kind, frames) =>
            {
                using var host = new HeadlessHost();
                Time.Scale = 0.5f;
                var wait = kind switch
                {
                    "frame" => Wait.Frame,
                    "game second at half speed" => Wait.Seconds(1),
                    "real second" => Wait.RealSeconds(1),
                    "condition that holds" => Wait.Until(() => true),
                    "condition" => Wait.Until(() => Time.Frame == 7),
                    "inner steps" => Wait.For([Wait.Frame, Wait.Frame]),
                    "worker" => Worker.Start(() => { }),
                    _ => Http.Get("https://example.com"),
                };

                var routine = NewRunner().StartRoutine([wait]);
                host.RunUntil(() => routine.IsFinished);

                Assert.Equal(frames, Time.Frame);
            }
        );

    [Theory]
    [InlineData("stop", false)]
    [InlineData("deactivate", false)]
    [InlineData("destroy", false)]
    [InlineData("disable", true)]
    public void ARoutineEndsWithItsHandleOrItsObjectButNotWithItsSwitch(string action, bool goesOn) =>
        Fresh.Run(
            action,
            goesOn,
            static (action, goesOn) =>
            {
                using var host = new HeadlessHost();
                var runner = NewRunner();
                var (steps, hasCleanedUp) = (0, false);
                // The counting runs as a nested routine, so ending the outer one must also dispose
                // of the inner one for its finally block to run.
                var routine = runner.StartRoutine([Wait.For(Count())]);

                if (action == "stop")
                    routine.Stop();
                else if (action == "destroy")
                    runner.DestroyNow();
                // These lines run for each action. For "deactivate" the object goes off and on
                // again before any frame, so the routine must end at once and not come back with
                // its object.
                runner.IsEnabled = action != "disable";
                runner.Owner.IsActive = action != "deactivate";
                runner.Owner.IsActive = true;
                host.Step(2);

                // One step at the start and one in each of the two frames make 3. A routine that
                // ended early stays at 1 and has cleaned up.
                Assert.Equal((goesOn ? 3 : 1, !goesOn), (steps, hasCleanedUp));

                IEnumerable<Wait> Count()
                {
                    try
                    {
                        // The loop has no end of its own, so the finally block is reached only
                        // when the iterator is disposed of.
                        for (steps = 1; ; steps++)
                            yield return Wait.Frame;
                    }
                    finally
                    {
                        hasCleanedUp = true;
                    }
                }
            }
        );

    [Fact]
    public void AFailingCleanUpIsAFaultThatDoesNotHaltDestruction() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var runner = NewRunner();
            runner.StartRoutine(Steps());
            runner.Owner.Destroy();

            // Destroying the owner disposes of the waiting iterator, whose finally block throws.
            // The step reports that wrapped in another exception, yet the owner must still be
            // gone.
            var failure = Assert.Throws<InvalidOperationException>(() => host.Step());

            Assert.IsType<FormatException>(failure.InnerException);
            Assert.False(runner.Owner.IsAlive());

            static IEnumerable<Wait> Steps()
            {
                try
                {
                    yield return Wait.Seconds(9);
                }
                finally
                {
                    int.Parse("nine");
                }
            }
        });

    static Probe NewRunner() => new SceneObject().Spawn().Add(new Probe("", []));
}
