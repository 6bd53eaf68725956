/*
 * Checks contacts and motion of bodies by stepping a headless host. Place puts objects into the
 * scene, Witness notes whom they meet, and the tests compare those names and the final positions.
 * Each scenario runs through Fresh, so that objects from one don't meet those of another.
 */
using Frostivo.Engine.Headless;
using static Frostivo.Tests.Engine.Physics.Props;

namespace Frostivo.Tests.Engine.Physics;

public class BodyTests
{
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 1)]
    [InlineData(true, true, 1)]
    public void ATriggerNeedsABodyOnOneSideAndTellsBothOncePerEntry(bool onZone, bool onBlob, int entries) =>
        Fresh.Run(
            onZone,
            onBlob,
            entries,
            static (onZone, onBlob, entries) =>
            {
                using var host = new HeadlessHost();
                var zone = Place("zone", default, new SphereCollider { Radius = 3, IsTrigger = true }, new Witness());
                var blob = Place("blob", Vector3.UnitX, new SphereCollider(), new Witness());
                // Both sides get a body in each case, but a disabled one must count as none.
                zone.Add(new Body { IsKinematic = true, IsEnabled = onZone });
                blob.Add(new Body { IsKinematic = true, IsEnabled = onBlob });

                host.Step();
                // Moves the blob within the zone's radius of 3, which must not count as a new
                // entry.
                blob.Position = Vector3.UnitY;
                host.Step(3);
                Assert.Equal(Enumerable.Repeat("blob", entries), zone.Get<Witness>().Entered);
                Assert.Equal(Enumerable.Repeat("zone", entries), blob.Get<Witness>().Entered);

                // Switching the zone off and on makes a second entry, and leaving and coming back
                // makes a third, hence 3 * entries below.
                zone.IsActive = false;
                zone.IsActive = true;
                host.Step();
                blob.Position = new Vector3(50);
                host.Step(2);
                blob.Position = default;
                host.Step();
                Assert.Equal(3 * entries, zone.Get<Witness>().Entered.Count);
                Assert.Empty(blob.Get<Witness>().Hit);
            }
        );

    [Fact]
    public void ATeleportedBladeMeetsAllOnItsWayButNotWhileHidden() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            foreach (
                var (name, x, z) in new[] { ("near", 0, 20), ("far", 0, 60), ("aside", 30, 40), ("beyond", 0, 120) }
            )
                Place(name, new Vector3(x, 0, z), new MeshCollider(Sheet(4)), new Body { IsKinematic = true });
            var blade = Place("blade", default, new Body { IsKinematic = true }, new Witness());
            // The trigger sits on a child, while the body and the witness are on the parent, which
            // must hear of its contacts.
            blade.With(new SceneObject().With(new BoxCollider { Size = new(40, 2, 1), IsTrigger = true }));
            host.Step();

            // The jump to z = 100 passes the sheets at 20 and 60. The one at x = 30 starts at 26,
            // beyond the blade's half width of 20, and the last stands at 120.
            blade.Get<Body>().Position = new Vector3(0, 0, 100);
            host.Step(2);
            // Moved back while inactive, the blade must not sweep the way between; otherwise both
            // names would appear twice.
            blade.IsActive = false;
            blade.Position = default;
            blade.IsActive = true;
            host.Step(2);

            Assert.Equal(["far", "near"], blade.Get<Witness>().Entered.Order());
        });

    [Fact]
    public void ForcesAndImpulsesMoveOnlyALooseBodyByItsMass() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var body = new Body
            {
                Mass = 2,
                UsesGravity = false,
                IsKinematic = true,
            };
            Place("ball", default, body);
            // A kinematic body must drop this impulse, not store it: the position checked later
            // has y = 0.
            body.AddImpulse(new Vector3(0, 99, 0));
            host.Step();

            body.IsKinematic = false;
            body.AddImpulse(new Vector3(20, 0, 0));
            // Dividing by the step length makes a force that lasts one step equal an impulse of 6.
            // With mass 2 that gives a speed of 3 along Z, beside 20 / 2 = 10 along X.
            body.AddForce(new Vector3(0, 0, 6) / Time.PHYSICS_STEP);
            host.RunFor(1);
            Assert.Equal(0, Vector3.Distance(new Vector3(10, 0, 3), body.Position), 0.5);

            // Setting the position keeps the velocity, so one second adds about 10 to 500. The
            // second after that adds nothing, as the body is kinematic again.
            body.Position = new Vector3(500, 0, 0);
            host.RunFor(1);
            body.IsKinematic = true;
            host.RunFor(1);
            Assert.Equal(510, body.Position.X, 1.0);
        });

    [Theory]
    [InlineData(0)]
    [InlineData(900)]
    public void ACubeLandsOnThinGroundAtAnySpeedAndFallsOnWhenThatGoes(float speed) =>
        Fresh.Run(
            speed,
            static speed =>
            {
                using var host = new HeadlessHost();
                var tray = Place("tray", default, new MeshCollider(Sheet(50)), new Witness());
                // The cube falls through this trigger on its way, which must neither stop it nor
                // show up among its hits.
                Place("zone", new Vector3(0, 20, 0), new BoxCollider { Size = new(50, 1, 50), IsTrigger = true });
                // Touches the tray from the start, but two things that don't move freely must not
                // report a collision with each other.
                Place("fixed", default, new BoxCollider { Centre = new(30, 0, 0) }, new Body { IsKinematic = true });
                // As with a sliced piece, the shape lies far from the object's origin.
                var shape = new BoxCollider { Centre = new(-20, 4, 0), Size = new Vector3(8) };
                var cube = Place(
                    "cube",
                    new(0, 40, 0),
                    shape,
                    new Body { Velocity = new(0, -speed, 0) },
                    new Witness()
                );

                host.RunFor(3);
                Assert.Equal(0, shape.WorldBounds.Min.Y, 0.25);
                Assert.Equal(-20, shape.WorldBounds.Centre.X, 1.0);
                Assert.Equal(["tray"], cube.Get<Witness>().Hit);
                Assert.Equal(["cube"], tray.Get<Witness>().Hit);

                // The resting cube has to notice that its support is gone. To fall 40 to 60 units
                // in the first second, it needs a gravity of about 80 to 120 units per second
                // squared.
                tray.Get<Collider>().IsEnabled = false;
                host.RunFor(1);
                Assert.InRange(cube.Position.Y, -60, -40);
            }
        );

    [Fact]
    public void CubesPileUpTheSameWayEveryTime()
    {
        var heights = Pile();

        // Compared without tolerance: two runs from fresh state must agree to the last bit.
        Assert.Equal(heights, Pile());
        // The table top is at 0, so a cube of size 8 rests with its centre at 4, and one on top of
        // another at about 12.
        Assert.InRange(heights.Min(), 3.5f, 4.5f);
        Assert.True(heights.Max() > 11, "No cube came to rest on another.");

        static float[] Pile() =>
            Fresh.Get(
                12,
                static count =>
                {
                    using var host = new HeadlessHost();
                    Place("table", new Vector3(0, -5, 0), new BoxCollider { Size = new(900, 10, 900) });
                    var cubes = Enumerable
                        .Range(0, count)
                        .Select(i => new Vector3(i % 4 * 9 + i / 4, 10 + i / 4 * 12, i % 3))
                        .Select(at => Place("cube", at, new BoxCollider { Size = new(8) }, new Body(), new Witness()))
                        .ToList();
                    host.RunFor(6);
                    Assert.Contains("cube", cubes[0].Get<Witness>().Hit);
                    return cubes.Select(cube => cube.Position.Y).ToArray();
                }
            );
    }
}
