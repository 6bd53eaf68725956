/*
 * Registers three counter keys through ListedBucket under a storage key separate from
 * BucketXPromo's, so the key texts of both buckets must stay distinct.
 */
using VLCore.SaveData;

namespace VLXPromo.LowLatencyCounters;

/// <summary>The house-advert counters.</summary>
public sealed class XPromoBucketLLE()
    : ListedBucket(BUCKET_KEY, IMPRESSIONS_COUNTER, PLAYER_CREATIVES_COUNTER, LAST_STORED_DAY)
{
    public const string BUCKET_KEY = "BUCKET_XPROMO_LLE";
    public const string IMPRESSIONS_COUNTER = "impressions_counter";
    public const string PLAYER_CREATIVES_COUNTER = "player_creatives_counter";
    public const string LAST_STORED_DAY = "last_stored_day";
}
