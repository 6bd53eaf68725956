/*
 * Start runs a routine's first steps at once and lists it only if it is still unfinished; RunFrame
 * and RunEndOfFrame then share Resume, each picking the routines whose turn it is.
 */
namespace Frostivo.Engine;

/// <summary>Resumes the waiting routines, oldest first.</summary>
static class RoutineScheduler
{
    static readonly List<Routine> s_routines = [];

    public static void Start(Routine routine)
    {
        routine.ResumeIfDue();
        if (!routine.IsFinished)
            s_routines.Add(routine);
    }

    /// <summary>
    /// The frame check keeps a routine that has already stepped in this frame from stepping again.
    /// </summary>
    public static void RunFrame() =>
        Resume(static routine => routine.Awaited != Wait.EndOfFrame && routine.LastStepFrame < Time.Frame);

    public static void RunEndOfFrame() => Resume(static routine => routine.Awaited == Wait.EndOfFrame);

    static void Resume(Predicate<Routine> hasTurn)
    {
        // Routines started during the pass land beyond this count, and removal waits until the
        // end, so the indices hold.
        var count = s_routines.Count;
        for (var i = 0; i < count; i++)
        {
            if (!s_routines[i].IsFinished && hasTurn(s_routines[i]))
                s_routines[i].ResumeIfDue();
        }
        s_routines.RemoveAll(static routine => routine.IsFinished);
    }
}
