/*
 * Relays the milestones of a house advert's display to whoever subscribes. The showing code calls
 * a Send method, which raises the matching event on the calling thread, so the handlers have run
 * by the time Send returns. Raising goes through these methods because C# lets only the declaring
 * class invoke an event.
 */
using VLXPromo.XPromoAds;

namespace VLXPromo.Events;

/// <summary>Announces what happens to house adverts.</summary>
public static class XPromoEvents
{
    /// <summary>
    /// A static event holds its subscribers until they leave, so a short-lived listener has to
    /// unsubscribe.
    /// </summary>
    public static event Action<XPromoAdInfo>? OnInterstitialAdStartedEvent;
    public static event Action<XPromoAdInfo>? OnInterstitialAdFinishedEvent;
    public static event Action<XPromoAdInfo>? OnInterstitialAdClickedEvent;
    /// <summary>
    /// Carries a reason and no record, since a request may be refused before an XPromoAdInfo
    /// exists.
    /// </summary>
    public static event Action<string>? OnInterstitialAdShowFailedEvent;
    public static event Action<XPromoAdInfo>? OnRewardAdStartedEvent;
    public static event Action<XPromoAdInfo>? OnRewardAdRewardedEvent;
    public static event Action<int, string>? OnRewardAdShowFailedEvent;
    public static event Action<XPromoAdInfo>? OnRewardAdSkippedEvent;
    public static event Action<XPromoAdInfo>? OnRewardAdClickedEvent;

    /// <summary>
    /// With no subscribers the event is null, and the call does nothing.
    /// </summary>
    public static void SendOnInterstitialAdStartedEvent(XPromoAdInfo ad) => OnInterstitialAdStartedEvent?.Invoke(ad);

    public static void SendOnInterstitialAdFinishedEvent(XPromoAdInfo ad) => OnInterstitialAdFinishedEvent?.Invoke(ad);

    public static void SendOnInterstitialAdClickedEvent(XPromoAdInfo ad) => OnInterstitialAdClickedEvent?.Invoke(ad);

    public static void SendOnInterstitialAdShowFailedEvent(string reason) =>
        OnInterstitialAdShowFailedEvent?.Invoke(reason);

    public static void SendOnRewardAdStartedEvent(XPromoAdInfo ad) => OnRewardAdStartedEvent?.Invoke(ad);

    public static void SendOnRewardAdRewardedEvent(XPromoAdInfo ad) => OnRewardAdRewardedEvent?.Invoke(ad);

    public static void SendOnRewardAdShowFailedEvent(int errorCode, string reason) =>
        OnRewardAdShowFailedEvent?.Invoke(errorCode, reason);

    public static void SendOnRewardAdSkippedEvent(XPromoAdInfo ad) => OnRewardAdSkippedEvent?.Invoke(ad);

    public static void SendOnRewardAdClickedEvent(XPromoAdInfo ad) => OnRewardAdClickedEvent?.Invoke(ad);
}
