/*
 * Acts as the delegate of all three ad systems at once and returns the templates set on it, or
 * null; the getters are virtual, so a subclass can choose others.
 */
using VLAds.Ads;

namespace VLAds.Interface;

/// <summary>Hands the ad systems the templates of their pop-ups.</summary>
public class AdsInterface
    : Component,
        AdSystemRewardVideos.IDelegate,
        AdSystemInterstitials.IDelegate,
        AdSystemBanners.IDelegate
{
    public Template? m_prefabRewardAdBlocker;
    public Template? m_prefabInterstitialClear;

    public virtual Template? GetRewardAdBlocker() => m_prefabRewardAdBlocker;

    public virtual Template? GetInterstitialClearPrefab() => m_prefabInterstitialClear;
}
