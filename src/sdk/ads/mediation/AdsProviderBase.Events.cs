/*
 * Relays the start and end of interstitials, and the start and reward of rewarded videos, through
 * static events. A derived provider calls the matching protected raiser, because C# lets only the
 * declaring class invoke an event. The events belong to no instance, so a subscription lasts until
 * it is removed.
 */
namespace VLAds.Ads;

/// <summary>One ad network; what any of them reports goes out through the static events.</summary>
public abstract partial class AdsProviderBase
{
    public static event Action<CoreAdImpressionData>? OnInterstitialAdStartedEvent;

    /// <summary>Carries the ad unit.</summary>
    public static event Action<string>? OnInterstitialAdFinishedEvent;

    public static event Action<CoreAdImpressionData>? OnRewardedVideoAdStartedEvent;
    public static event Action? OnRewardedVideoAdRewardedEvent;

    protected static void OnInterstitialAdStarted(CoreAdImpressionData impression) =>
        OnInterstitialAdStartedEvent?.Invoke(impression);

    protected static void OnInterstitialAdFinished(string adUnit) => OnInterstitialAdFinishedEvent?.Invoke(adUnit);

    protected static void OnRewardedVideoAdStarted(CoreAdImpressionData impression) =>
        OnRewardedVideoAdStartedEvent?.Invoke(impression);

    protected static void OnRewardedVideoAdRewarded() => OnRewardedVideoAdRewardedEvent?.Invoke();
}
