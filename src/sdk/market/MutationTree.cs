using static VLMarket.Market.MutationHistoryManager;

namespace VLMarket.Market;

/// <summary>One side of the ledger: the pending entries by currency or item code, in the order they were made.</summary>
sealed class MutationTree
{
    readonly Dictionary<string, List<Mutation>> m_entries = [];

    public IEnumerable<Mutation> Entries => m_entries.Values.SelectMany(entries => entries);

    public void Add(Mutation entry)
    {
        m_entries.TryAdd(entry.objectKey, []);
        m_entries[entry.objectKey].Add(entry);
    }

    /// <summary>The key stays, with an empty list.</summary>
    public void Remove(Mutation entry) => m_entries[entry.objectKey].Remove(entry);

    public int Sum(string key) =>
        int.CreateSaturating(m_entries.GetValueOrDefault(key)?.Sum(entry => (long)entry.amount) ?? 0);
}
