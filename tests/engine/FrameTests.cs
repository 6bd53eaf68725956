/*
 * Checks what happens within a frame and from one frame to the next: the order of hooks and
 * routines, failing updates, pointer input, and time and drawing while out of focus. Each case
 * steps a headless host by hand, so frames pass only when the test asks for them. Probes write the
 * hooks they receive into a diary shared with the test, and its order is what gets compared; a
 * counting renderer takes the place of real drawing.
 */
using Frostivo.Engine.Headless;

namespace Frostivo.Tests.Engine;

public class FrameTests
{
    [Fact]
    public void AFrameRunsItsPhasesInOrder() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            List<string> diary = [];
            var probe = new SceneObject().With(new Camera()).Spawn().Add(new Probe("", diary));
            // The routine runs to its first yield right here, so "begun" comes before the first
            // frame.
            probe.StartRoutine(Steps());
            // Destroying waits for the end of the frame: the probe still gets one full frame
            // before it is disabled and destroyed.
            probe.Owner.Destroy();

            // The second frame gives the routine a chance to write "after death", which must not
            // appear.
            host.Step(2);

            Assert.Equal(
                "create enable begun first physics update routine late rendered end disable destroy",
                string.Join(' ', diary)
            );

            IEnumerable<Wait> Steps()
            {
                diary.Add("begun");
                yield return Wait.Frame;
                diary.Add("routine");
                yield return Wait.EndOfFrame;
                diary.Add("end");
                yield return Wait.Frame;
                diary.Add("after death");
            }
        });

    [Fact]
    public void LowerOrdersUpdateFirstAndAFailingHookSparesTheRest() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            List<string> diary = [];
            new SceneObject()
                .With(
                    new Probe("reader ", diary),
                    new Probe("gate ", diary, order: -1) { Updated = () => throw new FormatException() }
                )
                .Spawn();

            // The failure comes out wrapped, and only after the other updates have run.
            var failure = Assert.Throws<InvalidOperationException>(() => host.Step());

            Assert.IsType<FormatException>(failure.InnerException);
            Assert.Equal(["gate update", "reader update"], diary.Where(line => line.EndsWith("update")));
        });

    [Fact]
    public void AClickShorterThanAFrameIsPressedHeldAndReleasedWhereItHappened() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            // All three reports arrive before the first frame, and are spread over three so that
            // none is lost.
            Pointer.ReportButton(new(10, 20), isDown: true);
            Pointer.ReportButton(new(11, 21), isDown: false);
            Pointer.ReportMove(new(300, 300));

            host.Step();
            // The button counts as held for this frame although it is already up, and the position
            // is that of the press, not of the later moves.
            Assert.Equal((true, true, false, new Vector2(10, 20)), State());
            host.Step();
            Assert.Equal((false, false, true, new Vector2(11, 21)), State());
            host.Step();
            Assert.Equal((false, false, false, new Vector2(300, 300)), State());

            static (bool, bool, bool, Vector2) State() =>
                (Pointer.WasPressed, Pointer.IsHeld, Pointer.WasReleased, Pointer.Position);
        });

    [Fact]
    public void OutOfFocusTimePassesWithoutFramesUnlessTheGameRunsInTheBackground() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            List<string> diary = [];
            new SceneObject().Spawn().Add(new FocusProbe(diary));
            host.Step();
            host.Pause();
            // These frames add nothing to the diary, but the clock counts them: 1 before the pause
            // and 3 during it make the 4 noted next.
            host.Step(3);
            diary.Add($"{host.Clock.Seconds * Time.FRAMES_PER_SECOND:0}");

            App.RunInBackground = true;
            host.Step(2);
            // Both changes are told at once, as no step follows that could deliver them.
            host.Resume();
            host.Pause();

            Assert.Equal("frame focus paused 4 frame frame focus paused", string.Join(' ', diary));
        });

    [Fact]
    public void OutOfFocusAGameThatRunsOnUpdatesAtItsRateButDrawsAFewPicturesASecond() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var renderer = new CountingRenderer();
            host.Host.Provide<IRenderer>(renderer);
            List<string> diary = [];
            new SceneObject().With(new Camera()).Spawn().Add(new Probe("", diary));
            App.RunInBackground = true;
            // One frame in focus comes first, and the counts are then cleared, so that only frames
            // out of focus are measured.
            host.Step();
            host.Pause();
            diary.Clear();
            (renderer.Pictures, renderer.TargetsOnly) = (0, 0);

            // Three seconds are 90 frames.
            host.RunFor(3);

            // The rules and what reads a camera's texture go on as in focus.
            Assert.Equal((90, 90), (diary.Count(hook => hook == "update"), diary.Count(hook => hook == "rendered")));
            // The range leaves room for one picture fewer in each second.
            Assert.InRange(
                renderer.Pictures,
                3 * (GameLoop.PICTURES_A_SECOND_OUT_OF_FOCUS - 1),
                3 * GameLoop.PICTURES_A_SECOND_OUT_OF_FOCUS
            );
            // A frame calls either DrawFrame or DrawTargets, so together they account for all 90.
            Assert.Equal(90, renderer.Pictures + renderer.TargetsOnly);

            host.Resume();
            (renderer.Pictures, renderer.TargetsOnly) = (0, 0);
            host.Step(3);
            // Back in focus, each frame is a full picture again.
            Assert.Equal((3, 0), (renderer.Pictures, renderer.TargetsOnly));
        });

    /// <summary>
    /// Counts full pictures apart from frames that only draw camera targets. The rest does just
    /// enough to satisfy the interface.
    /// </summary>
    sealed class CountingRenderer : IRenderer
    {
        public int Pictures { get; set; }
        public int TargetsOnly { get; set; }

        public void DrawFrame() => Pictures++;

        public void DrawTargets() => TargetsOnly++;

        public void Draw(Camera camera) { }

        public Texture Read(RenderTexture target) => new(target.Width, target.Height);

        public void Release(RenderTexture target) { }
    }

    /// <summary>
    /// Notes updates and focus changes in one list, so that their order relative to each other can
    /// be checked.
    /// </summary>
    sealed class FocusProbe(List<string> diary) : Component
    {
        protected override void OnUpdate() => diary.Add("frame");

        protected override void OnFocusChanged(bool hasFocus) => diary.Add(hasFocus ? "focus" : "paused");
    }
}
