/*
 * Steps a headless scene frame by frame and compares the x position of a moving object with
 * hand-worked values. Move builds a straight movement whose duration is a number of frames, and
 * Track steps the host and reads the position after each step. The two agree only when the host's
 * frame length is FRAME, which the timed tests set.
 */
using Frostivo.Engine.Headless;
using VLGameplay;

namespace Frostivo.Tests.Bakery.Gameplay_kit;

public class PatternTests
{
    /// <summary>
    /// A sixteenth of a second is exact in binary, so sums of frames hit the ends of movements
    /// without rounding errors.
    /// </summary>
    const float FRAME = 0.0625f;

    [Fact]
    public void A_movement_wraps_at_its_phase_repeats_back_and_forth_and_calls_back_once() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost { FrameLength = FRAME };
            var move = new SceneObject().Spawn().Add(Move(0, 4, frames: 4));
            List<float> leftovers = [];

            move.m_initialTime = FRAME;
            move.Play(null);
            // One unit a frame from a phase of one frame gives 2, 3, 4, then wraps to 1, where the
            // movement rests after its full four frames.
            Assert.Equal([2, 3, 4, 1, 1], Track(host, move.Owner, 5));

            (move.m_initialTime, move.m_loops, move.m_pingpong) = (0, 2, true);
            move.Play(leftovers.Add, timeOffset: FRAME, speedMultiplier: 2);
            // At double speed the offset of one frame gives 1 + 2 = 3, then the end at 4 with one
            // frame left over. That frame is carried into the pass back, giving 1 and 0, and again
            // into the last pass, giving 3 and 4. Two loops thus make three passes, and the final
            // leftover goes to the callback once.
            Assert.Equal([3, 4, 1, 0, 3, 4, 4], Track(host, move.Owner, 7));
            Assert.Equal([FRAME], leftovers);

            move.PlayBackwards(null);
            Assert.Equal([3], Track(host, move.Owner, 1));
            move.Pause();
            Assert.Equal([3], Track(host, move.Owner, 1));
            move.Stop();
            Assert.Equal(Vector3.Zero, move.Owner.Position);
        });

    [Fact]
    public void A_ride_faces_along_its_spline_wherever_its_parent_stands() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost { FrameLength = FRAME };
            // The parent stands 500 away on z, so a facing worked out from a mix of local and
            // world positions would not point along x.
            var rider = new SceneObject().Spawn(new SceneObject { LocalPosition = new(0, 0, 500) }.Spawn());
            var ride = rider.Add(Move(0, 0, frames: 3));
            (ride.m_type, ride.m_spline, ride.Orientate) = (
                PatternMovement.TYPE.SPLINE,
                SplineTests.Along(0, 1, 2, 3),
                true
            );
            ride.Play(null);
            Assert.Equal([1, 2, 3], Track(host, rider, 3));
            Assert.Equal(1, rider.Forward.X, 3);
        });

    [Theory]
    [InlineData(false, 0, new[] { 0, 1, 2, 0, 1, 2, 0 })]
    [InlineData(true, 0, new[] { 0, 1, 2, 2, 1, 0, 0 })]
    [InlineData(false, 5, new[] { 1, 2, 0, 1 })]
    [InlineData(false, -5, new[] { 1, 2, 0, 1 })]
    [InlineData(false, 3 * (1 << 28), new[] { 0, 1, 2, 0 })]
    public void A_pattern_plays_its_movements_in_turn(bool pingpong, int offsetFrames, int[] expected) =>
        Fresh.Run(
            pingpong,
            offsetFrames,
            expected,
            static (pingpong, offsetFrames, expected) =>
            {
                using var host = new HeadlessHost { FrameLength = FRAME };
                // The three timed movements make a round of 12 frames, and the one of no length
                // must never be seen halfway. An offset of 5 starts one frame into the second
                // movement, so 12 is the first halfway point. The huge offset is 67,108,864 whole
                // rounds and so starts at the beginning.
                var mover = new SceneObject()
                    .With(new Pattern { m_pingpong = pingpong, m_timeOffset = offsetFrames * FRAME })
                    .With(Move(0, 4, 4), Move(-9, -9, frames: 0), Move(10, 14, 4), Move(20, 24, 4))
                    .Spawn();

                // Each pass is halfway exactly once.
                var halfways = Track(host, mover, 40).Where(x => x % 10 == 2).Select(x => (int)x / 10);
                Assert.Equal(expected, halfways.Take(expected.Length));
            }
        );

    [Fact]
    public void Nothing_to_play_and_no_time_to_play_it_in_do_no_harm() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var empty = new SceneObject().Spawn().Add<Pattern>();
            empty.StopPattern();
            // The only movement here has no length, so there is no total time to fit the offset
            // into.
            new SceneObject().With(new Pattern { m_timeOffset = -1 }, Move(0, 1, frames: 0)).Spawn();
            var instant = new SceneObject().Spawn().Add(Move(0, 7, frames: 0));
            instant.m_loops = -1;
            instant.Play(null, timeOffset: -1);
            // With no duration, the loop count of -1 must not keep it going: it rests on its end,
            // 7.
            Assert.Equal([7, 7], Track(host, instant.Owner, 2));
        });

    [Fact]
    public void A_drawer_shows_only_the_straight_moves() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var turn = new PatternMovement { m_type = PatternMovement.TYPE.ROTATION };
            var mover = new SceneObject().With(new PatternDrawer(), Move(0, 4, 1), turn, Move(4, 9, 1)).Spawn();
            host.Step();

            // Each straight move gives a child line of two points, and the rotation between them
            // adds none.
            Assert.Equal(
                [0, 4, 4, 9],
                mover.Children.SelectMany(line => line.Get<LineRenderer>().Points).Select(point => point.X)
            );
        });

    static PatternMovement Move(float from, float to, int frames) =>
        new()
        {
            m_type = PatternMovement.TYPE.POSITION,
            m_initial = new(from, 0, 0),
            m_end = new(to, 0, 0),
            m_duration = frames * FRAME,
        };

    /// <summary>
    /// The list is filled at once, so the host has taken all its steps by the time this returns.
    /// </summary>
    static List<float> Track(HeadlessHost host, SceneObject mover, int frames) =>
        [
            .. Enumerable
                .Range(0, frames)
                .Select(_ =>
                {
                    host.Step();
                    return MathF.Round(mover.LocalPosition.X, 3);
                }),
        ];
}
