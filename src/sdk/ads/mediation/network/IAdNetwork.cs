using VLAds.Ads;

namespace VLAds.Network;

/// <summary>The port to an ad network, whose notices all come on the main thread, on a later frame than their request.</summary>
public interface IAdNetwork
{
    const string INTERSTITIAL = "interstitial";
    const string REWARDED_VIDEO = "rewarded_video";
    const string BANNER = "banner";

    event Action? Initialised;

    /// <summary>An advert has counted; carries its ad unit and the impression as JSON.</summary>
    event Action<AdImpressionReport>? ImpressionReported;

    IFullScreenAdUnit Interstitials { get; }
    IRewardedAdUnit RewardedVideos { get; }
    IBannerAdUnit Banners { get; }

    void TrackNetworkState(bool isTracked);

    /// <summary>When true, a rewarded video loads only on request.</summary>
    void LoadRewardedVideosManually(bool isManual);

    void SetConsent(bool hasConsented);

    void Initialise(string? appKey, params string[] adUnits);

    void SetPaused(bool isPaused);
}

/// <summary>An ad network's adverts of one format.</summary>
public interface IAdUnit
{
    event Action<NetworkAdInfo>? Loaded;
    event Action<AdNetworkError>? LoadFailed;
    event Action? Clicked;
}

/// <summary>Adverts that are loaded ahead, and cover the game when shown.</summary>
public interface IFullScreenAdUnit : IAdUnit
{
    event Action<NetworkAdInfo>? Opened;
    event Action<AdNetworkError>? ShowFailed;
    event Action? Closed;

    bool IsAvailable { get; }

    void Load();

    void Show(string? placement);
}

/// <summary>Full-screen adverts that earn a reward, whose notice may come before or after that of the close.</summary>
public interface IRewardedAdUnit : IFullScreenAdUnit
{
    event Action<NetworkAdInfo>? Rewarded;
}

/// <summary>The strip that stays on screen from its load until it is destroyed.</summary>
public interface IBannerAdUnit : IAdUnit
{
    event Action? ScreenPresented;
    event Action? ScreenDismissed;

    void Load(AdSystemBanners.BannerPosition position);

    void Destroy();
}
