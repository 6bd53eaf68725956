/*
 * Follows dough from the nozzle to the baked cake: stamps on the height grid, deformers that
 * spread and drain, strokes that fall as dynamic sections and are handed over to static ones, and
 * the bake, with or without its gauge. Tests start a game through Tins and step it frame by frame,
 * because hand-overs and stamping are counted in frames. Heights are read back with HeightAt,
 * measured from the base of the cake, and events are counted from before the action that raises
 * them.
 */
using Frostivo.Content;
using static Frostivo.Tests.Bakery.Game.Simulation.Tins;

namespace Frostivo.Tests.Bakery.Game.Simulation;

public sealed class DoughTests
{
    [Fact]
    public void AStampIsAPlateauWithABumpAndStampsTakeTheMaximum() =>
        Fresh.Run(static () =>
        {
            using var game = Start();
            Cake.m_holeCrossSection = Curve.Linear((0, 1), (1, 0));
            Assert.False(Cake.HasDeformedSurface());

            // A radius of 0.2 in the grid: flat to 0.1, with a bump as wide.
            Cake.DrawOnTerrain(new(9.6f, 0, 0), 38.4f);
            // The narrower stamp on the same spot must change nothing; if stamps were added up,
            // the centre would stand above 14.
            Cake.DrawOnTerrain(new(9.6f, 0, 0), 10);
            (float Away, float Height)[] profile = [(0, 14), (4.8f, 12), (9.6f, 10), (14.4f, 5), (20, 0)];
            Assert.All(profile, point => Assert.Equal(point.Height, HeightAt(9.6f - point.Away, 0), 0.01));
            Assert.True(Cake.HasDeformedSurface());

            // Stamping changes the height grid; the mesh has to be rebuilt before its vertices can
            // be compared with it.
            Cake.UpdateMesh();
            var surface = Cake.MeshObject()!;
            var peak = surface.PointToWorld(surface.Get<MeshRenderer>().Mesh!.Vertices.MaxBy(vertex => vertex.Y));
            Assert.Equal(0, Vector3.Distance(new(9.6f, CakeSize.BASE + 14, 0), peak), 0.01);

            // This corner lies outside the round cake, so a stamp there leaves no dough.
            Cake.DrawOnTerrain(new(47, 0, 47), 30);
            Assert.Equal(0, HeightAt(47, 47));
        });

    [Fact]
    public void ADeformerWidensByItsOutflowOverItsWidth() =>
        Fresh.Run(static () =>
        {
            using var game = Start();
            Cake.m_holeCrossSection = Curve.Linear((0, 1), (1, 0));
            var deformer = new TerrainDeformer();
            deformer.Init(Vector3.Zero, 300, viscosity: 0.8f);
            deformer.AddToReservoir(130);

            // 34.4 flows out, and takes the width from 2 to 19.2.
            Assert.Equal(395.6f, deformer.Update(0.1f), 0.001);
            deformer.Draw();
            // A width of 19.2 is a radius of 9.6, all of it falling rim with no plateau, so 4.8 is
            // halfway down from 10.
            Assert.Equal(5, HeightAt(4.8f, 0), 0.01);
        });

    [Fact]
    public void PipingAtTheCentreOrAgainOnADrainedSpotRaisesDough() =>
        Fresh.Run(static () =>
        {
            using var game = Start();
            var deformers = TerrainDeformerManager.Instance;
            // A point beyond the cake's edge must not start a deformer.
            deformers.Draw(new(45, 0, 45));
            game.Step(5);
            Assert.False(Cake.HasDeformedSurface());

            // The centre is also the default vector, so it must not be mistaken for no point at
            // all.
            deformers.Draw(Vector3.Zero);
            game.RunFor(5);
            Assert.Equal(14, HeightAt(0, 0), 0.01);
            Assert.Equal(0, HeightAt(20, 0));

            // After five seconds the first deformer has drained. Piping on the same spot has to
            // feed dough again, until it spreads out to 20, where there was none.
            for (var frame = 0; frame < 30; frame++)
            {
                deformers.Draw(Vector3.Zero);
                game.Step();
            }
            Assert.True(HeightAt(20, 0) > 5);
        });

