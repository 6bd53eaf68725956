/*
 * Runs the cycle shared by interstitials and rewarded videos: load, show, finish, load again. The
 * pending record follows one advert through it, and an impression is sent when the advert loads,
 * when it is about to show and when it counts. A subclass says when an advert is ready, and calls
 * AdAttemptCompleted once the advert has ended.
 */
using VLAds.Network;
using VLAnalytics.Analytics;

namespace VLAds.Ads;

/// <summary>Keeps one full-screen advert loaded ahead, with its pending record.</summary>
public abstract class ISFullScreenProvider(AdsProviderIS adsProvider, IFullScreenAdUnit adUnit, string adUnitName)
    : ISFormatProvider(adsProvider, adUnit, adUnitName)
{
    protected readonly IFullScreenAdUnit m_adUnit = adUnit;
    protected string? m_currentAdLocation;

    public ISImpressionDataWrapper PendingImpressionData { get; private set; } = new();

    public abstract bool IsAdReady { get; }

    public override void LoadAd()
    {
        // An advert that is held keeps its record; starting a load here would overwrite its start
        // time.
        if (IsAdReady)
            return;
        PendingImpressionData.StartLoad();
        m_adUnit.Load();
    }

    public void OnApplicationPause(bool isPaused) => PendingImpressionData.OnApplicationPause(isPaused);

    protected void Show(string placement)
    {
        // Set before the show, because the click and start notices carry no placement and read it
        // from here.
        m_currentAdLocation = placement;
        SendCustomImpressionData(ad => new AdImpressionEarlySchema(ad), PendingImpressionData);
        AdEvents.SendFullscreenAdStartedEvent();
        m_adUnit.Show(placement);
    }

    protected void AdAttemptCompleted()
    {
        // The new record must be in place before LoadAd, which stamps the start time on it.
        // IsAdReady has to be false by now, or no load begins.
        PendingImpressionData = new ISImpressionDataWrapper();
        LoadAd();
    }

    protected CoreAdImpressionData StartedImpression() =>
        new(
            PendingImpressionData.GetAdUniqueID(),
            null,
            m_currentAdLocation,
            (float)PendingImpressionData.GetRevenue()
        );

    protected override void OnLoaded(NetworkAdInfo adInfo)
    {
        PendingImpressionData.AdLoaded(adInfo);
        SendCustomImpressionData(ad => new AdImpressionLoadedSchema(ad), PendingImpressionData);
    }

    protected override void OnImpression(AdImpressionReport impression)
    {
        // Replaces the network's data but keeps the id and load time, so this report matches the
        // earlier ones.
        PendingImpressionData.AdPaid(impression);
        SendCustomImpressionData(ad => new AdImpressionStandardSchema(ad), PendingImpressionData, sendInstantly: true);
    }
}
