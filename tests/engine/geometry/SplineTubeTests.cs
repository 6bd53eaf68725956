/*
 * Builds tubes along lists of points and checks the mesh that SplineTube puts on its MeshObject.
 * Most tubes here are not spawned, so Tube calls Refresh itself; the last test spawns one and lets
 * host steps do the updating.
 */
using Frostivo.Engine.Headless;

namespace Frostivo.Tests.Engine.Geometry;

public class SplineTubeTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    public void PointsInOnePlaceMakeNoTube(int count) =>
        Assert.Null(Tube([.. Enumerable.Repeat(Vector3.One, count)]).MeshObject);

    /// <summary>
    /// Includes straight up and straight down, where a cross-section can't be oriented by the up
    /// axis.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(0, 1, 0)]
    [InlineData(0, -1, 0)]
    public void AStraightRunWithRepeatedPointsIsAClosedRodOfTheRightWidth(float x, float y, float z)
    {
        var end = new Vector3(x, y, z) * 100;
        var tube = Tube(default, default, end / 2, end / 2, end, end);
        // Half width means a radius of 2, so the rod holds about π * 2 * 2 * 100 = 1257. The
        // tolerance covers the section being a polygon rather than a circle.
        tube.WidthScale = 0.5f;

        var mesh = MeshOf(tube);

        Assert.True(HeightFields.IsClosed(mesh));
        Assert.Equal(MathF.PI * 2 * 2 * 100, HeightFields.VolumeAbove(mesh, 0), tolerance: 80);
    }

    [Fact]
    public void ARidgeStaysOnItsSideWhereTheTubeRisesIntoTheNozzle()
    {
        var tube = Tube(new(0, 0, -40), new(0, 0, -20), default, new(0, 20, 0), new(0, 40, 0), new(0, 60, -20));
        tube.CrossSection = CrossSection.Star(ridges: 4);

        var mesh = MeshOf(tube);

        // The path stays in the plane x = 0, so a ridge a quarter of the way round must keep x =
        // -4 through both bends. The first and last two points are left out of that check.
        var sideRidge = mesh.Vertices.Where((_, i) => mesh.Uvs[i].X == 0.25f).Distinct().ToArray();
        Assert.All(sideRidge[2..^2], point => Assert.Equal(-4, point.X, 0.01));
        Assert.True(sideRidge.Length > 12, "The bends are not rounded.");
    }

    [Fact]
    public void DoublingBackLeavesNoBadNumbers()
    {
        // Where the path turns right back, the directions before and after cancel out, and
        // normalising their sum would give NaN, which fails both checks.
        var mesh = MeshOf(Tube(default, new(10, 0, 0), default, new(0, 10, 0), default, new(0.1f, 0, 0)));

        Assert.All(mesh.Normals, normal => Assert.Equal(1, normal.Length(), 0.01));
        Assert.All(mesh.Vertices, vertex => Assert.InRange(vertex.Length(), 0, 16));
    }

    [Fact]
    public void TheMeshFollowsChangesOnlyWhileTheGeneratorIsOn() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var tube = Tube(default, new(0, 0, 50));
            tube.Owner.Spawn();
            var mesh = MeshOf(tube);

            tube.WidthScale = 2;
            host.Step();
            Assert.Equal(16, mesh.Bounds.Size.Y, 0.01);

            tube.IsEnabled = false;
            // Leaves one point, too few for a tube. The change must wait while the generator is
            // off, then empty the same mesh object once it is on.
            tube.RemovePoint(tube.Points[0]);
            tube.Refresh();
            host.Step();
            Assert.Equal(16, mesh.Bounds.Size.Y, 0.01);

            tube.IsEnabled = true;
            host.Step();
            Assert.Empty(mesh.Triangles);
        });

    static SplineTube Tube(params Vector3[] points)
    {
        var tube = new SceneObject().Add<SplineTube>();
        foreach (var point in points)
            tube.AddPoint(point);
        tube.Refresh();
        return tube;
    }

    static Mesh MeshOf(SplineTube tube) => tube.MeshObject!.Get<MeshRenderer>().Mesh!;
}