    [Fact]
    public void DeformersAreStampedTwelveAFrameWithAnEmptyFrameAtAMultipleOfTwelve() =>
        Fresh.Run(static () =>
        {
            using var game = Start();
            var deformers = TerrainDeformerManager.Instance;
            deformers.m_flowRate = 50_000;
            var updates = 0;
            Cake.MeshUpdated += _ => updates++;

            // Round a ring, five places on each time, so that each point lies well clear of the one before.
            for (var i = 0; i < 24; i++)
            {
                // Five and 24 share no factor, so the steps visit all 24 places once. Successive
                // points are 75 degrees apart, about 24 units, whereas neighbours on the ring are
                // about 5 apart.
                var angle = i * 5 * MathF.Tau / 24;
                deformers.Draw(new(20 * MathF.Cos(angle), 0, 20 * MathF.Sin(angle)));
            }
            var stamped = new List<bool>();
            for (var frame = 0; frame < 6; frame++)
            {
                var before = updates;
                // A mesh update during the step is the sign that something was stamped in that
                // frame.
                game.Step();
                stamped.Add(updates > before);
            }

            // Two batches of twelve cover the 24 deformers and a third frame finds none left,
            // which gives a cycle of two stamping frames and an empty one.
            Assert.Equal([true, false, true, true, false, true], stamped);
        });

    [Fact]
    public void LevelDoughRisesByTwentyFourTimesTheGrowthOfTheBakeScale() =>
        Fresh.Run(static () =>
        {
            using var game = Start();
            Cake.m_holeCrossSection = Curve.Constant(1);
            Flood();
            var controller = DoughController.Instance;
            controller.SetBakeIncrease(1.5f);

            // The flooded level is 14. A scale of 1.05 adds 0.05 * 0.5 * 24 = 0.6, with the 0.5
            // from the increase of 1.5. Going back to 1.02 does not lower the dough. At 1.091 the
            // growth counts as 0.09, not 0.091, so the rise is 1.08.
            foreach (var (extrusion, height) in new[] { (1.05f, 14.6f), (1.02f, 14.6f), (1.091f, 15.08f) })
            {
                controller.m_extrusionScale = extrusion;
                game.Step();
                Assert.Equal(height, HeightAt(0, 0), 0.001);
            }
            Assert.Equal(0.09f, controller.BakeScale(isTerrain: false), 0.001);
        });

    [Theory]
    [InlineData(4)]
    [InlineData(0)]
    public void TheStreamSinksIntoTheTinButRestsOutsideItUntilItMeltsInTheBake(int gravity) =>
        Fresh.Run(
            gravity,
            static gravity =>
            {
                using var game = Start(settings: $$"""{ "gameplaySettings": { "doughGravity": {{gravity}} } }""");
                var rested = Count(listener => GameplayEvents.DoughRested += listener);

                Squeeze(z: 0, frames: 10);
                // Ten frames of piping and 89 more make 99, just short of the hand-over at about
                // 100, which the next two steps cross. The count is the same with and without
                // gravity.
                game.Step(89);
                Assert.Equal(0, rested());
                game.Step(2);
                Assert.Equal(1, rested());
                Assert.Empty(Scene.FindAll<DynamicDoughSection>());
                var sunk = Assert.Single(Scene.FindAll<StaticDoughSection>());
                // Dough piped inside the tin sinks far out of sight and gets no colliders, as the
                // height grid shows it from here on.
                Assert.True(sunk.SplineNode(0).Position.Y < -90);
                Assert.Empty(sunk.CollidersParent().Children);

                Squeeze(z: 60, frames: 40);
                game.RunFor(4);
                var spilt = Scene.FindAll<StaticDoughSection>().Skip(1).ToList();
                // A long stroke is split into sections of at most 30 nodes here, while the
                // colliders come to 40, one for each frame of piping.
                Assert.Equal([30, 15], spilt.Select(section => section.NumSplineNodes()));
                Assert.Equal(40, spilt.Sum(section => section.CollidersParent().Children.Count));
                Assert.InRange(spilt[0].SplineNode(0).Position.Y, -0.01, 0.01);

                DoughController.Instance.Undo();
                game.Step();
                // Undo takes back the last section of the spilt stroke, not the whole stroke.
                Assert.Equal([sunk, spilt[0]], Scene.FindAll<StaticDoughSection>());
                GameManager.Instance.PressedContinue();
                game.RunFor(1);
                Assert.Empty(Scene.FindAll<StaticDoughSection>());

                void Squeeze(float z, int frames)
                {
                    DoughController.Instance.StartDrawing();
                    for (var frame = 0; frame < frames; frame++)
                    {
                        // The nozzle moves 1.5 units a frame from x = -10; at z = 60 it is outside
                        // the tin.
                        DoughController.Instance.SetNozzlePos(new(1.5f * frame - 10, 40, z));
                        game.Step();
                    }
                    DoughController.Instance.StopDrawing();
                }
            }
        );

