/*
 * Keeps a dictionary of counts by creative, loaded once when the object is made and saved whole
 * after each change. The two Add methods go through Count, while the getters and rates go through
 * CountsOf. The impression store reads the same counts when it records a house advert.
 */
using VLCore.SaveData;

namespace VLXPromo.LowLatencyCounters;

/// <summary>The saved impressions and clicks of each creative on this device.</summary>
public sealed class XPromoStoreAndReturnCreativesData
{
    /// <summary>
    /// Entries lacking either unit are dropped here, because the rates and counters use both
    /// without a null check. The next save writes the dictionary without them.
    /// </summary>
    readonly Dictionary<string, Xpromo> m_playerCreativesPersistentCounter = Velora
        .GetDictionary<string, Xpromo?>(XPromoBucketLLE.PLAYER_CREATIVES_COUNTER)
        .Where(entry => entry.Value is { interstitial: not null, reward: not null })
        .ToDictionary(entry => entry.Key, entry => entry.Value!);

    /// <summary>
    /// This is the live dictionary, not a copy, so later counts show through it.
    /// </summary>
    public IReadOnlyDictionary<string, Xpromo> GetStoredCreatives() => m_playerCreativesPersistentCounter;

    /// <summary>A creative's counts; all 0 for one that has never been shown.</summary>
    public Xpromo CountsOf(string? creativeId) =>
        string.IsNullOrEmpty(creativeId)
            ? new()
            : m_playerCreativesPersistentCounter.GetValueOrDefault(creativeId) ?? new();

    public int GetCreativeImpressionCounter(string? creativeId, bool reward) =>
        CountsOf(creativeId).Unit(reward).impressions;

    public int GetCreativeClicksCounter(string? creativeId, bool reward) => CountsOf(creativeId).Unit(reward).clicks;

    public float ReturnXpromoInterstitialCTR(string? creativeId) => CountsOf(creativeId).interstitial.Rate();

    public float ReturnXpromoRewardedCTR(string? creativeId) => CountsOf(creativeId).reward.Rate();

    public float GetXpromoCombinedCTR(string? creativeId) => CountsOf(creativeId).PooledRate();

    public void AddCreativeImpression(string creativeId, bool rewarded) =>
        Count(creativeId, rewarded, Counted.IMPRESSION);

    public void AddCreativeClick(string creativeId, bool rewarded) => Count(creativeId, rewarded, Counted.CLICK);

    void Count(string creativeId, bool rewarded, Counted what)
    {
        // TryAdd leaves an existing entry's counts alone, so only a creative's first count starts
        // from a new record.
        m_playerCreativesPersistentCounter.TryAdd(creativeId, new());
        m_playerCreativesPersistentCounter[creativeId].Unit(rewarded)[what]++;
        Velora.SetDictionary(XPromoBucketLLE.PLAYER_CREATIVES_COUNTER, m_playerCreativesPersistentCounter);
    }
}
