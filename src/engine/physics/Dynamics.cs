using Jitter2;
using Jitter2.LinearMath;

namespace Frostivo.Engine;

/// <summary>Moves the bodies that are not kinematic; without any, it does nothing at all.</summary>
static class Dynamics
{
    static readonly List<Body> s_released = [];
    static readonly List<LooseBody> s_bodies = [];

    // Nothing sleeps: the solver doesn't know the ground, and so couldn't wake a body when that goes. The solver's
    // usual order of contacts changes from run to run even on one thread, and the cubes' fall then with it, so it
    // keeps a fixed order: a seed must replay a game, and there are never more than a tray of cubes to solve.
    static World World =>
        field ??= new World
        {
            Gravity = JVector.Zero,
            AllowDeactivation = false,
            SolveMode = SolveMode.Deterministic,
        };

    public static void Release(Body body) => s_released.Add(body);

    public static void Step()
    {
        s_bodies.RemoveAll(static loose => loose.LeaveIfHeld());
        foreach (var body in s_released)
        {
            if (body.IsLoose && !s_bodies.Exists(loose => loose.Body == body))
                s_bodies.Add(new LooseBody(World, body));
        }
        s_released.Clear();
        if (s_bodies.Count == 0)
            return;

        s_bodies.ForEach(static loose => loose.BeforeStep());
        World.Step(Time.PHYSICS_STEP, multiThread: false);
        s_bodies.ForEach(static loose => loose.AfterStep());
        Meetings.Announce(static (component, other) => component.OnCollisionEnter(other));
    }
}
