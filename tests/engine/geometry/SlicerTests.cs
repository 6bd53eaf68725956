/*
 * Cuts cakes from HeightFields with MeshSlicer and checks the pieces by volume, closedness,
 * winding and normals. Slice gives null or a pair, with the piece on the negative side of the
 * plane first; in a cut piece, part 1 of the mesh holds the cut faces. Dice feeds the rest of one
 * cut into the next, which is why it passes hasCutFaces as true. The last test goes through
 * Sliceable on live objects instead, where a cut reports by callback and the sliced original goes
 * at the next host step.
 */
using Frostivo.Engine.Headless;
using static Frostivo.Tests.Engine.Geometry.HeightFields;

namespace Frostivo.Tests.Engine.Geometry;

using Physics = Frostivo.Engine.Physics;

public class SlicerTests
{
    /// <summary>
    /// The normal points down, so what lies above the knife is on the negative side and comes first
    /// in the pair, as the slab.
    /// </summary>
    static readonly Plane s_level = Planes.Through(new Vector3(0, KNIFE_HEIGHT, 0), -Vector3.UnitY);

    [Theory]
    [InlineData("heart")]
    [InlineData("ring")]
    [InlineData("square")]
    [InlineData("patchy")]
    [InlineData("terraced")]
    public void ACakeIsDicedIntoClosedCubesWithoutLosingVolume(string shape)
    {
        var cake = Cake(shape);

        var (slab, bottom) = MeshSlicer.Slice(cake, s_level, hasCutFaces: false, textureSize: 1)!.Value;
        // Strips are cut along X first, then each strip along Z, so cubes have cut faces from up
        // to three directions.
        var cubes = Dice(slab, Vector3.UnitX).SelectMany(strip => Dice(strip, Vector3.UnitZ)).ToList();

        Assert.InRange(cubes.Count, 50, 144);
        // Measured from a level far below, so that a gap in any level face would count too.
        Assert.Equal(VolumeAbove(cake, -50), cubes.Append(bottom).Sum(piece => VolumeAbove(piece, -50)), 1.0);
        // Leaves the bottom out, so this compares the dicing alone with the slab it started from.
        Assert.Equal(VolumeAbove(slab, 0), cubes.Sum(cube => VolumeAbove(cube, 0)), 0.5);
        Assert.All(
            cubes,
            cube =>
            {
                Assert.True(IsClosed(cube));
                Assert.InRange(VolumeAbove(cube, 0), 0, 8 * 8 * 7);
                Assert.InRange(Math.Max(cube.Bounds.Size.X, cube.Bounds.Size.Z), 0, 8.01f);
                // The number of different indices equals the number of vertices, so no piece drags
                // along vertices that its triangles don't use.
                Assert.Equal(cube.Vertices.Length, cube.Triangles.Distinct().Count());
            }
        );
        Assert.InRange(cubes.Append(bottom).Sum(AreaOfCutFacesInsideOut), 0, 1);
    }

    [Fact]
    public void ACutComesOutTheSameWhateverCutsCameBeforeItOnItsThread()
    {
        static (Mesh, Mesh) Cut() =>
            MeshSlicer.Slice(Cake("heart"), s_level, hasCutFaces: false, textureSize: 1)!.Value;
        (Mesh, Mesh)? fresh = null;
        // A new thread has no earlier cuts behind it, so state that the slicer keeps per thread
        // starts out empty there.
        var thread = new Thread(() => fresh = Cut());
        thread.Start();
        thread.Join();
        var first = fresh!.Value;

        // Another shape and another plane, x = -3, leave different leftovers on this thread before
        // the same cut is made again.
        MeshSlicer.Slice(Cake("terraced"), new Plane(Vector3.UnitX, 3), hasCutFaces: false, textureSize: 1);
        var later = Cut();

        foreach (var (one, other) in new[] { (first.Item1, later.Item1), (first.Item2, later.Item2) })
        {
            Assert.Equal(one.Vertices, other.Vertices);
            Assert.Equal(one.Normals, other.Normals);
            Assert.Equal(one.Triangles, other.Triangles);
            Assert.Equal(one.PartStarts, other.PartStarts);
        }
    }

    [Fact]
    public void TheCutFaceOfARingLeavesItsHoleOpen()
    {
        var (_, bottom) = MeshSlicer.Slice(Cake("ring"), s_level, hasCutFaces: false, textureSize: 1)!.Value;

        // A triangle laid across the hole would have its centre nearer to the axis than 16.
        Assert.All(
            Faces(bottom, bottom.Part(1)),
            face => Assert.InRange(((face[0] + face[1] + face[2]) / 3).XZ().Length(), 16, 40)
        );
    }

    [Fact]
    public void HollowsPressedInUnderAnOverhangDoNotWreckTheCutFace()
    {
        var random = new Random(1);
        // Twelve walls from 37 to 39.75. The one seeded Random runs on through them, so the bumps
        // differ from wall to wall but not from run to run.
        for (var wall = 37f; wall < 40; wall += 0.25f)
        {
            var cake = Cake("patchy");
            foreach (ref var vertex in cake.Vertices.AsSpan())
            {
                vertex.Y += 1.6f * (random.NextSingle() - 0.5f);
                // Pulls the vertices below the knife inwards while those above stay put, which
                // makes the overhang. The ref variable writes straight into the mesh's array.
                if (vertex.Y < KNIFE_HEIGHT)
                    vertex = Vector3.Clamp(vertex, new Vector3(-wall), new Vector3(wall));
            }

            var (_, bottom) = MeshSlicer.Slice(cake, s_level, hasCutFaces: false, textureSize: 1)!.Value;

            Assert.InRange(AreaOfCutFacesInsideOut(bottom), 0, 20);
        }
    }

