namespace VLCore.Utils;

/// <summary>Starts a task on a thread of its own; the wait ends when the task returns or throws.</summary>
public sealed class WaitForThreadedTask(Action task) : Wait
{
    readonly Worker m_worker = Worker.Start(task);

    public bool keepWaiting => !IsOver;
    public override bool IsOver => m_worker.IsOver;
}
