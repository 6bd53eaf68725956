/*
 * Loads the banner on request and reports its loads, clicks, screens and impressions. One flag
 * says whether a banner is wanted: ShowAds sets it and loads, StopAds clears it and destroys the
 * banner. The base class calls LoadAd again after a failed load, so the flag is checked there.
 */
using VLAds.Network;
using VLAnalytics.Analytics;
using static VLAds.Ads.AdSystemBanners;

namespace VLAds.Ads;

/// <summary>Keeps the network's banner loaded while one is wanted.</summary>
public sealed class ISBannersProvider : ISFormatProvider
{
    readonly IBannerAdUnit m_adUnit;
    bool m_adsEnabled;
    BannerPosition m_bannerPosition = BannerPosition.BOTTOM;

    public ISBannersProvider(AdsProviderIS adsProvider)
        : base(adsProvider, adsProvider.Network.Banners, IAdNetwork.BANNER)
    {
        m_adUnit = adsProvider.Network.Banners;
        m_adUnit.Clicked += AdsProviderBase.OnBannerAdClicked;
        m_adUnit.ScreenPresented += AdsProviderBase.OnBannerAdScreenPresented;
        m_adUnit.ScreenDismissed += AdsProviderBase.OnBannerAdScreenDismissed;
    }

    public override void LoadAd()
    {
        // A retry may still be waiting when StopAds is called. It then finds the flag cleared and
        // loads nothing, which also ends the chain of retries.
        if (m_adsEnabled)
            m_adUnit.Load(m_bannerPosition);
    }

    public void ShowAds()
    {
        m_adsEnabled = true;
        LoadAd();
    }

    public void StopAds()
    {
        if (!m_adsEnabled)
            return;
        m_adsEnabled = false;
        m_adUnit.Destroy();
    }

    /// <summary>Applies from the next load on.</summary>
    public void SetBannerPosition(BannerPosition pos) =>
        m_bannerPosition = pos == BannerPosition.BOTTOM ? BannerPosition.BOTTOM : BannerPosition.TOP;

    /// <summary>Has no effect: the network's banners have no background.</summary>
    public void SetBackgroundColor(Colour color) { }

    protected override void OnLoaded(NetworkAdInfo adInfo) => AdsProviderBase.OnBannerAdLoaded();

    protected override void OnLoadFailed(AdNetworkError error) =>
        AdsProviderBase.OnBannerAdLoadFailed(error.ToString());

    protected override void OnImpression(AdImpressionReport impression)
    {
        // Banners keep no pending record, so each impression gets a new one with its own id.
        // Starting and completing it together makes the load time about 0, where an unset start
        // would give the whole epoch time.
        var record = new ISImpressionDataWrapper();
        record.StartLoad();
        record.AdLoaded(impression);
        SendCustomImpressionData(ad => new AdImpressionStandardSchema(ad), record);
    }
}