    [Fact]
    public void ACutAcrossTheOpenUndersideStillGetsAFace()
    {
        var (left, _) = MeshSlicer.Slice(Cake("square"), new Plane(Vector3.UnitX, 0), false, textureSize: 1)!.Value;

        // Facing is twice as long as the triangle's area, hence the half. Its X is signed, so
        // triangles wound the wrong way would lower the sum below 80 * 16 = 1280.
        Assert.Equal(80 * 16, Faces(left, left.Part(1)).Sum(face => Facing(face).X / 2), tolerance: 80f);
    }

    [Fact]
    public void PiecesAreTwinsThatWakeCompleteBeforeTheOriginalGoes() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            List<string> diary = [];
            var (crust, crumb, overlay) = (new Material("crust"), new Material("crumb"), new Material("overlay"));
            var template = new Template(() =>
                new SceneObject().With(new MeshRenderer(), new MeshCollider(), new Sliceable(), new Probe("", diary))
            );
            var tray = new SceneObject { LocalPosition = new(100, 5, 0) }.Spawn();
            // Tray offset and half turn make world and local space differ: the cake stands from y
            // = 5, and its local X points the other way.
            var cake = template.Instantiate(tray);
            (cake.Tag, cake.Layer, cake.LocalRotation) = ("Cake", Layer.Named("Dough"), Rotations.Euler(0, 180, 0));
            cake.Get<MeshRenderer>().Mesh = Cake("square");
            cake.Get<MeshRenderer>().Materials = [crust, overlay];
            cake.Get<Sliceable>().CutMaterial = crumb;

            // A plane that misses uses up its id too: the next cut with id 1 gets no callback,
            // although it would meet the cake.
            Assert.False(Cut(cake, new Vector3(0, 99, 0), Vector3.UnitY, id: 1)!.Value.HasPieces);
            Assert.Null(Cut(cake, new Vector3(0, 15, 0), Vector3.UnitY, id: 1));
            var slab = Cut(cake, new Vector3(0, 15, 0), Vector3.UnitY, id: 2)!.Value.Positive!;
            // The cake has been sliced but lives until the step, and a further cut with a new id
            // yields no pieces.
            Assert.False(Cut(cake, new Vector3(0, 14, 0), Vector3.UnitY, id: 3)!.Value.HasPieces);
            var strip = Cut(slab, new Vector3(130, 0, 0), Vector3.UnitX, id: 4)!.Value.Positive!;
            host.Step();

            // One cake and two pairs of pieces make five creations; then the cake and the slab go,
            // which leaves three children on the tray.
            Assert.Equal(
                "create create create create create destroy destroy",
                string.Join(' ', diary.Where(hook => hook is "create" or "destroy"))
            );
            Assert.Equal(3, tray.Children.Count);
            Assert.Equal(("Cake", Layer.Named("Dough")), (strip.Tag, strip.Layer));
            // The cut material goes in at index 1, before the overlay that has no mesh part of its
            // own, and the second cut doesn't add it again.
            Assert.Equal([crust, crumb, overlay], strip.Get<MeshRenderer>().Materials);
            Assert.Equal(2, strip.Get<MeshRenderer>().Mesh!.PartCount);
            var hit = Physics.Raycast(new Ray(new Vector3(135, 99, 0), -Vector3.UnitY));
            Assert.Same(strip, hit?.Collider.Owner);
            Assert.Equal(130, hit!.Value.Collider.WorldBounds.Min.X, 0.01);

            static SliceResult? Cut(SceneObject piece, Vector3 point, Vector3 normal, int id)
            {
                // Stays null if the callback has not run by the time Slice returns.
                SliceResult? outcome = null;
                piece.Get<Sliceable>().Slice(Planes.Through(point, normal), id, result => outcome = result);
                return outcome;
            }
        });

    static IEnumerable<Mesh> Dice(Mesh rest, Vector3 axis)
    {
        // Planes stand at -48, -40 and so on up to 40. One that misses the rest gives null and is
        // skipped; otherwise the part below the line is done and the part above is cut further.
        for (var line = -48; line < 48; line += 8)
        {
            if (MeshSlicer.Slice(rest, new Plane(axis, -line), hasCutFaces: true, textureSize: 1) is { } pieces)
            {
                yield return pieces.Negative;
                rest = pieces.Positive;
            }
        }
        yield return rest;
    }

    /// <summary>
    /// Adds up the area of triangles whose winding opposes the stored normal of their first corner.
    /// The floor of 0 keeps well-wound triangles from cancelling bad ones.
    /// </summary>
    static float AreaOfCutFacesInsideOut(Mesh mesh) =>
        Faces(mesh, mesh.Part(1))
            .Zip(mesh.Triangles[mesh.Part(1)].Chunk(3))
            .Sum(face => Math.Max(-Vector3.Dot(Facing(face.First), mesh.Normals[face.Second[0]]) / 2, 0));
}
