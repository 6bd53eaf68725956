using Entry = Frostivo.Engine.ColliderIndex.Entry;

namespace Frostivo.Engine;

/// <summary>Finds what has entered a trigger, looking only at the colliders that changed since the last step.</summary>
static class Triggers
{
    static readonly List<Entry> s_watched = [];
    static readonly List<Entry> s_met = [];

    public static void Watch(Entry entry)
    {
        if (!entry.IsWatched)
            s_watched.Add(entry);
        entry.IsWatched = true;
    }

    public static void Forget(Entry entry)
    {
        foreach (var other in entry.Overlapping ?? [])
            other.Overlapping!.Remove(entry);
    }

    public static void Step()
    {
        ColliderIndex.CatchUp();
        var count = s_watched.Count;
        for (var i = 0; i < count; i++)
        {
            s_watched[i].IsWatched = false;
            if (s_watched[i].IsCurrent)
                Examine(s_watched[i]);
        }
        s_watched.RemoveRange(0, count);
        Meetings.Announce(static (component, other) => component.OnTriggerEnter(other));
    }

    static void Examine(Entry entry)
    {
        var collider = entry.Collider;
        var body = collider.Body;

        // A body is swept from where it was, or a quick blade would jump over what it should cut.
        var position = collider.Owner.Position;
        var travelled = body is null ? default : position - (entry.PositionAtLastStep ?? position);
        entry.PositionAtLastStep = position;
        // What it only passed through must be let go of again, even if it stops here.
        if (travelled != Vector3.Zero)
            Watch(entry);

        s_met.Clear();
        var way = collider.WorldBounds.Swept(-travelled);
        foreach (var other in ColliderIndex.Within(way, LayerMask.All, onlyTriggers: !collider.IsTrigger))
        {
            if (other.Body != body && collider.Overlaps(other, travelled))
                s_met.Add(other.Entry!);
        }
        Reconcile(entry);
    }

    static void Reconcile(Entry entry)
    {
        if (entry.Overlapping is null && s_met.Count == 0)
            return;

        Forget(entry);
        var before = entry.Overlapping ??= [];
        foreach (var other in s_met)
        {
            (other.Overlapping ??= []).Add(entry);
            if (!before.Contains(other))
                Meetings.Add(entry.Collider, other.Collider);
        }
        before.Clear();
        before.AddRange(s_met);
    }
}
