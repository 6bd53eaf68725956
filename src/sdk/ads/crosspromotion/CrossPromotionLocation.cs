/*
 * Keeps one location's adverts in play order, with an index saved under the location's name so
 * that the rotation carries on in the next run. Init has to come after the list is filled, because
 * it restores the index and compares a digest of the adverts to decide whether to start again from
 * the first. A view then calls UpdateAd to fix the current advert and BumpIndex to move on. The
 * getters read that fixed advert, so they still describe what is playing after the index has
 * moved.
 */
using VLCore.Utils;
using VLServer.Requests;
using static VLCore.SaveData.BucketCrossPromotion;

namespace VLCrossPromotion.CrossPromotion;

/// <summary>A named place for cross-promotion: its adverts, and how far their rotation has come.</summary>
public sealed partial class CrossPromotionLocation(
    string m_name,
    CrossPromotionLocationInfo m_locationInfo,
    List<CrossPromotionAd> m_ads,
    CrossPromotionCache m_cache
)
{
    CrossPromotionAd? m_currentAd;
    /// <summary>
    /// Reaches the number of adverts when a list that does not loop is used up; CanShow is then
    /// false.
    /// </summary>
    int m_index;

    public int AdsCount => m_ads.Count;
    public bool ShowAds => m_locationInfo.showAds;
    public string Name => m_name;
    public int Index => m_index;
    public bool Muted => m_locationInfo.mute;

    public void AddAd(CrossPromotionAd ad) => m_ads.Add(ad);

    public void ClearAds() => m_ads.Clear();

    /// <summary>Takes up the saved position, and starts to download the video that will play first.</summary>
    public void Init()
    {
        MoveTo(Math.Max(Velora.GetInt(PROMOTION_INDEX, 0, m_name), 0));
        CheckExpiracy();
        if (!IsIndexInLimits())
            return;
        // An advert that is already current stays, so a view that is playing during a refresh
        // still reads its own values.
        m_currentAd ??= m_ads[m_index];
        m_cache.CacheVideo(m_ads[m_index].videoUrl);
    }

    public bool CanShow() => ShowAds && IsIndexInLimits();

    public bool IsIndexInLimits() => m_index < m_ads.Count;

    public void UpdateAd()
    {
        if (IsIndexInLimits())
            m_currentAd = m_ads[m_index];
    }

    /// <summary>
    /// With three adverts and the index at 2, a looping list caches the first advert, while one
    /// that does not loop passes null.
    /// </summary>
    public void CacheNext() => m_cache.CacheVideo(m_ads.ElementAtOrDefault(Wrapped(m_index + 1))?.videoUrl);

    public void TryWrapIndexInLimits() => m_index = Wrapped(m_index);

    public int BumpIndex()
    {
        MoveTo(m_index + 1);
        return m_index;
    }

    public CrossPromotionAd? GetAd() => m_currentAd;

    /// <summary>Whether the current advert is only a pause.</summary>
    public bool IsEmptyAd() => m_currentAd?.status == "empty";

    public int GetLoopCount() => m_currentAd?.loopCount ?? 0;

    public long GetTimer() => m_currentAd?.timer ?? 0;

    public string? GetActionUrl() => m_currentAd?.actionUrl;

    public string? GetImage() =>
        m_currentAd?.backupImageUrl is { Length: > 0 } path ? BuildSettings.Get("CONTENT_DELIVERY_URL") + path : null;

    /// <summary>The current advert's video file, if it has been downloaded.</summary>
    public string? GetVideoPath() => m_currentAd?.videoUrl is { Length: > 0 } url ? m_cache.GetCachedVideo(url) : null;

    int Wrapped(int index) => index >= m_ads.Count && GetBoolParam(EXTRAPARAM_LOOPLIST) ? 0 : index;

    void MoveTo(int index)
    {
        m_index = index;
        TryWrapIndexInLimits();
        Velora.SetInt(PROMOTION_INDEX, m_index, m_name);
    }

    /// <summary>
    /// Goes back to the first advert when the list has changed, or on a new day if the location
    /// resets daily. With no digest saved yet the two differ, so a first run also starts at 0.
    /// </summary>
    void CheckExpiracy()
    {
        var digest = Encryption.CalculateMD5Hash(
            JSON.JsonEncode(m_ads.ConvertAll<object?>(ad => ad.GenerateHashTable(false))) ?? ""
        );
        if (digest == Velora.GetString(PROMOTION_HASH, null, m_name) && !(m_locationInfo.dailyReset && IsNewDay()))
            return;
        Velora.SetString(PROMOTION_HASH, digest, m_name);
        MoveTo(0);
    }

    /// <summary>
    /// Stores today while asking, so a second call on the same day gives false. The -1 stands for
    /// no stored day, which does not count as a new one.
    /// </summary>
    bool IsNewDay()
    {
        var (last, today) = (Velora.GetInt(PROMOTION_DAY, -1, m_name), Time.LocalNow.DayOfYear);
        Velora.SetInt(PROMOTION_DAY, today, m_name);
        return last != -1 && last != today;
    }
}
