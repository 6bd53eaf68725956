using static FirebaseAdsTracker;

/// <summary>A count of watched adverts in the preferences, which logs the first milestone again with each later one.</summary>
public sealed class FirebaseCustomAdsEvents : Component
{
    const string ADS_WATCHED = "ads_watched";

    int count;

    public void FirebaseAdWatchedFetched()
    {
        Log.Info($"&&&& FirebaseFire 1, count = {count}");
        count++;
        if (count % MILESTONE == 0)
        {
            LogMilestone(MILESTONE);
            Log.Info($"&&&& FirebaseFire 2 {count}");
            if (count != MILESTONE)
            {
                Log.Info($"&&&& FirebaseFire 3 {count}");
                LogMilestone(count);
            }
        }
        Preferences.SetInt(ADS_WATCHED, count);
        Preferences.Flush();
    }

    protected override void OnCreate() => count = Preferences.GetInt(ADS_WATCHED);
}
