/*
 * Checks icing and glaze from single blobs to the finished mesh. Blobs held by
 * IcingDeformerManager spread and stamp their shape on a TerrainIcing height field, and IcingMesh
 * turns such a field into triangles. Some tests play a real order up to the icing or glazing
 * stage, while those of the blob and the mesh build their objects directly. Tests that tune the
 * manager's shared drawing parameters rely on Fresh.Run and a new game for a clean start.
 */
using Frostivo.Content;
using Frostivo.Playtest;
using Frostivo.Tests.Bakery.Game.Flow;
using static GameManager;

namespace Frostivo.Tests.Bakery.Game.Simulation;

using Game = Frostivo.Playtest.Game;

public sealed class IcingTests
{
    static IcingDeformerManager Manager => IcingDeformerManager.Instance;

    [Fact]
    public void ABlobWidensByItsOutflowOverItsWidth()
    {
        var blob = new IcingDeformer();
        blob.Init(default, amount: 100, Colour.White, height: 3, null, initialRadius: 4, viscosity: 0.5f);
        // Here the outflow is amount * time / viscosity, and initialRadius is the starting width.
        // First 100 * 0.1 / 0.5 = 20 flows out over a width of 4, which widens it by 5 to 9. Then
        // 80 + 10 = 90 gives 18 over 9, which adds 2. The width of 11 makes the radius of 5.5 in
        // the area below.
        Assert.Equal(5, blob.Spread(0.1f), 1e-4f);
        blob.AddToReservoir(10);
        Assert.Equal(2, blob.Spread(0.1f), 1e-4f);
        Assert.Equal(MathF.PI * 5.5f * 5.5f, blob.Area(), 1e-3f);
    }

    [Fact]
    public void AStampIsADomeOnAPlateauThatOnlyEverRaisesTheSurface() =>
        Fresh.Run(static () =>
        {
            using var game = Orders.Start("icing");
            game.PlayTo(StageType.ICING);
            var surface = Manager.GetTerrainIcing()!;
            var cell = surface.m_heightMapSize.X / 200;
            surface.DrawOnTerrain(Vector3.Zero, 20 * cell, Colour.White, 5);
            // The lower stamp must leave the higher one as it is.
            surface.DrawOnTerrain(Vector3.Zero, 20 * cell, Colour.White, 4);

            // The radius is ten cells, of which the outer six fall away; the cross-section is a quarter circle.
            (int Cells, float Bump)[] profile =
            [
                (0, 1.2f),
                (4, 1 + 0.2f * 0.9165f),
                (7, 0.866f + 0.2f * 0.714f),
                (11, 0),
            ];
            foreach (var (cells, bump) in profile)
                Assert.Equal(CakeSize.TOP - 2.9f + 5 * bump, surface.HeightAtXZ(new(cells * cell, 0, 0)), 0.03f);
            Assert.Equal(0, surface.HeightAtXZ(new(60, 0, 0)));
        });

