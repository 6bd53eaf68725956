namespace VLCore.Utils;

/// <summary>Runs the routines of managers that are no components, across scene loads.</summary>
public sealed class CoroutineHelper : MonoSingleton<CoroutineHelper>
{
    public Routine Run(IEnumerable<Wait> steps) => StartRoutine(steps);

    public void Stop(Routine? routine) => routine?.Stop();

    protected override void Init() { }
}
