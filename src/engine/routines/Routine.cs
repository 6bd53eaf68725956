namespace Frostivo.Engine;

/// <summary>The handle of running steps; another routine can yield it to wait for their end.</summary>
public sealed class Routine : Wait
{
    readonly Component m_owner;
    readonly Stack<IEnumerator<Wait>> m_steps = [];
    bool m_isStepping;

    internal Routine(Component owner, IEnumerable<Wait> steps)
    {
        m_owner = owner;
        m_steps.Push(steps.GetEnumerator());
    }

    public bool IsFinished { get; private set; }
    public override bool IsOver => IsFinished;

    internal Wait Awaited { get; private set; } = Frame;
    internal long LastStepFrame { get; private set; }

    /// <summary>Ends the routine where it stands; its <c>finally</c> blocks run.</summary>
    public void Stop()
    {
        IsFinished = true;
        // A routine that stops itself is still inside its iterator, which is let go when that step returns.
        while (!m_isStepping && m_steps.TryPop(out var steps))
            Hooks.Call(steps, static unfinished => unfinished.Dispose());
    }

    internal void ResumeIfDue()
    {
        m_isStepping = true;
        try
        {
            if (Awaited.IsOver)
                RunToNextWait();
        }
        catch (Exception exception)
        {
            IsFinished = true;
            Log.Fault($"A routine of {m_owner}", exception);
        }
        m_isStepping = false;
        if (IsFinished)
            Stop();
    }

    void RunToNextWait()
    {
        LastStepFrame = Time.Frame;
        while (!IsFinished && m_steps.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                m_steps.Pop().Dispose();
            }
            else if (steps.Current is Nested nested)
            {
                m_steps.Push(nested.Steps.GetEnumerator());
            }
            else
            {
                Awaited = steps.Current;
                return;
            }
        }
        IsFinished = true;
    }
}
