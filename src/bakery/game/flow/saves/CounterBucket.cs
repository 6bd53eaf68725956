using System.Globalization;
using VLCore.SaveData;

/// <summary>A bucket whose whole numbers count things, so that one which no play could reach is damage.</summary>
public abstract class CounterBucket(string bucketKey, params string[] keys) : ListedBucket(bucketKey, keys)
{
    // Beyond a lifetime of play, and far enough from the end of an int for the sums made with it.
    const int HIGHEST_COUNT = 10_000_000;

    /// <summary>The most that a count kept as a 64-bit number may be.</summary>
    /// <remarks>
    /// A balance or an epoch millisecond beyond play or any date to come, and so far from the end of a long that no
    /// sum made with it can wrap.
    /// </remarks>
    public const long HIGHEST_WIDE_COUNT = 1_000_000_000_000_000;

    /// <remarks>A count that no play could reach is damage, and is taken from the last good copy as any other.</remarks>
    public override void ProcessDataFromDisk()
    {
        foreach (var (key, value) in GetData().ToList())
        {
            if (IsPossible(key, value))
                continue;
            if (RestoreFromLastGood(key, good => IsPossible(key, good)))
            {
                Log.Warning($"The saved value {key} is out of range, and is taken from the last good copy.");
                continue;
            }
            Log.Warning($"The saved value {key} is out of range, and starts afresh.");
            DeleteKey(key);
        }
    }

    protected virtual int LowestCount(string fullKey) => 0;

    bool IsPossible(string key, object? value) =>
        value switch
        {
            int count => count >= LowestCount(key) && count <= HIGHEST_COUNT,
            // A 64-bit count is kept as its decimal text, and may rightly grow past the highest int.
            string text when long.TryParse(text, CultureInfo.InvariantCulture, out var wide) => wide >= LowestCount(key)
                && wide <= HIGHEST_WIDE_COUNT,
            _ => true,
        };
}
