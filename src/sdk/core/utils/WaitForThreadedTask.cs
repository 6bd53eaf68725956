namespace VLCore.Utils;

/// <summary>Starts a task on a thread of its own; the wait ends when the task returns or throws.</summary>
public sealed class WaitForThreadedTask : Wait
{
    readonly Worker m_worker;

    /// <param name="task">Must not touch engine objects: it gets a snapshot taken on the main thread.</param>
    /// <param name="priority">Accepted for callers that name one; the worker runs at the default priority.</param>
    public WaitForThreadedTask(Action task, ThreadPriority priority = ThreadPriority.Normal) =>
        m_worker = Worker.Start(task);

    /// <summary>True from construction until the task has returned.</summary>
    public bool isRunning => !m_worker.IsOver;

    public bool keepWaiting => isRunning;

    public override bool IsOver => !isRunning;
}
