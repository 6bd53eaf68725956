/*
 * Loads and removes a single banner through the ad provider. Requests go through LoadBanner, which
 * waits before the first load, destroys the banner when either switch is off, and otherwise asks
 * the provider unless a banner is already loading or shown. The provider's events drive the rest:
 * a load resets the waiting time, a failure starts a longer wait, and a dismissed advert screen
 * leads to a new load. Initialise has to come first, since it supplies the provider and hooks up
 * those events.
 */
using VLAnalytics.Analytics;
using VLCore.Utils;
using VLGameSettings.GameSettings;

namespace VLAds.Ads;

/// <summary>Keeps one banner on screen while banners are switched on, waiting twice as long after each failure.</summary>
public sealed class AdSystemBanners() : AdSystemBase("Banners")
{
    const float AD_RELOAD_WAIT_TIME = 5;

    bool m_bannerAdsEnabled;
    /// <summary>
    /// Stays true from the request until a failure, a dismissal or DestroyBanner, so that repeated
    /// LoadBanner calls don't ask the provider twice.
    /// </summary>
    bool m_bannerLoadingOrShowing;
    bool m_firstTimeBannerInit = true;
    float m_adReloadTime = AD_RELOAD_WAIT_TIME;
    Routine? m_reloadWait;
    /// <summary>
    /// Null while nothing is held; otherwise the latest switch asked for during a full-screen
    /// advert.
    /// </summary>
    bool? m_switchAfterAd;

    /// <summary>The size that is asked of the provider.</summary>
    public enum BannerSize
    {
        REGULAR = 1,
        LARGE,
        RECTANGULAR,
        SMART,
    }

    /// <summary>The edge of the screen that the banner keeps to.</summary>
    public enum BannerPosition
    {
        TOP = 1,
        BOTTOM,
    }

    /// <summary>The game's side of the banners, of which nothing is asked.</summary>
    public interface IDelegate;

    /// <summary>
    /// Call it once: the handlers go onto static events and aren't removed here, so a second call
    /// would run each of them twice.
    /// </summary>
    public void Initialise(AdsProviderBase? adsProvider, IHouseAds? xPromoManager, IDelegate? del)
    {
        Initialise(adsProvider, xPromoManager);
        AdsProviderBase.OnBannerAdLoadedEvent += ProviderAdLoadedEvent;
        AdsProviderBase.OnBannerAdLoadFailedEvent += ProviderAdLoadFailedEvent;
        AdsProviderBase.OnBannerAdClickedEvent += ProviderAdClickedEvent;
        AdsProviderBase.OnBannerAdScreenPresentedEvent += ProviderAdScreenPresentedEvent;
        AdsProviderBase.OnBannerAdScreenDismissedEvent += ProviderAdScreenDismissedEvent;
        AdEvents.AdShown += _ => ApplyHeldSwitch();
        AdEvents.AdFailedShow += ApplyHeldSwitch;
    }

    public override void SetAdsEnabled(bool enabled)
    {
        base.SetAdsEnabled(enabled);
        if (!enabled)
            DestroyBanner();
    }

    /// <summary>During a full-screen advert the switch is held until that has ended.</summary>
    public void EnableBannerAds(bool enabled)
    {
        // Outside an advert this clears the hold, so that an outdated switch can't be applied
        // later.
        m_switchAfterAd = IsAdShowing ? enabled : null;
        if (IsAdShowing || enabled == m_bannerAdsEnabled)
            return;
        m_bannerAdsEnabled = enabled;
        LoadBanner();
    }

    public void LoadBanner()
    {
        if (m_adsProvider is null)
            return;

        // The first call takes this path even with banners switched off; the switches are read
        // when the wait ends and calls LoadBanner again.
        if (m_firstTimeBannerInit)
        {
            CoroutineHelper.Instance.Run(WaitLoadBanner());
        }
        else if (!m_adsEnabled || !m_bannerAdsEnabled)
        {
            DestroyBanner();
        }
        else if (!m_bannerLoadingOrShowing)
        {
            m_adsProvider.LoadBanner();
            m_bannerLoadingOrShowing = true;
        }
    }

    public void DestroyBanner()
    {
        m_adsProvider?.DestroyBanner();
        m_bannerLoadingOrShowing = false;
    }

    public void SetBannerSizeToRegular() => SetBannerSize(BannerSize.REGULAR);

    public void SetBannerSizeToRectangular() => SetBannerSize(BannerSize.RECTANGULAR);

    public void SetBannerSize(BannerSize size) => m_adsProvider?.SetBannerSize(size);

    public void SetBannerPosition(BannerPosition pos) => m_adsProvider?.SetBannerPosition(pos);

    public void SetBannerBackgroundColor(Colour color) => m_adsProvider?.SetBannerBackgroundColor(color);

    protected override string[]? GetWaterfallFromAdsPlacementProvider(AdPlacementProviderWaterfall group) =>
        group.banner;

    protected override void DealProviderAd() => m_adsProvider?.DealBanners();

    protected override AdSchema GetNewAdSchema(bool isXPromoAd) => new AdBannerSchema(GetMediatorName(isXPromoAd));

    void ApplyHeldSwitch()
    {
        // The ad systems clear IsAdShowing before they raise the events that lead here, so
        // EnableBannerAds acts at once instead of holding the switch again.
        if (m_switchAfterAd is { } enabled)
            EnableBannerAds(enabled);
    }

    IEnumerable<Wait> WaitLoadBanner()
    {
        yield return Wait.Seconds(m_adReloadTime);
        yield return Wait.Until(() => !IsAdShowing);
        m_firstTimeBannerInit = false;
        // Doubled before the load is tried: after the first 5 seconds, failures in a row wait 10,
        // 20, then 40 seconds, until a load sets it back to 5.
        m_adReloadTime *= 2;
        LoadBanner();
    }

    void ProviderAdLoadedEvent()
    {
        m_adReloadTime = AD_RELOAD_WAIT_TIME;
        // Banners may have been switched off while this one was still loading.
        if (!m_bannerAdsEnabled)
            m_adsProvider?.DestroyBanner();
    }

    void ProviderAdLoadFailedEvent(string error)
    {
        m_bannerLoadingOrShowing = false;
        m_reloadWait?.Stop();
        m_reloadWait = CoroutineHelper.Instance.Run(WaitLoadBanner());
    }

    void ProviderAdClickedEvent() => SendAdInteractionEvent(AdInteraction.CLICKED, isXPromoAd: false);

    void ProviderAdScreenPresentedEvent() => SendAdInteractionEvent(AdInteraction.SHOWN, isXPromoAd: false);

    void ProviderAdScreenDismissedEvent()
    {
        SendAdInteractionEvent(AdInteraction.CLOSED, isXPromoAd: false);
        m_bannerLoadingOrShowing = false;
        LoadBanner();
    }
}
