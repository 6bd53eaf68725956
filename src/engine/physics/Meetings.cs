namespace Frostivo.Engine;

/// <summary>Holds back the news that colliders met until the step is through, since a hook may change anything.</summary>
static class Meetings
{
    static readonly Queue<(Collider, Collider)> s_pending = [];

    public static void Add(Collider a, Collider b) => s_pending.Enqueue((a, b));

    /// <summary>Tells the running components beside each collider, and beside its body.</summary>
    public static void Announce(Action<Component, Collider> hook)
    {
        while (s_pending.TryDequeue(out var meeting))
        {
            var (a, b) = meeting;
            // A zone that switched itself off on the first entry hears of no second one.
            if (!a.IsRunning || !b.IsRunning)
                continue;
            Tell(a, b, hook);
            Tell(b, a, hook);
        }
    }

    static void Tell(Collider collider, Collider other, Action<Component, Collider> hook)
    {
        IEnumerable<Component> listeners = collider.Owner.Components;
        if (collider.Body is { } body && body.Owner != collider.Owner)
            listeners = listeners.Concat(body.Owner.Components);

        foreach (var listener in listeners.ToArray())
        {
            if (listener.IsRunning)
                Hooks.Call(listener, component => hook(component, other));
        }
    }
}
