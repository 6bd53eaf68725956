namespace VLAds.Ads;

/// <summary>What the ad systems ask of the house adverts, which report back through <see cref="VLXPromo.Events.XPromoEvents"/>.</summary>
public interface IHouseAds
{
    bool IsInterstitialAdAvailable();

    bool IsRewardAdAvailable();

    /// <summary>Whether the house interstitial's bid window admits the provider's pending bid.</summary>
    bool CanDisplayInterstitialAd(AdsProviderBase? adsProvider);

    /// <summary>Whether the house video's bid window admits the provider's pending bid.</summary>
    bool CanDisplayRewardAd(AdsProviderBase? adsProvider);

    bool IsInterstitialNoFillAllowed();

    bool IsRewardNoFillAllowed();

    void ShowInterstitialAd(
        string? adUniqueId,
        string location,
        AdsProviderBase? adsProvider,
        bool providerNoFill,
        Action? adShowCalledCallback
    );

    void ShowRewardAd(
        string? adUniqueId,
        string location,
        AdsProviderBase? adsProvider,
        bool providerNoFill,
        Action? adShowCalledCallback
    );

    string? GetDisplayingInterstitialAdId();

    string? GetDisplayingRewardAdId();

    /// <summary>Whether shows are only recorded, and the network's advert is still to follow.</summary>
    bool SimulationMode();

    int GetImpressionsCount();
}