    [Fact]
    public void AStrokeLaysEvenlySpacedBlobsThatComeToRest() =>
        Fresh.Run(static () =>
        {
            // With no sizes in the settings, the level's icingThickness decides: 7 is a radius of
            // 3.5.
            const string NO_SIZES = """{ "icingSettings": { "icingSize": [] } }""";
            using var game = Orders.Start("icing", new() { Settings = NO_SIZES });
            game.PlayTo(StageType.ICING);
            Game.Level.icingThickness = 7;
            Manager.m_drawingParams.minDistanceBetweenDeformers = 2;

            // The point at 1.5 is nearer than the minimum distance of 2 and lays nothing. The 9
            // units from 0 hold four whole gaps, so they are divided into steps of 2.25. The point
            // at 200 is off the cake.
            Stroke(0, 1.5f, 9, 200);
            // A new stroke starts afresh: no blobs are laid between 9 and -10.
            Stroke(-10);
            Assert.Equal([0, 2.25f, 4.5f, 6.75f, 9, -10], Manager.Deformers.Select(blob => blob.GetCentre().X));
            Assert.All(Manager.Deformers, blob => Assert.Equal(3.5f, blob.GetRadius()));

            // Too much icing gives up a blob of the oldest third, which a draw at the top of its range may reach too.
            var (random, cap) = (Host.Current.Random, Manager.m_drawingParams.maxTotalArea);
            Host.Current.Random = new Extreme(isTop: true);
            // One unit below the present total, so giving up a single blob is enough.
            Manager.m_drawingParams.maxTotalArea = Manager.TotalAreaOfAllDeformers() - 1;
            game.Step();
            Host.Current.Random = random;
            // A third of six blobs is 2, and the top draw takes index 2, the blob at 4.5.
            Assert.Equal([0, 2.25f, 6.75f, 9, -10], Manager.Deformers.Select(blob => blob.GetCentre().X));
            Manager.m_drawingParams.maxTotalArea = cap;
            game.RunFor(2);
            Assert.Empty(Manager.Deformers);

            // A total area cannot fall to -1, so the removal has to stop when no blobs are left
            // instead of looping on.
            Manager.m_drawingParams.maxTotalArea = -1;
            Stroke(0, 9);
            game.Step();
            Assert.Empty(Manager.Deformers);

            static void Stroke(params float[] places)
            {
                Manager.StartDraw(default);
                foreach (var x in places)
                    Manager.Draw(new(x, 0, 0));
            }
        });

    [Fact]
    public void EachNewColourLiesHigherAndAnUndoGoesBackToTheFirst() =>
        Fresh.Run(static () =>
        {
            using var game = Orders.Start("glaze icing");
            game.PlayTo(StageType.ICING);
            var first = PipeAtTheMiddle();
            Orders.PickAnother(game);
            // The dome's top is 1.2 times a stamp's height, so raising the stamp by one increment
            // lifts the middle by 1.2 increments.
            Assert.Equal(1.2f * Manager.m_heightIncrement, PipeAtTheMiddle() - first, 0.02f);
            game.Undo();
            // Undo removes both colours, not just the second: the middle drops below the first
            // one's height too. Piping again must then give that first height, which shows that
            // the colour step starts over.
            Assert.True(
                TerrainDough.Instance.IcingHeightAtPos(default) < first - 1,
                "The icing stands clear of the glaze."
            );
            Assert.Equal(first, PipeAtTheMiddle(), 0.02f);

            float PipeAtTheMiddle()
            {
                game.Pipe([
                    [Vector2.Zero, new(0, 6)],
                    [Vector2.Zero],
                ]);
                game.RunFor(1);
                return TerrainDough.Instance.IcingHeightAtPos(default);
            }
        });

    [Fact]
    public void BlobsDontOutliveTheirCake() =>
        Fresh.Run(static () =>
        {
            using var game = Orders.Start("icing");
            game.PlayTo(StageType.ICING);
            // Spreading never shrinks a blob, so with a limit of -1 none counts as come to rest
            // and they last until the end of the level, where collecting the cake has to clear
            // them.
            Manager.m_drawingParams.minExpansionRate = -1;
            game.PlayTo(StageType.END);
            Assert.NotEmpty(Manager.Deformers);
            game.Collect();
            Assert.Empty(Manager.Deformers);
        });

