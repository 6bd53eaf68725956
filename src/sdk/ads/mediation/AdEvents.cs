namespace VLAds.Ads;

/// <summary>Announces that a full-screen advert starts, ends or fails; the texts are advert locations.</summary>
public static class AdEvents
{
    /// <summary>A rewarded video has ended, whether with its reward or skipped.</summary>
    public static event Action<string>? RewardAdShown;
    public static event Action<string>? RewardAdSkipped;
    public static event Action<string>? InterstitialAdShown;
    public static event Action<string>? CrossPromotionAdShown;

    /// <summary>Follows the end of a full-screen advert of any kind.</summary>
    public static event Action<string>? AdShown;
    public static event Action? AdStartedShow;
    public static event Action? AdFailedShow;

    /// <summary>A full-screen advert is about to open; the usage statistics keep its time apart.</summary>
    public static event Action? OnFullscreenAdStartedEvent;

    /// <summary>That advert has ended, was skipped or failed to show.</summary>
    public static event Action? OnFullscreenAdFinishedEvent;

    public static void SendRewardAdShownEvent(string location) => RewardAdShown?.Invoke(location);

    public static void SendRewardAdSkipped(string location) => RewardAdSkipped?.Invoke(location);

    public static void SendInterstitialAdShownEvent(string location) => InterstitialAdShown?.Invoke(location);

    public static void SendCrossPromotionAdShownEvent(string location) => CrossPromotionAdShown?.Invoke(location);

    public static void SendAdShownEvent(string location) => AdShown?.Invoke(location);

    public static void SendAdStartedShowEvent() => AdStartedShow?.Invoke();

    public static void SendAdFailedShowEvent() => AdFailedShow?.Invoke();

    public static void SendFullscreenAdStartedEvent() => OnFullscreenAdStartedEvent?.Invoke();

    public static void SendFullscreenAdFinishedEvent() => OnFullscreenAdFinishedEvent?.Invoke();
}
