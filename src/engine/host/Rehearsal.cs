using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Frostivo.Engine;

/// <summary>Has the game's code compiled on a worker, or the first cut, the first fall and every other first would drop frames.</summary>
public static class Rehearsal
{
    const BindingFlags DECLARED = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>For a host that shows frames in real time; it touches nothing live.</summary>
    /// <param name="code">Assemblies besides the engine's and the solver's whose methods are all compiled, to be ready at their first call.</param>
    public static void Start(params Assembly[] code) =>
        Worker.Start(() =>
        {
            // What a cut and a fall use is compiled first, and with the generic code that only running it reaches.
            CutARing();
            CrashTwoBoxes();
            Compile([typeof(Rehearsal).Assembly, typeof(World).Assembly, .. code]);
        });

    /// <summary>Compiles every method that can be compiled without running it, and runs none.</summary>
    public static void Compile(IEnumerable<Assembly> code)
    {
        foreach (var type in code.Distinct().SelectMany(static assembly => assembly.GetTypes()))
        {
            if (type.ContainsGenericParameters)
                continue;
            // A type's initialiser runs once, when it must, and is left alone.
            var constructors = type.GetConstructors(DECLARED | BindingFlags.Instance);
            foreach (
                var method in type.GetMethods(DECLARED | BindingFlags.Instance | BindingFlags.Static)
                    .Concat<MethodBase>(constructors)
            )
            {
                if (HasCode(method))
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
        }
    }

    static bool HasCode(MethodBase method) =>
        !method.IsAbstract
        && !method.ContainsGenericParameters
        && !method.Attributes.HasFlag(MethodAttributes.PinvokeImpl)
        && (method.GetMethodImplementationFlags() & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime))
            == 0;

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
