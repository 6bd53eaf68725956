using VLAds.Network;
using static VLCore.Utils.TimeUtils;

namespace VLAds.Ads;

/// <summary>The pending record of one advert: what the network said of it, an id of our own, and how long it took to load.</summary>
public sealed class ISImpressionDataWrapper
{
    NetworkAdInfo? m_impressionData;
    string? m_adUniqueId;
    bool m_loading;
    long m_loadStartTime;
    long m_loadedTime;
    long m_lastPauseTime;

    public void StartLoad()
    {
        m_loading = true;
        m_loadStartTime = GetEpochTimeMills();
    }

    public void AdLoaded(NetworkAdInfo? adInfo)
    {
        m_impressionData = adInfo;
        m_adUniqueId = Guid.NewGuid().ToString();
        m_loading = false;
        m_loadedTime = GetEpochTimeMills();
    }

    public void AdLoaded(AdImpressionReport impressionData) => AdLoaded(NetworkAdInfo.FromJson(impressionData.Json));

    public void AdPaid(NetworkAdInfo? adInfo) => m_impressionData = adInfo;

    public void AdPaid(AdImpressionReport impressionData) => AdPaid(NetworkAdInfo.FromJson(impressionData.Json));

    public NetworkAdInfo? GetImpressionData() => m_impressionData;

    public string? GetAdUniqueID() => m_adUniqueId;

    public double GetRevenue() => m_impressionData?.Revenue ?? 0;

    /// <summary>In milliseconds, without those spent in the background.</summary>
    public long GetLoadDuration() => m_loadedTime - m_loadStartTime;

    public bool IsLoaded() => m_impressionData is not null;

    public string GetJsonRepresentation() => m_impressionData?.ToJson() ?? "empty";

    public void OnApplicationPause(bool isPaused)
    {
        if (isPaused)
        {
            m_lastPauseTime = GetEpochTimeMills();
        }
        else if (m_loading && m_lastPauseTime != 0)
        {
            // A load may have begun during the pause.
            m_loadStartTime += GetEpochTimeMills() - Math.Max(m_lastPauseTime, m_loadStartTime);
            m_lastPauseTime = 0;
        }
    }
}
