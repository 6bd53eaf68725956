/*
 * Tests the cake's path from tin to plate, and the outlines, designs and moulds behind it. Most
 * tests start a game with a tin through Tins, change the dough or spawn another tin, and then read
 * the scene: mesh, ray hits, heights or materials. Two of them look at lifetimes, where identity
 * or a weak reference tells whether something was kept, built again or let go. After a spawn the
 * game is stepped once before the scene is read.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Frostivo.Content;
using Frostivo.Tests.Bakery.Game.Simulation;

namespace Frostivo.Tests.Content.Cakes;

public sealed class CakeTests
{
    public static TheoryData<string> OutlineIds => [.. Outlines.All.Select(outline => outline.Id)];

    [Theory]
    [MemberData(nameof(OutlineIds))]
    public void ACakeComesOutOfItsTinInItsShapeAndStandsOnItsPlate(string id) =>
        Fresh.Run(
            id,
            static id =>
            {
                var outline = Outlines.Named(id);
                var ring = Polyline.Closed(outline.Points);
                // Seen from the axis, the outline must go round in one direction: (10, 0) followed
                // by (0, 10) has the cross product 100, while a step backwards gives a negative
                // one.
                Assert.True(
                    ring.Zip(ring[1..], Vector2.Cross).All(turn => turn > 0),
                    "Some of it hides from the axis."
                );

                using var game = Tins.Start(id);
                game.FillTin();
                game.Bake();
                game.Cut();

                var cake = Tins.Cake.MeshObject()!;
                var mesh = cake.Get<MeshRenderer>().Mesh!;
                // Only vertices that a triangle uses are taken, as the others aren't part of the
                // visible cake.
                var points = mesh
                    .Triangles.Distinct()
                    .Select(index => cake.PointToWorld(mesh.Vertices[index]))
                    .ToList();
                // Depth is positive inside the outline, so the least depth belongs to the vertex
                // farthest out, which may stand 1 to 3 units beyond the line.
                Assert.InRange(points.Min(point => outline.Depth(point.XZ())), -3, -1);
                Assert.InRange(points.Min(point => point.Y), CakeSize.BASE, CakeSize.FLOOR);

                // Spots 4 and 12 units in from the edge, and the centre, stand for the area that
                // icing can go on.
                var iceable = outline.Inset(4).Concat(outline.Inset(12)).Append(Vector2.Zero);
                Assert.All(
                    iceable,
                    spot =>
                    {
                        var above = new Vector3(spot.X, 50, spot.Y);
                        // A ray straight down from a height of 50 must meet the cake's flat top,
                        // so a dent or hole at one of these spots fails.
                        Assert.Equal(CakeSize.TOP, Physics.Raycast(new(above, -Vector3.UnitY))!.Value.Point.Y, 0.01);
                        Assert.True(Tins.Cake.IsInsideTemplate(above));
                    }
                );
            }
        );

    [Fact]
    public void AnInsetLiesAtItsDepthAndEachCallerGetsACopyOfItsOwn()
    {
        var outline = Outlines.All[0];
        var first = outline.Inset(4);
        Assert.All(first, point => Assert.Equal(4, outline.Depth(point), 0.01f));

        // Spoils the caller's own array; if it were shared, the next call would return the zero as
        // well.
        first[0] = Vector2.Zero;
        Assert.NotEqual(Vector2.Zero, outline.Inset(4)[0]);
        Assert.Equal(first[1..], outline.Inset(4)[1..]);
    }

    [Fact]
    public void UnknownIdsGetTheRoundTinAndItsZonesSleepUntilIcing() =>
        Fresh.Run(static () =>
        {
            using var game = Tins.Start("star");
            // This spot lies in the gap between two points of the star but within the round tin,
            // so it tells the two shapes apart.
            var betweenPoints = new Vector3(0, 0, -30);
            Assert.False(Tins.Cake.IsInsideTemplate(betweenPoints));

            TrayLoader.Instance.ConfigAndSpawn("tray_unknown", "terrain_template_unknown");
            game.Step();
            // Single also proves that the star's tray is gone, and not just joined by the round
            // one.
            Assert.Equal("tray_round", Assert.Single(Scene.FindAll<Tray>()).Owner.Name);
            Assert.True(Tins.Cake.IsInsideTemplate(betweenPoints));

            Assert.Empty(Scene.FindAll<JudgeTrigger>());
            game.PlayTo(GameManager.StageType.ICING);
            Assert.NotEmpty(Scene.FindAll<JudgeTrigger>());
        });

    [Fact]
    public void OnlyTheLastFewDesignsBuiltAreKeptAndAnOlderOneIsBuiltAgain() =>
        Fresh.Run(static () =>
        {
            // No game is started in this test, so the content is registered by hand before the
            // first guide is loaded.
            DoughContent.Register();
            var designs = CakePatterns.All;
            var guides = designs.Select(Guide).ToList();

            Assert.Same(guides[^1], Guide(designs[^1]));
            // Newest first, so that building an older one again only lets go of those already looked at.
            var kept = designs.Index().Reverse().Count(design => Guide(design.Item) == guides[design.Index]);
            // At least two must survive, and at most a quarter of the designs, so both no cache
            // and an unlimited one fail.
            Assert.InRange(kept, 2, designs.Count / 4);

            var again = Guide(designs[0]);
            Assert.NotSame(guides[0], again);
            Assert.NotSame(guides[0].MainTexture, again.MainTexture);
            // A design that is no longer kept must leave its texture on the old material, which
            // somebody may still hold.
            Assert.NotNull(guides[0].MainTexture);

            static Material Guide(CakePattern design) =>
                Resources.Load<Material>(TerrainTemplateLoader.MATERIAL_FILE_LOCATION + design.Id)!;
        });

    [Fact]
    public void ATinsSpokesGoWithItAndATinOfTheSameOutlineLaterPressesTheSameShape() =>
        Fresh.Run(static () =>
        {
            using var game = Tins.Start("heart");
            var heart = Pressed();
            var spokes = WeakSpokes();

            Spawn(Outlines.Star);
            Assert.NotEqual(heart, Pressed());
            GC.Collect();
            // The star has been spawned and pressed by now, so whatever still holds the heart's
            // spokes would be a leak.
            Assert.False(spokes.IsAlive, "A tin that is gone still has its spokes held.");

            Spawn(Outlines.Heart);
            // The heights must match exactly, without a tolerance: the same outline gives the same
            // shape whatever tin came between.
            Assert.Equal(heart, Pressed());

            void Spawn(Outline outline)
            {
                TrayLoader.Instance.ConfigAndSpawn(outline.TrayId, outline.TemplateId);
                game.Step();
            }

            float[] Pressed()
            {
                Tins.Flood();
                game.Step();
                // Takes 21 heights along a slanting line through the centre, from (-35, -20) to
                // (35, 20).
                return [.. Enumerable.Range(-10, 21).Select(step => Tins.HeightAt(step * 3.5f, step * 2))];
            }

            // Kept out of line so that no temporary in the test's own frame holds the spokes
            // through the collection. The field is found by its name, so renaming it in Mould
            // means changing it here.
            [MethodImpl(MethodImplOptions.NoInlining)]
            static WeakReference WeakSpokes() =>
                new(
                    typeof(Mould)
                        .GetField("m_spokes", BindingFlags.NonPublic | BindingFlags.Instance)!
                        .GetValue(Assert.Single(Scene.FindAll<Mould>()))
                );
        });

    [Fact]
    public void OnlyDoughAboveTheFloorIsDrawnAndTheHiddenRestStillShapesTheCake() =>
        Fresh.Run(static () =>
        {
            using var game = Tins.Start("heart");
            var mesh = Tins.Cake.MeshObject()!.Get<MeshRenderer>().Mesh!;
            // Sorted, the indices can be compared later even though drawing changes the order of
            // the triangles.
            var grid = mesh.Triangles.Order().ToArray();
            // HiddenFrom is the place in the index list where the hidden triangles begin, so 0
            // means that an empty tin shows no dough.
            Assert.Equal(0, mesh.HiddenFrom);

            Tins.Cake.DrawOnTerrain(new Vector3(10, 0, 5), 30);
            Tins.Cake.UpdateMesh();
            var shown = mesh.HiddenFrom;
            Assert.InRange(shown, 3, mesh.Triangles.Length / 4);
            for (var i = 0; i < mesh.Triangles.Length; i += 3)
            {
                var highest = mesh.Triangles.AsSpan(i, 3).ToArray().Max(vertex => mesh.Vertices[vertex].Y);
                // Comparisons bind tighter than the equality, so this reads: a triangle is in the
                // shown part exactly if its highest vertex is above 0.
                Assert.True(i < shown == highest > 0, $"The triangle at {i} of {shown} shown rises to {highest}.");
            }
            // The triangles are only put in another order; none is dropped, so the hidden ones can
            // still shape the cake.
            Assert.Equal(grid, mesh.Triangles.Order());

            Tins.Flood();
            Tins.Cake.UpdateMesh();
            // Even a flooded tin keeps at least one triangle, that is three indices, hidden.
            Assert.InRange(mesh.HiddenFrom, shown, mesh.Triangles.Length - 3);
        });

    [Fact]
    public void OnlyTheDoughInTheTinHoldsTheTinsShape() =>
        Fresh.Run(static () =>
        {
            using var game = Tins.Start();
            var first = DoughController.Instance.DoughMaterial()!;
            Assert.NotNull(first.GetTexture("_Shape"));

            var other = Doughs.All.First(dough => dough.Material != first).Material;
            DoughController.Instance.SetDoughMaterial(other);
            // The shape is expected to have moved only after the surface is generated again with
            // the new material.
            Tins.Cake.GenerateSurface();

            // The doughs' materials outlive their time in the tin, so one that leaves it must let
            // go of the shape.
            Assert.Null(first.GetTexture("_Shape"));
            Assert.NotNull(other.GetTexture("_Shape"));
        });
}
