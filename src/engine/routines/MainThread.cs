using System.Collections.Concurrent;

namespace Frostivo.Engine;

/// <summary>The way from any thread, or from this frame, to the start of the next frame.</summary>
public static class MainThread
{
    static readonly ConcurrentQueue<Action> s_posted = new();

    public static void Post(Action action) => s_posted.Enqueue(action);

    internal static void RunPosted()
    {
        for (var left = s_posted.Count; left > 0 && s_posted.TryDequeue(out var action); left--)
            Hooks.Call(action, static run => run());
    }
}