    [Fact]
    public void ALayerThatGrowsStrokeByStrokeMakesANewIndexArrayOnlyNowAndThenAndDrawsNoneOfItsSpareRoom()
    {
        const int SIDE = IcingMesh.SIDE;
        var vertices = new Vector3[SIDE * SIDE];
        var layer = new IcingMesh(vertices, new float[vertices.Length], [.. vertices.Select(_ => true)]);
        // Comparing by reference counts array objects, not equal contents.
        var arrays = new HashSet<int[]>(ReferenceEqualityComparer.Instance);
        for (var row = 1; row < 100; row++)
        {
            // A bead piped across the cake, a row longer each time.
            for (var column = 20; column < 180; column++)
                vertices[(row + 50) * SIDE + column] = new Vector3(column, 3.5f + (row + column) % 3, row);
            layer.MarkRaised(20, row + 50, 180, row + 50);
            layer.Refresh();
            arrays.Add(layer.Mesh.Triangles);
        }
        // At least 24,000 indices are 96,000 bytes, so the last array is sure to be one of the
        // large ones counted at the end.
        Assert.InRange(layer.Mesh.Triangles.Count(index => index != 0), 3 * 8_000, int.MaxValue);
        // The unused tail is filled with zeros, which form triangles with equal corners. DrawnPart
        // must leave them out, while the length check shows that spare room exists.
        var drawn = layer.Mesh.Triangles[layer.Mesh.DrawnPart(null)].Chunk(3);
        Assert.DoesNotContain(drawn, corners => corners[0] == corners[1]);
        Assert.InRange(layer.Mesh.Triangles.Length - drawn.Count() * 3, 1, int.MaxValue);
        // Those of 85,000 bytes and more go where only a full collection takes them back.
        Assert.InRange(arrays.Count(array => array.Length * sizeof(int) >= 85_000), 1, 2);
    }

    // A flat-topped cone, which is mostly a plane sheet, and a ring of bead, which is curved all over. A glaze mirrors
    // the room, and a reflection shows each vertex left out where it is curved, so it keeps every cell there.
    [Theory]
    [InlineData("cone", false, 1.5f)]
    [InlineData("bead", false, 0.9f)]
    [InlineData("bead", true, 0.49f)]
    public void TheMeshCoversAllThatShowsWithoutCracksInFewTriangles(
        string shape,
        bool isMirror,
        float cellsPerTriangle
    )
    {
        const int SIDE = IcingMesh.SIDE;
        var centre = new Vector2(100, 90);
        // The cone is 5 high out to 59 cells and falls to 0 at 64. The bead is 6 high at 50 cells
        // and reaches 0 at 14 to either side.
        Func<float, float> height =
            shape == "cone"
                ? distance => Math.Clamp(64 - distance, 0, 5)
                : distance => 6 * MathF.Sqrt(Math.Max(1 - MathF.Pow((distance - 50) / 14, 2), 0));
        Vector3[] vertices =
        [
            .. Enumerable
                .Range(0, SIDE * SIDE)
                .Select(i => new Vector2(i % SIDE, i / SIDE))
                .Select(at => new Vector3(at.X, height(Vector2.Distance(at, centre)), at.Y)),
        ];
        var layer = new IcingMesh(vertices, new float[vertices.Length], [.. vertices.Select(_ => true)])
        {
            IsMirror = isMirror,
        };
        layer.MarkRaised(0, 0, 200, 200);
        layer.Refresh();

        var triangles = layer.Mesh.Triangles.Chunk(3).Where(corners => corners[0] != corners[1]).ToList();
        var edges = triangles.SelectMany(t => new[] { (t[0], t[1]), (t[1], t[2]), (t[2], t[0]) }).ToHashSet();
        // Triangles that share an edge run along it in opposite directions. An edge without its
        // reverse is therefore the border of the mesh or a crack, and is allowed only low enough
        // for the cake to hide it.
        var open = edges.Where(edge => !edges.Contains((edge.Item2, edge.Item1)));
        Assert.All(open, edge => Assert.True(vertices[edge.Item1].Y <= 2.9f, "An open edge stands above the cake."));
        // Seen from above a cell has an area of 1, so the sum should match the number of vertices
        // that show, give or take the outline. A triangle facing down counts as negative.
        var area = triangles.Sum(t =>
            Vector3.Cross(vertices[t[1]] - vertices[t[0]], vertices[t[2]] - vertices[t[0]]).Y / 2
        );
        var shows = vertices.Count(vertex => vertex.Y > 2.9f);
        Assert.InRange(area, shows - 4 * SIDE, shows + 4 * SIDE);
        // Full detail is two triangles a cell, or 0.5 cells per triangle. The cone must therefore
        // use less than a third of that, whereas the mirror's 0.49 just permits full detail, and
        // the check below demands nearly all of it.
        Assert.True(triangles.Count < area / cellsPerTriangle, $"{triangles.Count} triangles for {area} cells");
        if (isMirror)
            Assert.True(triangles.Count > 1.9f * area, $"{triangles.Count} triangles for {area} curved cells");
    }

