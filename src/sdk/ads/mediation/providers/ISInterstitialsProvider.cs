/*
 * Tracks whether an interstitial is held, and translates the network's notices into the static
 * provider events. The constructor starts the first load; a close or a failed show then starts the
 * next. A failed load is retried by the base class after 2 seconds, then 4, up to 64.
 */
using VLAds.Network;

namespace VLAds.Ads;

/// <summary>Turns the network's notices about interstitials into provider events.</summary>
public sealed class ISInterstitialsProvider : ISFullScreenProvider
{
    bool m_isAdReady;

    public ISInterstitialsProvider(AdsProviderIS adsProvider)
        : base(adsProvider, adsProvider.Network.Interstitials, IAdNetwork.INTERSTITIAL)
    {
        m_adUnit.Opened += OnOpened;
        m_adUnit.Clicked += () => AdsProviderBase.OnInterstitialAdClicked(m_currentAdLocation);
        m_adUnit.Closed += OnClosed;
        m_adUnit.ShowFailed += OnShowFailed;
        // Comes last, so that every handler is attached before a load can answer.
        LoadAd();
    }

    public override bool IsAdReady => m_isAdReady;

    public override void LoadAd()
    {
        base.LoadAd();
        AdsProviderBase.OnInterstitialAdLoad();
    }

    public void ShowAd(string placement)
    {
        if (!m_isAdReady)
            return;
        // Cleared before the show, as LoadAd does nothing while an advert counts as ready, and the
        // load after the close would be skipped.
        m_isAdReady = false;
        Show(placement);
    }

    public void ClearCurrentAd() => AdAttemptCompleted();

    protected override void OnLoaded(NetworkAdInfo adInfo)
    {
        // Set before the ready event is raised, so that a handler that shows an interstitial
        // straight away finds it available.
        m_isAdReady = true;
        base.OnLoaded(adInfo);
        AdsProviderBase.OnInterstitialAdReady();
    }

    protected override void OnLoadFailed(AdNetworkError error)
    {
        m_isAdReady = false;
        AdsProviderBase.OnInterstitialAdLoadFailed(error.ToString());
    }

    void OnOpened(NetworkAdInfo adInfo)
    {
        AdsProviderBase.OnInterstitialAdStarted(StartedImpression());
        AdsProviderBase.OnInterstitialAdShowSucceeded();
    }

    void OnClosed()
    {
        AdsProviderBase.OnInterstitialAdFinished("");
        AdEvents.SendFullscreenAdFinishedEvent();
        AdAttemptCompleted();
    }

    void OnShowFailed(AdNetworkError error)
    {
        // A failed show ends like a close: the full-screen state is released, and a new record and
        // load follow.
        AdsProviderBase.OnInterstitialAdShowFailed(error.ToString());
        AdEvents.SendFullscreenAdFinishedEvent();
        AdAttemptCompleted();
    }
}
