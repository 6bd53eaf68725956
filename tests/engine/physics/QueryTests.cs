/*
 * Checks raycasts and sphere overlaps against colliders placed with Props. Most queries follow a
 * change directly, with no host step between, so they show that the physics world takes in moves,
 * switches and new shapes on demand. The last test also holds the queries to precise hits on a
 * fine mesh and to no allocation.
 */
using Frostivo.Engine.Headless;
using static Frostivo.Tests.Engine.Physics.Props;

namespace Frostivo.Tests.Engine.Physics;

using Physics = Frostivo.Engine.Physics;

public class QueryTests
{
    /// <summary>
    /// Tops follow from the scale of 2: the box and the sphere reach 2 in local space and so 4 in
    /// the world, the capsule 10 / 2 * 2 = 10. The sheet is flat and stays at its own height of 2.
    /// </summary>
    [Theory]
    [InlineData("box", 4)]
    [InlineData("sphere", 4)]
    [InlineData("capsule", 10)]
    [InlineData("mesh", 2)]
    public void EveryShapeIsMetWhereItsScaledSurfaceIsAndOnlyFromOutside(string shape, float top) =>
        Fresh.Run(
            shape,
            top,
            static (shape, top) =>
            {
                Collider collider = shape switch
                {
                    "box" => new BoxCollider { Centre = Vector3.UnitY, Size = new Vector3(2) },
                    "sphere" => new SphereCollider { Centre = Vector3.UnitY, Radius = 1 },
                    "capsule" => new CapsuleCollider { Radius = 1, Height = 10 },
                    _ => new MeshCollider(Sheet(1)),
                };
                var thing = Place(shape, new Vector3(30, shape == "mesh" ? 2 : 0, 0), collider);
                (thing.LocalScale, thing.LocalRotation) = (new Vector3(2), Rotations.Euler(0, 30, 0));

                var hit = DropRay(30)!.Value;
                Assert.Equal(top, hit.Point.Y, 0.01);
                Assert.Equal(100 - top, hit.Distance, 0.01);
                Assert.Equal(1, hit.Normal.Y, 0.01);
                // The box turned by 30 degrees ends at 2 / cos 30° = 2.31 from its centre on this
                // line, but its bounds reach 2.73. A miss at 2.6 shows that the shape itself is
                // tested.
                Assert.Null(DropRay(32.6f));
                Assert.Null(Physics.Raycast(new Ray(new Vector3(30, 100, 0), -Vector3.UnitY), hit.Distance - 0.1f));
                // Starts below the surface and looks up, so it could meet the shape from within or
                // behind, which doesn't count.
                Assert.Null(Physics.Raycast(new Ray(new Vector3(30, top - 1, 0), Vector3.UnitY)));

                var found = new Collider[1];
                // The centre is 3 above the top, so a radius of 3.05 just touches and 2.95 just
                // falls short.
                Assert.Equal(1, Physics.OverlapSphere(new Vector3(30, top + 3, 0), 3.05f, found));
                Assert.Equal(0, Physics.OverlapSphere(new Vector3(30, top + 3, 0), 2.95f, found));
            }
        );

    [Fact]
    public void QueriesSeeThisMomentsPlacementsSwitchesAndLayers() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            Place("floor", default, new MeshCollider(Sheet(500)));
            var zone = Place("zone", new Vector3(0, 10, 0), new SphereCollider { IsTrigger = true });
            var group = Place("group", default).With(zone);
            Assert.Equal("zone", NameBelow(0));
            zone.Layer = Layer.Named("Zones");

            List<RayHit> hits = [];
            Physics.RaycastAll(new Ray(new Vector3(0, 100, 0), -Vector3.UnitY), hits);
            // Hits come nearest first: the zone is above the floor.
            Assert.Equal(["zone", "floor"], hits.Select(hit => hit.Collider.Owner.Name));
            Assert.Equal("floor", NameBelow(0, ~LayerMask.Of("Zones")));
            Assert.Equal(1, Physics.OverlapSphere(default, 50, new Collider[9], LayerMask.Of("Zones")));
            // Zone and floor are both in reach, but the count stops at the length of the array.
            Assert.Equal(1, Physics.OverlapSphere(default, 50, new Collider[1]));

            // Moves the zone through its parent, and the next query must already find it there.
            group.Position = new Vector3(20, 0, 0);
            Assert.Equal(("floor", "zone"), (NameBelow(0), NameBelow(20)));
            // The zone's centre is now at x = 20, so a ray at 25 meets it with radius 6.
            zone.Get<SphereCollider>().Radius = 6;
            Assert.Equal("zone", NameBelow(25));
            group.IsActive = false;
            Assert.Equal("floor", NameBelow(20));
            // Moved while inactive, so switching it on must use the new place, not the one where
            // it was last seen.
            group.Position = new Vector3(40, 0, 0);
            group.IsActive = true;
            Assert.Equal("zone", NameBelow(40));
            group.Destroy();
            host.Step();
            Assert.Equal("floor", NameBelow(40));

            static string? NameBelow(float x, LayerMask? layers = null) => DropRay(x, 0, layers)?.Collider.Owner.Name;
        });

    [Fact]
    public void AMeshColliderTakesEditsOnlyWhenTheMeshIsAssignedAgain() =>
        Fresh.Run(static () =>
        {
            var mesh = Sheet(5);
            var collider = Place("dough", default, new MeshCollider(mesh)).Get<MeshCollider>();
            foreach (ref var vertex in mesh.Vertices.AsSpan())
                vertex.Y = 7;
            // Marking the mesh as changed isn't enough for the collider, which keeps its old shape
            // until the assignment below. That assigns the same object, so the setter must not
            // skip an equal value.
            mesh.MarkChanged();

            Assert.Equal(0, DropRay(1)!.Value.Point.Y);
            collider.Mesh = mesh;
            Assert.Equal(7, DropRay(1)!.Value.Point.Y);
        });

    [Fact]
    public void NoRaySlipsThroughTheSeamsOfAFineMeshOrAllocates() =>
        Fresh.Run(static () =>
        {
            var cake = Geometry.HeightFields.Cake("heart");
            Place("cake", default, new MeshCollider(cake));
            // Rays aimed exactly at vertices meet the spots where several triangles join, and a
            // gap would show there first.
            var targets = Array.FindAll(cake.Vertices, vertex => vertex.Y > 1);
            var found = new Collider[1];

            // Doubles as a warm-up, so that one-time allocations are over before the second round
            // is measured.
            Assert.Equal(0, CountMisses());
            var before = GC.GetAllocatedBytesForCurrentThread();
            CountMisses();
            // Allows at most one byte per target, far less than the smallest object, so an
            // allocation per query would fail.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, targets.Length);

            int CountMisses()
            {
                var misses = 0;
                foreach (var target in targets)
                {
                    // Without a hit the difference is null and becomes 1, which is over the limit
                    // and so counts as a miss.
                    var isHit = Math.Abs(DropRay(target.X, target.Z)?.Point.Y - target.Y ?? 1) < 0.01f;
                    misses += isHit && Physics.OverlapSphere(target, 0.1f, found) == 1 ? 0 : 1;
                }
                return misses;
            }
        });
}
