/*
 * Connects the provider contract to an ad network, and leaves each format to a provider of its
 * own. Init subscribes and starts the network; its initialised notice then creates the format
 * providers for the formats dealt by that time. Until then those fields are null, so nothing
 * counts as ready, and banner calls and pauses pass them by. Shows, banner calls and pauses are
 * forwarded from here, while the format providers report back through the static events of the
 * base class.
 */
using VLAds.Network;
using VLCore;
using static VLAds.Ads.AdSystemBanners;

namespace VLAds.Ads;

/// <summary>The provider over the <see cref="IAdNetwork"/> port, with a format provider for each format that it is dealt.</summary>
public sealed class AdsProviderIS : AdsProviderBase
{
    public const string PROVIDER_NAME = "IronSource";

    bool m_initialised;
    ISInterstitialsProvider? m_interstitialsProvider;
    ISRewardVideosProvider? m_rewardVideosProvider;
    ISBannersProvider? m_bannersProvider;

    /// <summary>The record of the interstitial that is loading or held; its revenue is the network's bid.</summary>
    public ISImpressionDataWrapper? PendingIntImpressionData => m_interstitialsProvider?.PendingImpressionData;

    /// <summary>
    /// Null until the network has initialised with rewarded videos dealt. A new record replaces
    /// this one after each video, so read it afresh rather than keep it.
    /// </summary>
    public ISImpressionDataWrapper? PendingRVImpressionData => m_rewardVideosProvider?.PendingImpressionData;

    internal IAdNetwork Network { get; } = Host.Port<IAdNetwork>();

    /// <summary>
    /// Answers within the call, so a waterfall check that reaches this provider's name settles on
    /// it at once.
    /// </summary>
    public static void CanUseProvider(Action<bool> canUseCallback) => canUseCallback(true);

    public override void Init(SceneObject parentObject)
    {
        // Subscribed before Initialise is called, so that the notice that creates the format
        // providers cannot be missed.
        Network.Initialised += OnSDKInitialised;
        Network.TrackNetworkState(true);
        // ISRewardVideosProvider asks for each load itself, and starts its timing and pending
        // record with the request.
        Network.LoadRewardedVideosManually(true);
        // The argument is ignored; the call passes on a stored consent answer before the network
        // starts.
        SetConsent(default);
        Network.Initialise(GetAppKey(), IAdNetwork.REWARDED_VIDEO, IAdNetwork.INTERSTITIAL, IAdNetwork.BANNER);
    }

    public override string GetProviderName() => PROVIDER_NAME;

    public override void ClearInterstitial() => m_interstitialsProvider?.ClearCurrentAd();

    public override int GetWaterfallIndex() => 0;

    public override bool IsInterstitialReady() => m_initialised && m_interstitialsProvider is { IsAdReady: true };

    public override void ShowInterstitial(string location, Action? adShowCalledCallback)
    {
        if (!IsInterstitialReady())
            return;
        // The network's notices come on a later frame, so the callback below still runs before the
        // advert is reported as opened.
        m_interstitialsProvider!.ShowAd(location);
        adShowCalledCallback?.Invoke();
    }

    public override bool IsRewardedVideoAvailable(string location) =>
        m_initialised && m_rewardVideosProvider is { IsAdReady: true };

    public override void ShowRewardedVideo(string location, Action? adShowCalledCallback)
    {
        if (!IsRewardedVideoAvailable(location))
            return;
        adShowCalledCallback?.Invoke();
        m_rewardVideosProvider!.ShowAd(location);
    }

    public override void OnApplicationPause(bool isPaused)
    {
        Network.SetPaused(isPaused);
        m_interstitialsProvider?.OnApplicationPause(isPaused);
        m_rewardVideosProvider?.OnApplicationPause(isPaused);
    }

    public override void LoadBanner() => m_bannersProvider?.ShowAds();

    public override void SetBannerPosition(BannerPosition pos) => m_bannersProvider?.SetBannerPosition(pos);

    public override void SetBannerBackgroundColor(Colour color) => m_bannersProvider?.SetBackgroundColor(color);

    public override void DestroyBanner() => m_bannersProvider?.StopAds();

    /// <summary>Passes on the player's own answer, if there is one, whatever the argument says.</summary>
    public override void SetConsent(bool consented)
    {
        if (Hubrix.GDPR.HasAnsweredGDPR())
            Network.SetConsent(Hubrix.GDPR.HasGivenConsent());
    }

    static string? GetAppKey() => Hubrix.GameSettings.GetGameSettings()?.adSettingsIronSource?.appKeyAndroid;

    void OnSDKInitialised()
    {
        m_initialised = true;
        // The ??= keeps the existing format provider if the notice comes again. A second one would
        // subscribe to the same ad unit, and every event would be raised twice.
        if (ProvidingInterstitial())
            m_interstitialsProvider ??= new ISInterstitialsProvider(this);
        if (ProvidingRewardVideo())
            m_rewardVideosProvider ??= new ISRewardVideosProvider(this);
        if (ProvidingBanner())
            m_bannersProvider ??= new ISBannersProvider(this);
    }
}
