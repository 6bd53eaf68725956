namespace VLMarket.Market;

/// <summary>Builds look-up tables of the backend's records.</summary>
static class RecordTables
{
    /// <summary>A record without a key is left out, and of two with the same key the first counts.</summary>
    public static Dictionary<string, T> KeyedBy<T>(this IEnumerable<T> records, Func<T, string?> keyOf) =>
        records.Where(record => keyOf(record) is not null).DistinctBy(keyOf).ToDictionary(record => keyOf(record)!);
}
