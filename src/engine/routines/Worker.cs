namespace Frostivo.Engine;

/// <summary>A task on a thread of its own, whose end a routine can wait for.</summary>
public sealed class Worker : Wait
{
    volatile bool m_isOver;

    Worker() { }

    public override bool IsOver => m_isOver;

    /// <summary>Starts the task; one that throws is logged as a fault, and ends all the same.</summary>
    public static Worker Start(Action task)
    {
        var worker = new Worker();
        var thread = new Thread(() =>
        {
            Hooks.Call(task, static run => run());
            worker.m_isOver = true;
        })
        {
            IsBackground = true,
        };
        thread.Start();
        Host.Current.Clock.Accompany(thread);
        return worker;
    }
}
