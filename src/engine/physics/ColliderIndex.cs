using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Frostivo.Engine;

/// <summary>The running colliders by place; it catches up with their changes only when it is asked something.</summary>
/// <remarks>An answer lasts until the next question.</remarks>
static class ColliderIndex
{
    static readonly DynamicTree s_tree = new(filter: static (_, _) => false);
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
        if (ray.Direction != Vector3.Zero)
            s_tree.Query(s_candidates, ray.Origin, ray.Direction);
        return TakeCandidates(layers);
    }

    /// <summary>The colliders whose bounds meet a box.</summary>
    public static ReadOnlySpan<Collider> Within(in Bounds bounds, LayerMask layers)
    {
        CatchUp();
        s_tree.Query(s_candidates, new JBoundingBox(bounds.Min, bounds.Max));
        return TakeCandidates(layers);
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
        // The margin keeps a flat collider from having no thickness, and spares the tree the smallest moves.
        const float MARGIN = 0.25f;
        var bounds = entry.Collider.WorldBounds;
        if (entry.IsListed && entry.Bounds.Union(bounds) == entry.Bounds)
            return;

        Unlist(entry);
        entry.Bounds = bounds.Grown(MARGIN);
        entry.IsListed = float.IsFinite(bounds.Size.LengthSquared());
        if (entry.IsListed)
            s_tree.AddProxy(entry, active: false);
    }

    static void Unlist(Entry entry)
    {
        if (entry.IsListed)
            s_tree.RemoveProxy(entry);
        entry.IsListed = false;
    }

    static ReadOnlySpan<Collider> TakeCandidates(LayerMask layers)
    {
        s_answer.Clear();
        foreach (var candidate in s_candidates)
        {
            var collider = ((Entry)candidate).Collider;
            if (layers.Contains(collider.Owner.Layer))
                s_answer.Add(collider);
        }
        s_candidates.Clear();
        return CollectionsMarshal.AsSpan(s_answer);
    }

    /// <summary>What physics keeps about a collider, from one enabling to the next disabling.</summary>
    public sealed class Entry(Collider collider) : IDynamicTreeProxy
    {
        public Collider Collider => collider;
        public bool IsCurrent => collider.Entry == this;

        public Bounds Bounds { get; set; }
        public bool IsListed { get; set; }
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
