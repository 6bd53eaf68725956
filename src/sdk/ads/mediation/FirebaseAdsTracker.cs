using VLCore.Firebase;
using VLCore.SaveData;

/// <summary>Counts the network's adverts that were watched, across launches, and logs every fifth.</summary>
public static class FirebaseAdsTracker
{
    public const int MILESTONE = 5;

    public static int count;

    public static void FirebaseAdWatchedEvent()
    {
        count = Velora.IncrementAndSetInt(BucketAds.CUSTOM_FIREBASE_AD);
        if (count % MILESTONE == 0)
            LogMilestone(count);
    }

    public static void LogMilestone(int watched) => Host.Port<IMobileAnalytics>().LogEvent($"ads_watched_{watched}");
}
