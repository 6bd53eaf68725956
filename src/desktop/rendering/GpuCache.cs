using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Frostivo.Desktop;

/// <summary>The copies that the graphics card holds of engine objects, each freed once its object is gone or long unused.</summary>
/// <param name="create">Makes an object's copy.</param>
/// <param name="patience">For how many sweeps an unused copy is kept.</param>
public sealed class GpuCache<TSource, TCopy>(Func<TSource, TCopy> create, long patience = long.MaxValue)
    where TSource : class
    where TCopy : IDisposable
{
    readonly ConditionalWeakTable<TSource, Entry> m_table = [];
    readonly HashSet<Entry> m_entries = [];
    long m_sweeps;

    public int Count => m_entries.Count;

    public TCopy this[TSource source]
    {
        get
        {
            if (!m_table.TryGetValue(source, out var entry))
            {
                m_table.Add(source, entry = new Entry(new(source), create(source)));
                m_entries.Add(entry);
            }
            entry.LastUse = m_sweeps;
            return entry.Copy;
        }
    }

    /// <summary>An object's copy, if there is one; unlike the indexer, this neither makes one nor counts as a use.</summary>
    public bool TryGet(TSource source, [MaybeNullWhen(false)] out TCopy copy)
    {
        var isThere = m_table.TryGetValue(source, out var entry);
        copy = isThere ? entry!.Copy : default;
        return isThere;
    }

    public void Release(TSource source)
    {
        if (m_table.TryGetValue(source, out var entry))
            Free(entry);
    }

    public void Sweep()
    {
        m_sweeps++;
        foreach (var entry in m_entries)
        {
            if (m_sweeps - entry.LastUse > patience || !entry.Source.TryGetTarget(out _))
                Free(entry);
        }
    }

    void Free(Entry entry)
    {
        if (entry.Source.TryGetTarget(out var source))
            m_table.Remove(source);
        m_entries.Remove(entry);
        entry.Copy.Dispose();
    }

    sealed class Entry(WeakReference<TSource> source, TCopy copy)
    {
        public WeakReference<TSource> Source => source;
        public TCopy Copy => copy;
        public long LastUse { get; set; }
    }
}
