/*
 * Passes the game's ad requests to AdsManager, which it looks up again on each call through
 * Manager. With no living manager, the checks answer false, the show methods call back before they
 * return, and the banner methods do nothing. IsAdShowing asks the static AdSystemBase instead, so
 * it does not depend on the manager.
 */
using VLAds.Ads;
using VLAds.Utils;
using VLCore.Utils;

namespace VLCore;

public partial class Hubrix
{
    /// <summary>Interstitials, rewarded videos and banners; without a manager, a request is answered at once.</summary>
    public sealed class AdsAccess(AdsManager? adsManager)
    {
        readonly AdsManager? m_adsManager = adsManager;

        /// <summary>
        /// Tested on each use rather than once in the constructor, because the manager can cease to
        /// be alive while the field still refers to it.
        /// </summary>
        AdsManager? Manager => m_adsManager.IsAlive() ? m_adsManager : null;

        /// <summary>
        /// Comparing with true turns the null of a missing manager into false.
        /// </summary>
        public bool CanShowInterstitialAd(string location) =>
            Manager?.CanShowInterstitial(location, skipCoolDown: false) == true;

        public void ShowInterstitialAd(string location, Action? interstitialFinished = null)
        {
            // Manager is read once into a local, so the test and the call use the same object. The
            // other branch still calls back, so a game that waits for the ad to end can go on.
            if (Manager is { } manager)
                manager.TryToShowInterstitial(location, interstitialFinished, AdFeatureType.NONE, skipCoolDown: false);
            else
                interstitialFinished?.Invoke();
        }

        public bool CanShowRewardAd(string location) => Manager?.CanShowRewardAd(location) == true;

        public void ShowRewardAd(string location, Action<AdsManager.VideoResult> rewardAdFinished)
        {
            // Without a manager the caller hears Failed, so it gets an answer but no reason to
            // grant the reward.
            if (Manager is { } manager)
                manager.ShowRewardAdAd(location, rewardAdFinished);
            else
                rewardAdFinished(AdsManager.VideoResult.Failed);
        }

        public void SetBannerAdsEnabled(bool enabled) => Manager?.EnableBannerAds(enabled);

        public void SetBannerSizeToRegular() => Manager?.SetBannerSizeToRegular();

        public void SetBannerSizeToRectangular() => Manager?.SetBannerSizeToRectangular();

        public void SetBannerBackgroundColor(Colour color) => Manager?.SetBannerBackgroundColor(color);

        public bool IsAdShowing() => AdSystemBase.IsAdShowing;

        public Table GetWaterfallStatus() => [];
    }
}
