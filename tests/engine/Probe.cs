/*
 * Records the order of a component's hooks by adding its name and the hook to a list that several
 * probes can share.
 */
namespace Frostivo.Tests.Engine;

/// <summary>Writes each of its hooks into a shared diary.</summary>
sealed class Probe(string name, List<string> diary, int order = 0) : Component
{
    public Action<Probe>? Creating { get; init; }
    public Action? Updated { get; init; }

    protected override int UpdateOrder => order;

    protected override void OnCreate()
    {
        // Runs before the note, so hooks that this action sets off at once would show up ahead of
        // "create".
        Creating?.Invoke(this);
        Note("create");
    }

    protected override void OnEnable() => Note("enable");

    protected override void OnFirstFrame() => Note("first");

    protected override void OnPhysicsStep() => Note("physics");

    protected override void OnUpdate()
    {
        // Noted first, so whatever Updated writes to the diary follows "update".
        Note("update");
        Updated?.Invoke();
    }

    protected override void OnLateUpdate() => Note("late");

    protected override void OnRendered() => Note("rendered");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    void Note(string hook) => diary.Add($"{name}{hook}");
}