    // The tin presses the dough's rim round, and the far half of each cell is drawn through its own corners, so the
    // dough that is seen lies below the height field there; a glaze drawn on the field rose through the crust.
    [Fact]
    public void AGlazeIsDrawnOnTheDoughAsItIsSeenAndSinksOutOfSightWhereItIsThin() =>
        Fresh.Run(static () =>
        {
            using var game = Orders.Start("glaze");
            game.PlayTo(StageType.GLAZING);
            game.Decorate();
            game.RunFor(2);
            game.Done();

            var dough = TerrainDough.Instance;
            var cake = dough.MeshObject()!;
            var cakeMesh = cake.Get<MeshRenderer>().Mesh!;
            var crust = cakeMesh.Vertices.Select(cake.PointToWorld).ToArray();
            var faces = cakeMesh
                .Triangles[cakeMesh.DrawnPart(null)]
                .Chunk(3)
                .Select(t => (crust[t[0]], crust[t[1]], crust[t[2]]));
            var glaze = Manager.GetTerrainIcing()!;
            var layer = glaze.MeshObject()!;
            var mesh = layer.Get<MeshRenderer>().Mesh!;
            var checkedAtRim = 0;
            foreach (var i in mesh.Triangles[mesh.DrawnPart(null)].Distinct())
            {
                var seen = layer.PointToWorld(mesh.Vertices[i]);
                // The glaze's own height here, put on the same footing as the dough's field, so
                // that depth minus floor is the thickness the glaze should show.
                var depth = glaze.HeightAtXZ(seen) - layer.Position.Y + TerrainIcing.ICING_TO_DOUGH_OFFSET;
                var floor = dough.DoughHeightAtUV(IcingMesh.UvOf(i));
                // Vertices with no dough under them, or with dough drawn where its field says,
                // prove nothing about the rim and are skipped.
                if (TopAt(faces, seen.XZ()) is not { } top || Math.Abs(top - cake.Position.Y - floor) < 0.05f)
                    continue;
                // Where the dough is drawn off its height field, the glaze keeps its own height above the dough.
                checkedAtRim++;
                Assert.Equal(depth - floor, seen.Y - top, 0.02f);
            }
            // Guards against a run in which everything was skipped.
            Assert.InRange(checkedAtRim, 20, int.MaxValue);
        });

    static float? TopAt(IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> faces, Vector2 point)
    {
        float? top = null;
        foreach (var (a, b, c) in faces)
        {
            var (ab, ac, ap) = ((b - a).XZ(), (c - a).XZ(), point - a.XZ());
            var area = Vector2.Cross(ab, ac);
            // u and v say how far the point lies towards b and c. With u = 0.25, v = 0.5 and
            // heights of 0, 4 and 8 at a, b and c, the height is 1 + 4 = 5. For a face seen
            // edge-on the division gives infinity or NaN, which the area test rejects.
            var (u, v) = (Vector2.Cross(ap, ac) / area, Vector2.Cross(ab, ap) / area);
            // The small slack keeps a point on a shared edge from falling between both faces. Of
            // several faces above one another, the highest is the one that is seen.
            if (Math.Abs(area) > 1e-6f && u > -1e-4f && v > -1e-4f && u + v < 1 + 1e-4f)
                top = Math.Max(top ?? float.MinValue, a.Y + u * (b.Y - a.Y) + v * (c.Y - a.Y));
        }
        return top;
    }
}
