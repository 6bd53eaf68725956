using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Frostivo.Engine;

/// <summary>The running colliders by place; it catches up with their changes only when it is asked something.</summary>
/// <remarks>An answer lasts until the next question.</remarks>
static class ColliderIndex
{
    static readonly List<Group> s_groups = [];
    static readonly List<Entry> s_stale = [];
    static readonly List<IDynamicTreeProxy> s_candidates = [];
    static readonly List<Collider> s_answer = [];

    public static Entry Add(Collider collider)
    {
        var entry = new Entry(collider);
        MarkChanged(entry);
        return entry;
    }

    public static void Remove(Entry entry)
    {
        Unlist(entry);
        Triggers.Forget(entry);
    }

    public static void MarkChanged(Entry entry)
    {
        if (!entry.IsStale)
            s_stale.Add(entry);
        entry.IsStale = true;
        Triggers.Watch(entry);
    }

    /// <summary>The colliders whose bounds a ray meets.</summary>
    public static ReadOnlySpan<Collider> Along(in Ray ray, LayerMask layers)
    {
        CatchUp();
        foreach (var group in s_groups)
        {
            if (layers.Contains(group.Layer) && ray.Direction != Vector3.Zero)
                group.Tree.Query(s_candidates, ray.Origin, ray.Direction);
        }
        return TakeCandidates();
    }

    /// <summary>The colliders whose bounds meet a box, or come close.</summary>
    public static ReadOnlySpan<Collider> Within(in Bounds bounds, LayerMask layers, bool onlyTriggers = false)
    {
        CatchUp();
        foreach (var group in s_groups)
        {
            if (layers.Contains(group.Layer) && (group.IsTrigger || !onlyTriggers))
                group.Tree.Query(s_candidates, new JBoundingBox(bounds.Min, bounds.Max));
        }
        return TakeCandidates();
    }

    public static void CatchUp()
    {
        foreach (var entry in s_stale)
        {
            entry.IsStale = false;
            if (entry.IsCurrent)
                Relist(entry);
        }
        s_stale.Clear();
    }

    static void Relist(Entry entry)
    {
        var (bounds, group) = (entry.Collider.WorldBounds, GroupOf(entry.Collider));
        if (entry.Group == group && entry.Bounds.Union(bounds) == entry.Bounds)
            return;

        Unlist(entry);
        var size = bounds.Size;
        if (!float.IsFinite(size.LengthSquared()))
            return;
        // The margin gives a flat collider some thickness, and spares the tree small moves and slow growth.
        entry.Bounds = bounds.Grown(0.1f + Math.Min(size.X, Math.Min(size.Y, size.Z)) / 8);
        entry.Group = group;
        group.Tree.AddProxy(entry, active: false);
    }

    static void Unlist(Entry entry)
    {
        entry.Group?.Tree.RemoveProxy(entry);
        entry.Group = null;
    }

    static Group GroupOf(Collider collider)
    {
        foreach (var group in s_groups)
        {
            if (group.Layer == collider.Owner.Layer && group.IsTrigger == collider.IsTrigger)
                return group;
        }
        s_groups.Add(new Group(collider.Owner.Layer, collider.IsTrigger));
        return s_groups[^1];
    }

    static ReadOnlySpan<Collider> TakeCandidates()
    {
        s_answer.Clear();
        foreach (var candidate in s_candidates)
            s_answer.Add(((Entry)candidate).Collider);
        s_candidates.Clear();
        return CollectionsMarshal.AsSpan(s_answer);
    }

    /// <summary>Each kind has its own tree, so that a question never wades through thousands that it leaves out.</summary>
    public sealed class Group(Layer layer, bool isTrigger)
    {
        public Layer Layer => layer;
        public bool IsTrigger => isTrigger;
        public DynamicTree Tree { get; } = new(filter: static (_, _) => false);
    }

    /// <summary>What physics keeps about a collider, from one enabling to the next disabling.</summary>
    public sealed class Entry(Collider collider) : IDynamicTreeProxy
    {
        public Collider Collider => collider;
        public bool IsCurrent => collider.Entry == this;

        public Bounds Bounds { get; set; }
        public Group? Group { get; set; }
        public bool IsStale { get; set; }

        public bool IsWatched { get; set; }
        public Vector3? PositionAtLastStep { get; set; }
        public List<Entry>? Overlapping { get; set; }

        public int SetIndex { get; set; } = -1;
        public int NodePtr { get; set; }
        public JVector Velocity => JVector.Zero;
        public JBoundingBox WorldBoundingBox => new(Bounds.Min, Bounds.Max);
    }
}
