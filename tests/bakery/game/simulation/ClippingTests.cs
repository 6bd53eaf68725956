/*
 * Checks how DoughController presses dough meshes against a floor, a flat wall or a curved wall,
 * and how it picks the curved wall for a dough section. The mesh tests build a few vertices by
 * hand, clip them in place and then read the same mesh, with vertices in the node's own space and
 * walls in world space. The section test needs a started game, since the tray and the section
 * prefab come from its singletons.
 */
using Frostivo.Engine.Headless;

namespace Frostivo.Tests.Bakery.Game.Simulation;

public sealed class ClippingTests
{
    static readonly Plane s_rim = Planes.Through(new(0, 100, 0), -Vector3.UnitY);

    [Fact]
    public void TheFloorRemovesWhatIsUnderItAndCutsWhatCrossesIt()
    {
        // Raising the node by 10 puts the world floor at local y = -10, so triangle (2, 3, 4) lies
        // wholly below it and (0, 2, 3) crosses it.
        var node = new SceneObject { LocalPosition = new(0, 10, 0) };
        var mesh = new Mesh
        {
            Vertices = [new(0, -6, 0), new(0, 2, 0), new(8, -14, 0), new(0, -20, 0), new(9, -20, 0), new(5, 5, 0)],
            Triangles = [1, 5, 0, 2, 3, 4, 0, 2, 3],
        };
        DoughController.ClipToPlaneRemovingHiddenPolys(node, mesh, Planes.Through(default, -Vector3.UnitY));

        // A removed triangle stays as three zeros, which keeps the index count. Vertex 2 slides
        // along its edge towards vertex 0, from (8, -14) to the halfway point (4, -10), where the
        // edge meets the floor.
        Assert.Equal([1, 5, 0, 0, 0, 0, 0, 2, 3], mesh.Triangles);
        AssertClose([new(0, -6, 0), new(0, 2, 0), new(4, -10, 0), new(0, -10, 0)], mesh.Vertices[..4]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BelowTheRimAWallPressesDoughFlatAndTurnsItsNormalsWithDepth(bool isRadial) =>
        Fresh.Run(
            isRadial,
            static isRadial =>
            {
                using var host = new HeadlessHost();
                // Half a turn flips x: local -25 is world 25, beyond the wall's face at 20, while
                // local -15 is still inside.
                var node = new SceneObject { LocalRotation = Rotations.Euler(0, 180, 0) };
                var mesh = new Mesh
                {
                    Vertices = [new(-25, 110, 0), new(-15, 70, 0), new(-25, 70, 0), new(-25, 10, 0)],
                    Normals = [.. Enumerable.Repeat(Vector3.UnitY, 4)],
                };
                if (isRadial)
                {
                    Wall(at: 20, Layer.Default);
                    // This nearer wall must be ignored for its layer; if it counted, the vertex at
                    // 15 would be pressed in to 10.
                    Wall(at: 10, Layer.Named("Other"));
                    var axis = new SceneObject().Add(new CapsuleCollider());
                    DoughController.ClipToRadialClipper(node, mesh, axis, s_rim);
                }
                else
                {
                    DoughController.ClipToPlane(node, mesh, Planes.Through(new(20, 0, 0), Vector3.UnitX), s_rim);
                }

                AssertClose([new(-25, 110, 0), new(-15, 70, 0), new(-20, 70, 0), new(-20, 10, 0)], mesh.Vertices);
                // The vertex above the rim keeps its normal. At 30 below the rim the normal is
                // midway between up and outward, without being rescaled to unit length, and at 90
                // below it points straight outward.
                AssertClose([Vector3.UnitY, Vector3.UnitY, new(-0.5f, 0.5f, 0), -Vector3.UnitX], mesh.Normals);

                static void Wall(float at, Layer layer) =>
                    new SceneObject { Layer = layer }
                        .With(new BoxCollider { Centre = new(at + 1, 0, 0), Size = new(2, 400, 50) })
                        .Spawn();
            }
        );

    [Fact]
    public void ASectionIsClippedOnlyByTheOneCurvedWallThatItLiesIn() =>
        Fresh.Run(static () =>
        {
            using var game = Tins.Start();
            CapsuleCollider[] clips = [Clip(x: -20), Clip(x: 20)];
            GameManager.Instance.CurrentTray!.m_radialClips = clips;

            // The clips span x from -30 to -10 and from 10 to 30. Here 15 and 25 lie in the right
            // one, and the node at 0, which is in neither, does not spoil the match. Nodes in both
            // clips give null, as does a node exactly one radius away.
            Assert.Same(clips[1], DoughController.FindBestRadialClipper(Section(0, 15, 25)));
            Assert.Null(DoughController.FindBestRadialClipper(Section(-15, 15)));
            Assert.Null(DoughController.FindBestRadialClipper(Section(0, 30)));

            static CapsuleCollider Clip(float x) =>
                new SceneObject { LocalPosition = new(x, 99, 0) }.Add(new CapsuleCollider { Radius = 10 });

            static StaticDoughSection Section(params float[] xs)
            {
                var section =
                    DoughController.Instance.m_dynamicDoughSectionPrefab.Sample.m_staticDoughSectionPrefab.Instantiate();
                foreach (var x in xs)
                    section.AddSplineNode(new(x, 0, 0));
                return section;
            }
        });

    static void AssertClose(Vector3[] expected, Vector3[] actual) =>
        Assert.Equal(expected, actual, static (a, b) => Vector3.Distance(a, b) < 1e-3f);
}
