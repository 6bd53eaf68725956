using VLAds.Ads;
using VLCore.Utils;

namespace VLCore;

public partial class Hubrix
{
    /// <summary>Interstitials, rewarded videos and banners; without an ads manager every request is refused at once.</summary>
    public sealed class AdsAccess
    {
        public bool CanShowInterstitialAd(string location) => false;

        public void ShowInterstitialAd(string location, Action? interstitialFinished = null) =>
            interstitialFinished?.Invoke();

        public bool CanShowRewardAd(string location) => false;

        public void ShowRewardAd(string location, Action<AdsManager.VideoResult> rewardAdFinished) =>
            rewardAdFinished(AdsManager.VideoResult.Failed);

        public void SetBannerAdsEnabled(bool enabled) { }

        public void SetBannerSizeToRegular() { }

        public void SetBannerSizeToRectangular() { }

        public void SetBannerBackgroundColor(Colour color) { }

        public bool IsAdShowing() => false;

        public Table GetWaterfallStatus() => [];
    }
}
