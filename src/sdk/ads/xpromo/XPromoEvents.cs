using VLXPromo.XPromoAds;

namespace VLXPromo.Events;

/// <summary>Announces what happens to house adverts.</summary>
public static class XPromoEvents
{
    public static event Action<XPromoAdInfo>? OnInterstitialAdStartedEvent;
    public static event Action<XPromoAdInfo>? OnInterstitialAdFinishedEvent;
    public static event Action<XPromoAdInfo>? OnRewardAdStartedEvent;
    public static event Action<XPromoAdInfo>? OnRewardAdRewardedEvent;

    public static void SendOnInterstitialAdStartedEvent(XPromoAdInfo ad) => OnInterstitialAdStartedEvent?.Invoke(ad);

    public static void SendOnInterstitialAdFinishedEvent(XPromoAdInfo ad) => OnInterstitialAdFinishedEvent?.Invoke(ad);

    public static void SendOnRewardAdStartedEvent(XPromoAdInfo ad) => OnRewardAdStartedEvent?.Invoke(ad);

    public static void SendOnRewardAdRewardedEvent(XPromoAdInfo ad) => OnRewardAdRewardedEvent?.Invoke(ad);
}
