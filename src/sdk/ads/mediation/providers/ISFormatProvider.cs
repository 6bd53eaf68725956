using VLAds.Network;
using VLAnalytics.Analytics;
using VLCore;
using VLCore.Utils;

namespace VLAds.Ads;

/// <summary>Loads the network's adverts of one format, waiting longer after each failure, and reports their impressions.</summary>
public abstract class ISFormatProvider
{
    const int MAX_RETRY_EXPONENT = 6;

    readonly AdsProviderIS m_adsProvider;
    int m_retryAttempt;

    // Loads start from more places than the retry: a load that fails while a retry waits leaves that one to try
    // again, or each of them would start a retry loop of its own that never ends.
    Routine? m_retry;

    protected ISFormatProvider(AdsProviderIS adsProvider, IAdUnit adUnit, string adUnitName)
    {
        m_adsProvider = adsProvider;
        adUnit.Loaded += adInfo =>
        {
            m_retryAttempt = 0;
            // A retry still waiting, from before a load started elsewhere came in, has nothing left to do, and would
            // hold back the shortest wait that the next failure is owed.
            CoroutineHelper.Instance.Stop(m_retry);
            m_retry = null;
            OnLoaded(adInfo);
        };
        adUnit.LoadFailed += error =>
        {
            m_retryAttempt++;
            if (m_retry is not { IsOver: false })
                m_retry = CoroutineHelper.Instance.Run(
                    WaitAndDo(1 << Math.Min(MAX_RETRY_EXPONENT, m_retryAttempt), Retry)
                );
            OnLoadFailed(error);
        };
        adsProvider.Network.ImpressionReported += impression =>
        {
            if (impression.AdUnit == adUnitName)
                OnImpression(impression);
        };
    }

    public abstract void LoadAd();

    protected abstract void OnLoaded(NetworkAdInfo adInfo);

    protected virtual void OnLoadFailed(AdNetworkError error) { }

    protected abstract void OnImpression(AdImpressionReport impression);

    /// <summary>Sends nothing for an advert of which the network has said nothing.</summary>
    protected void SendCustomImpressionData(
        Func<AdImpression, AdImpressionSchema> newRecord,
        ISImpressionDataWrapper impressionData,
        bool sendInstantly = false
    )
    {
        if (impressionData.GetImpressionData() is not { } adInfo)
            return;

        var impression = new AdImpression
        {
            MediatorName = m_adsProvider.GetProviderName(),
            AdUnitFormat = GetAdFormatStandard(adInfo.AdUnit),
            ImpressionID = adInfo.AuctionId,
            Currency = "USD",
            PublisherRevenue = impressionData.GetRevenue(),
            Country = adInfo.Country,
            Precision = adInfo.Precision,
            NetworkName = adInfo.AdNetwork,
            JsonRepresentation = impressionData.GetJsonRepresentation(),
            AdUniqueId = impressionData.GetAdUniqueID(),
            LoadTime = impressionData.GetLoadDuration(),
        };
        Hubrix.Analytics.AddEvent(newRecord(impression));
        if (sendInstantly)
            Hubrix.Analytics.FlushSession();
    }

    static string? GetAdFormatStandard(string? adUnit) =>
        adUnit == IAdNetwork.REWARDED_VIDEO ? AdSystemRewardVideos.AD_UNIT_TYPE_REWARD : adUnit;

    static IEnumerable<Wait> WaitAndDo(float time, Action action)
    {
        yield return Wait.Seconds(time);
        action();
    }

    void Retry()
    {
        // A load that fails at once, within this step, must find no retry waiting, or nothing would try again.
        m_retry = null;
        LoadAd();
    }
}
