namespace VLAds.Ads;

/// <summary>The entry to the advertising layer.</summary>
public sealed class AdsManager : Component
{
    /// <summary>How a rewarded video ended.</summary>
    public enum VideoResult
    {
        Failed,
        FailedNoInternet,
        Skipped,
        Finished,
    }
}
