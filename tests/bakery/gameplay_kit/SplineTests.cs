/*
 * Checks splines made of cubic curves, and the drawer and placer that sample them. Along lays the
 * points on the x axis, so expected values can be worked out by hand, and Xs reads rounded
 * positions at given fractions. Neighbouring curves share a joint: four points make one curve,
 * seven make two, and each joint has a mode that governs the handles beside it.
 */
using Frostivo.Engine.Headless;
using VLGameplay;

namespace Frostivo.Tests.Bakery.Gameplay_kit;

public class SplineTests
{
    [Fact]
    public void Positions_lengths_and_nearest_points_follow_the_curves() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var spline = Along(0, 3, 6, 9, 10, 11, 12);
            // Each curve takes half of the range whatever its length, so 0.25 is the middle of 0
            // to 9; fractions outside 0 to 1 are held to the ends.
            Assert.Equal([0, 4.5f, 9, 12, 12], Xs(spline, -1, 0.25f, 0.5f, 1, 2));
            Assert.Equal(new Vector3(9, 0, 0), spline.GetVelocity(0.25f));
            // The point at 0.25 is 4.5, and from there to the end at 12 is 7.5.
            Assert.Equal(7.5f, spline.GetLengthApproximately(2, 0.25f), 3);

            spline.m_distributedEvaluation = spline.m_isInWorldSpace = true;
            spline.Owner.Position = new(100, 0, 0);
            // Fractions now go by length, so a quarter of 12 is 3, and the owner's position adds
            // 100.
            Assert.Equal([103, 109, 112], Xs(spline, 0.25f, 0.75f, 1));
            Assert.Equal(111.88f, spline.FindClosestPoint(new(500, 0, 0), out var t).X, 2);
            // The nearest point found lies just short of the end: 0.99 × 12 = 11.88.
            Assert.Equal(0.99f, t, 3);
        });

    [Fact]
    public void The_whole_path_is_reached_after_an_insertion_and_no_length_gives_no_NaN() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var spline = new SceneObject().Spawn().Add(new Spline { m_distributedEvaluation = true });
            spline.AddPointAtIndex(2);
            spline.AddPointAtIndex(1);
            Assert.Equal([1, 2, 1.5f, 2.5f, 3.5f, 3, 4], spline.Points.Select(point => point.X));
            // Lengths measured before the insertion would stop short of the new end, so a point
            // near 4 shows that they are up to date.
            Assert.Equal(4, spline.GetPoint(0.999f).X, 0.02f);

            // The first spline has no length at all and the second none in its first curve, where
            // dividing by length would give NaN, which InRange rejects.
            foreach (var stunted in new[] { Along(5, 5, 5, 5), Along(0, 0, 0, 0, 1, 2, 3) })
            {
                stunted.m_distributedEvaluation = true;
                Assert.All(Xs(stunted, 0, 0.5f, 1), x => Assert.InRange(x, 0, 5));
            }
        });

    [Fact]
    public void Edits_keep_handles_in_their_mode_and_a_loop_closed() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var spline = Along(0, 1, 2, 3, 5, 6, 7);
            spline.SetControlPointMode(3, BezierControlPointMode.Aligned);
            spline.SetControlPoint(2, new(3, -1, 0));
            // Aligned turns the far handle to the opposite side of the joint at 3 but keeps its
            // own distance of 2, whereas Mirrored also copies the distance.
            Assert.Equal(new Vector3(3, 2, 0), spline.GetControlPoint(4));
            spline.SetControlPointMode(4, BezierControlPointMode.Mirrored);
            Assert.Equal(new Vector3(3, -2, 0), spline.GetControlPoint(2));

            spline.Loop = true;
            spline.SetControlPoint(0, new(10, 0, 0));
            // Moving the joined end by 10 takes both neighbouring handles along, 1 to 11 and 6 to
            // 16, and keeps the first and last points equal.
            Assert.Equal([10, 11, 3, 3, 3, 16, 10], spline.Points.Select(point => point.X));
            spline.SetControlPointMode(6, BezierControlPointMode.Mirrored);
            // Points 0 and 6 share one mode in a loop, so the handle at 16 is mirrored about 10 to
            // give 4.
            Assert.Equal((BezierControlPointMode.Mirrored, 4), (spline.GetControlPointMode(0), spline.Points[1].X));
        });

    [Fact]
    public void A_drawer_and_a_placer_sample_the_path_or_say_what_they_lack() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var spline = Along(0, 10, 20, 30);
            var drawer = spline.Owner.Add(
                new SplineDrawer
                {
                    m_spline = spline,
                    m_accuracy = 2,
                    m_updateInRealtime = true,
                }
            );
            var placer = new SceneObject().Spawn();
            placer.Add(
                new SplinePlacer
                {
                    m_spline = spline,
                    m_density = 2.5f,
                    m_faceDirection = true,
                    m_objectToSpawn = new(() => new()),
                }
            );
            // This placer has nothing to spawn and this drawer has no spline, so each must log an
            // error and leave the three good copies as they are.
            placer.With(new SplinePlacer { m_spline = spline }, new SplineDrawer());
            host.Step();

            // The path of 30 divided by the density of 2.5 gives a spacing of 12, and a fourth
            // copy at 36 would lie past the end.
            Assert.Equal([0, 12, 24], placer.Children.Select(copy => MathF.Round(copy.Position.X, 3)));
            Assert.Equal(1, placer.Children[0].Forward.X, 3);
            Assert.Equal(
                [("Object to spawn on spline is null", null), ("Spline is null", placer)],
                host.LogEntries.Where(entry => entry.Level == LogLevel.Error)
                    .Select(entry => (entry.Message, entry.Context))
                    .Order()
            );

            Assert.Equal([0, 15, 30], drawer.LineRender!.Points.Select(point => point.X));
            // With no samples to divide the path by, the realtime redraw must leave a single point
            // at zero.
            drawer.m_accuracy = 0;
            host.Step(2);
            Assert.Equal([Vector3.Zero], drawer.LineRender.Points);
        });

    /// <summary>A live spline on the x axis.</summary>
    internal static Spline Along(params float[] xs) =>
        new SceneObject()
            .Spawn()
            .Add(
                new Spline
                {
                    m_points = [.. xs.Select(x => new Vector3(x, 0, 0))],
                    m_modes = new BezierControlPointMode[xs.Length / 3 + 1],
                }
            );

    static float[] Xs(Spline spline, params float[] ts) => [.. ts.Select(t => MathF.Round(spline.GetPoint(t).X, 2))];
}