    [Fact]
    public void AStrokeWhoseHandOverComesSoonerMidwayHandsOverAtOnce() =>
        Fresh.Run(static () =>
        {
            using var game = Start(settings: """{ "gameplaySettings": { "doughGravity": 0.5 } }""");
            var rested = Count(listener => GameplayEvents.DoughRested += listener);
            var controller = DoughController.Instance;
            controller.StartDrawing();
            for (var frame = 0; frame < 10; frame++)
            {
                controller.SetNozzlePos(new(1.5f * frame - 10, 40, 60));
                game.Step();
            }
            controller.StopDrawing();

            // At this gravity the first hand-over is 200 frames away; a stroke half as wide falls twice as fast,
            // which brings it to 100, a count that this one has passed already.
            game.Step(140);
            Assert.Equal(0, rested());
            Scene.Find<DynamicDoughSection>()!.SetExtrusionScale(0.5f);
            game.Step(2);
            Assert.Equal(1, rested());
            Assert.Empty(Scene.FindAll<DynamicDoughSection>());
            game.Step(30);
            // One section with ten nodes shows that the late hand-over happened once and lost
            // nothing.
            Assert.Equal(10, Assert.Single(Scene.FindAll<StaticDoughSection>()).NumSplineNodes());
        });

    [Fact]
    public void TheGaugeBakesOnlyWhileItIsHeldAndCoasts() =>
        Fresh.Run(static () =>
        {
            using var game = Start(settings: Interactive(speed: 0.5, inertia: 0.25));
            var baked = Count(listener => GameplayEvents.EndBaking += listener);
            var delta = 0f;
            GameplayEvents.BakeDelta += amount => delta = amount;
            Flood();
            GameManager.Instance.PressedContinue();
            // Six seconds without a touch leave the scale at 1, so the gauge does not advance by
            // itself.
            game.RunFor(6);
            var gauge = Scene.Find<BakeGuage>()!;
            Assert.Equal(1, BakeScale());
            Assert.True(gauge.m_tapAndHold.IsActive);

            game.FingerDown(Display.Size / 2);
            // About a second of holding at a speed of 0.5 takes the scale from 1 to 1.5.
            game.Step(59);
            Assert.Equal(1, delta, 0.001);
            Assert.Equal(1.5f, BakeScale(), 0.02);
            Assert.False(gauge.m_tapAndHold.IsActive);

            game.FingerUp();
            game.RunFor(1.5);
            // After release the bake coasts on by the inertia of 0.25 and stops at 1.75, short of
            // the end, so no end of baking is reported.
            Assert.Equal(1.75f, BakeScale(), 0.02);
            Assert.Equal((0, 0), (delta, baked()));

            game.FingerDown(Display.Size / 2);
            game.RunUntil(() => game.IsKnifeOut);
            game.FingerUp();
            Assert.Equal((2, 1, false), (BakeScale(), baked(), gauge.Owner.IsActive));
            game.Cut();

            static float BakeScale() => DoughController.Instance.BakeScale(isTerrain: true);
        });

    /// <summary>
    /// A speed of 0 never moves the gauge, and an inertia of 1 is refused as well. In both cases no
    /// gauge appears and the ordinary bake has to raise the dough by itself.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void AGaugeThatCouldNeverFillLeavesTheBakingToTheOven(int speed, int inertia) =>
        Fresh.Run(
            Interactive(speed, inertia),
            static settings =>
            {
                using var game = Start(settings: settings);
                Flood();
                GameManager.Instance.PressedContinue();
                game.RunFor(2);
                Assert.Null(Scene.Find<BakeGuage>());
                game.RunUntil(() => game.IsKnifeOut);
                Assert.True(HeightAt(0, 0) > 25);
            }
        );

    static string Interactive(double speed, double inertia) =>
        FormattableString.Invariant(
            $$"""{ "interactiveBakeSettings": { "enabled": true, "bakeSpeed": {{speed}}, "bakeInertiaInfluencer": {{inertia}} } }"""
        );
}
