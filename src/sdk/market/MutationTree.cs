using static VLMarket.Market.MutationHistoryManager;

namespace VLMarket.Market;

/// <summary>One side of the ledger: the pending entries by currency or item code, and their sums.</summary>
sealed class MutationTree
{
    readonly Dictionary<string, List<Mutation>> m_entries = [];
    readonly Dictionary<string, int> m_sums = [];

    public IEnumerable<Mutation> Entries => m_entries.Values.SelectMany(entries => entries);

    public void Add(Mutation entry)
    {
        m_entries.TryAdd(entry.objectKey, []);
        m_entries[entry.objectKey].Add(entry);
    }

    public void Remove(Mutation entry)
    {
        m_entries[entry.objectKey].Remove(entry);
        m_sums.Remove(entry.objectKey);
    }

    public int Sum(string key) =>
        int.CreateSaturating(m_entries.GetValueOrDefault(key)?.Sum(entry => (long)entry.amount) ?? 0);

    public int CachedSum(string key) => m_sums.TryGetValue(key, out var sum) ? sum : Recalculate(key);

    public int Recalculate(string key) => m_sums[key] = Sum(key);
}
