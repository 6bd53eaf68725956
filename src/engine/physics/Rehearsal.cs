using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Frostivo.Engine;

/// <summary>Has the slicer and the solver compiled on a worker, or the first cut and the first fall would each drop frames.</summary>
public static class Rehearsal
{
    /// <summary>For a host that shows frames in real time; it touches nothing live.</summary>
    public static void Start() =>
        Worker.Start(static () =>
        {
            CutARing();
            CrashTwoBoxes();
        });

    static void CutARing()
    {
        var rings = new TubeRing[200];
        for (var i = 0; i < rings.Length; i++)
        {
            var turn = Rotations.Euler(0, 340f * i / rings.Length, 0);
            rings[i] = new TubeRing(Vector3.Transform(new Vector3(-30, 0, 0), turn), turn, Distance: i);
        }
        var mesh = new Mesh();
        TubeMesh.Write(mesh, rings, CrossSection.Star(), radius: 12);
        for (var height = -10; height < 10; height++)
            MeshSlicer.Slice(mesh, new Plane(Vector3.UnitY, height), hasCutFaces: false, textureSize: 1);
    }

    static void CrashTwoBoxes()
    {
        using var world = new World();
        foreach (var side in new[] { -1, 1 })
        {
            var box = world.CreateRigidBody();
            box.AddShape(new BoxShape(1));
            (box.Position, box.Velocity) = (JVector.UnitX * side, JVector.UnitX * -side);
        }
        for (var step = 0; step < 2 * Time.FRAMES_PER_SECOND; step++)
            world.Step(Time.PHYSICS_STEP, multiThread: false);
    }
}
