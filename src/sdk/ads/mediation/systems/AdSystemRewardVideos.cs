/*
 * Runs a request for a rewarded video from the button press to a VideoResult. ShowRewardAd stores
 * the callback, puts up an optional blocker pop-up and tries house and network adverts in turn.
 * Events from either source meet in shared handlers: a start removes the blocker, while EndVideo
 * and Fail reset the state and deliver the result through CallRewardCallback. While a live blocker
 * is unfinished, the request can outlast a missing advert or a failed show, and a later load or
 * retry may still serve it.
 */
using VLAds.UI;
using VLAds.Utils;
using VLAnalytics.Analytics;
using VLCore.UI;
using VLGameSettings.GameSettings;
using VLXPromo.Events;
using VLXPromo.XPromoAds;
using static VLAds.Ads.AdsManager;

namespace VLAds.Ads;

/// <summary>Shows rewarded videos, behind a blocker while one is awaited, and gives each request at most one result.</summary>
public sealed class AdSystemRewardVideos() : AdSystemBase("Reward Videos"), RewardAdBlocker.IDelegate
{
    public const string AD_UNIT_TYPE_REWARD = "reward";
    public const int ERROR_CODE_NO_INTERNET = 520;

    /// <summary>
    /// Null once a result has been delivered, so a further event for the same video is recorded but
    /// gives no second result.
    /// </summary>
    Action<VideoResult>? m_adCallback;
    IDelegate? m_delegate;
    RewardAdBlocker? m_rewardAdBlocker;
    /// <summary>
    /// True from a real start until EndVideo or Fail; unlike IsAdShowing, it concerns rewarded
    /// videos alone.
    /// </summary>
    bool m_isVideoPlaying;

    /// <summary>Supplies the pop-up that covers the game while a video is awaited.</summary>
    public interface IDelegate
    {
        Template? GetRewardAdBlocker();
    }

    /// <summary>
    /// Null unless the provider is an AdsProviderIS that holds data for a pending video.
    /// </summary>
    string? PendingAdId => (m_adsProvider as AdsProviderIS)?.PendingRVImpressionData?.GetAdUniqueID();

    /// <summary>
    /// Call it once, as these handlers are never removed and a second call would make each event
    /// count twice.
    /// </summary>
    public void Initialise(AdsProviderBase? adsProvider, IHouseAds? xPromoManager, IDelegate? del)
    {
        Initialise(adsProvider, xPromoManager);
        m_delegate = del;

        AdsProviderBase.OnRewardedVideoAdLoadedEvent += AdLoadedEvent;
        AdsProviderBase.OnRewardedVideoAdStartedEvent += ProviderAdStartedEvent;
        AdsProviderBase.OnRewardedVideoAdShowFailedEvent += ProviderAdShowFailedEvent;
        AdsProviderBase.OnRewardedVideoAdClickedEvent += ProviderAdClickedEvent;
        AdsProviderBase.OnRewardedVideoAdRewardedEvent += ProviderAdRewardedEvent;
        AdsProviderBase.OnRewardedVideoAdSkippedEvent += ProviderAdSkippedEvent;

        XPromoEvents.OnRewardAdStartedEvent += XPromoAdStartedEvent;
        XPromoEvents.OnRewardAdShowFailedEvent += XPromoAdShowFailedEvent;
        XPromoEvents.OnRewardAdRewardedEvent += XPromoAdRewardedEvent;
        XPromoEvents.OnRewardAdSkippedEvent += XPromoAdSkippedEvent;
        XPromoEvents.OnRewardAdClickedEvent += XPromoAdClickedEvent;
    }

    /// <summary>
    /// Either source is enough. The m_adsEnabled switch isn't consulted here or in ShowRewardAd, so
    /// turning adverts off leaves rewarded videos available.
    /// </summary>
    public bool CanShowRewardAd(string location) =>
        HasProviderAd(location) || m_xPromoManager?.IsRewardAdAvailable() == true;

    /// <summary>Replaces a request that has no result yet, whose callback is then never called.</summary>
    public void ShowRewardAd(string location, Action<VideoResult> onFinish)
    {
        m_adCallback = onFinish;
        m_currentAdLocation = location;
        // A second press takes over the video that the first has started.
        if (m_isVideoPlaying)
            return;

        ShowRewardAdBlocker();
        // A simulated house advert returns false after being recorded, so the search moves on to
        // one the player can see.
        if (TryShowXPromoAd(noFill: false) || TryShowProviderAd(location) || TryShowXPromoAd(noFill: true))
            return;
        ReportNoFill("Rewarded Ad", AD_UNIT_TYPE_REWARD);
        // With a blocker up, the request stays open and the blocker decides when to give up.
        // Without one nothing else would answer the caller, so it fails here.
        if (m_rewardAdBlocker is null)
            CallRewardCallback(VideoResult.Failed);
    }

    public void RetryRewardVideo()
    {
        // Keeps the callback and the blocker of the current request. Passing null means that this
        // attempt sends no SHOWN record.
        if (!string.IsNullOrEmpty(m_currentAdLocation))
            m_adsProvider?.ShowRewardedVideo(m_currentAdLocation, null);
    }

    /// <summary>
    /// Ends the request as failed, which also raises the failed-show event and answers the caller.
    /// </summary>
    public void KillRewardAdBlocker() => Fail(VideoResult.Failed);

    protected override string[]? GetWaterfallFromAdsPlacementProvider(AdPlacementProviderWaterfall group) =>
        group.reward;

    protected override void DealProviderAd() => m_adsProvider?.DealRewards();

    protected override AdSchema GetNewAdSchema(bool isXPromoAd) =>
        new AdRewardSchema(GetMediatorName(isXPromoAd), m_currentAdLocation);

    protected override void SetAdUniqueIDToSchema(bool isXPromoAd, AdSchema adSchema) =>
        adSchema.SetAdUniqueID(isXPromoAd ? m_xPromoManager?.GetDisplayingRewardAdId() : PendingAdId);

    bool HasProviderAd(string location) => m_adsProvider?.IsRewardedVideoAvailable(location) == true;

    bool TryShowXPromoAd(bool noFill)
    {
        if (m_xPromoManager is not { } house || !house.IsRewardAdAvailable())
            return false;
        if (!(noFill ? house.IsRewardNoFillAllowed() : house.CanDisplayRewardAd(m_adsProvider)))
            return false;

        // A house advert that outbids the network's takes over its id.
        var id =
            noFill ? GenerateUniqueAdId("XPromoRVNoFill")
            : HasProviderAd(m_currentAdLocation) ? PendingAdId
            : GenerateUniqueAdId("XPromoRV");
        house.ShowRewardAd(
            id,
            m_currentAdLocation,
            m_adsProvider,
            noFill,
            () => SendAdInteractionEvent(AdInteraction.SHOWN, isXPromoAd: true)
        );
        return !house.SimulationMode();
    }

    bool TryShowProviderAd(string location)
    {
        if (!HasProviderAd(location))
            return false;
        // The provider can't be null here, because HasProviderAd is false without one.
        m_adsProvider!.ShowRewardedVideo(
            location,
            () => SendAdInteractionEvent(AdInteraction.SHOWN, isXPromoAd: false)
        );
        return true;
    }

    void ShowRewardAdBlocker()
    {
        // A blocker left by an earlier request goes first, so that two are never tracked at once.
        // If the setting is off, the field stays null, which ShowRewardAd reads as having nothing
        // to wait for.
        RemoveRewardAdBlocker();
        if (AdsUtils.Settings?.rewardAdBlockerSettings is not { enabled: true })
            return;
        m_rewardAdBlocker = PopUpBase.ShowPopup<RewardAdBlocker>(m_delegate?.GetRewardAdBlocker());
        m_rewardAdBlocker?.Init(this);
    }

    void RemoveRewardAdBlocker()
    {
        // The pop-up may already be gone by itself, so it is destroyed only while alive; the
        // reference is dropped either way.
        if (m_rewardAdBlocker.IsAlive())
            m_rewardAdBlocker.Owner.DestroyNow();
        m_rewardAdBlocker = null;
    }

    // Always the last step of a request, and with the callback taken first, since it may make the next request.
    void CallRewardCallback(VideoResult result)
    {
        var callback = m_adCallback;
        m_adCallback = null;
        CallGuarded(() => callback?.Invoke(result));
    }

    void AdLoadedEvent()
    {
        m_rewardAdBlocker?.AdLoaded();
        // The blocker is told of the load first and then asked whether it has finished; if so, the
        // request ends as failed. The field is checked for null again, since a video starting
        // meanwhile would have removed it.
        if (m_rewardAdBlocker?.IsFinished() == true)
            Fail(VideoResult.Failed);
    }

    void ProviderAdStartedEvent(CoreAdImpressionData impressionData) => AdStartedEvent(isXPromoAd: false);

    void ProviderAdShowFailedEvent(int errorCode, string error) =>
        AdShowFailedEvent(errorCode, error, isXPromoAd: false);

    void ProviderAdClickedEvent(string? adLocation) => AdClickedEvent(isXPromoAd: false);

    void ProviderAdRewardedEvent() => AdRewardedEvent(isXPromoAd: false);

    void ProviderAdSkippedEvent() => AdSkippedEvent(isXPromoAd: false);

    void XPromoAdStartedEvent(XPromoAdInfo adInfo) => AdStartedEvent(isXPromoAd: true);

    void XPromoAdShowFailedEvent(int errorCode, string error) => AdShowFailedEvent(errorCode, error, isXPromoAd: true);

    void XPromoAdRewardedEvent(XPromoAdInfo adInfo) => AdRewardedEvent(isXPromoAd: true);

    void XPromoAdSkippedEvent(XPromoAdInfo adInfo) => AdSkippedEvent(isXPromoAd: true);

    void XPromoAdClickedEvent(XPromoAdInfo adInfo) => AdClickedEvent(isXPromoAd: true);

    void AdStartedEvent(bool isXPromoAd)
    {
        if (IsSimulated(isXPromoAd))
            return;
        // The blocker goes first: the input controller takes any pop-up's going for the end of an advert.
        RemoveRewardAdBlocker();
        m_isVideoPlaying = true;
        OnAdStarted();
    }

    void AdClickedEvent(bool isXPromoAd) => SendAdInteractionEvent(AdInteraction.CLICKED, isXPromoAd);

    void AdSkippedEvent(bool isXPromoAd)
    {
        SendAdInteractionEvent(AdInteraction.SKIPPED, isXPromoAd);
        // A simulated skip is recorded, but must not end the real request, which may be showing a
        // network advert.
        if (!IsSimulated(isXPromoAd))
            EndVideo(VideoResult.Skipped);
    }

    void AdRewardedEvent(bool isXPromoAd)
    {
        SendAdInteractionEvent(AdInteraction.REWARDED, isXPromoAd);
        if (IsSimulated(isXPromoAd))
            return;
        // Only network adverts are reported to Firebase; the reward itself doesn't depend on the
        // source.
        if (!isXPromoAd)
            FirebaseAdsTracker.FirebaseAdWatchedEvent();
        EndVideo(VideoResult.Finished);
    }

    void AdShowFailedEvent(int errorCode, string _, bool isXPromoAd)
    {
        SendAdInteractionEvent(AdInteraction.FAILED, isXPromoAd);
        if (IsSimulated(isXPromoAd))
            return;
        // Code 520 ends the request at once with its own result, even if a blocker is still
        // waiting.
        if (errorCode == ERROR_CODE_NO_INTERNET)
        {
            Fail(VideoResult.FailedNoInternet);
            return;
        }

        m_rewardAdBlocker?.AdShowFailed();
        // A live, unfinished blocker keeps the request open for another attempt. Once a video has
        // started the blocker is gone, so a failure then ends the request. IsAlive is tested
        // first, so that IsFinished isn't called on a missing pop-up.
        if (!m_rewardAdBlocker.IsAlive() || m_rewardAdBlocker.IsFinished())
            Fail(VideoResult.Failed);
    }

    void EndVideo(VideoResult result)
    {
        // Both flags drop before the listeners and the callback run, so that held banner switches
        // apply and a request made in the callback starts a new video instead of joining this one.
        m_isVideoPlaying = false;
        OnAdFinished();
        // A listener's failure must not cost the player the reward.
        CallGuarded(() =>
        {
            AdEvents.SendRewardAdShownEvent(m_currentAdLocation);
            AdEvents.SendAdShownEvent(m_currentAdLocation);
        });
        CallRewardCallback(result);
    }

    void Fail(VideoResult result)
    {
        // The state is reset before anyone is told, and the callback comes last, because it may
        // call ShowRewardAd and put up a new blocker that must survive.
        RemoveRewardAdBlocker();
        m_isVideoPlaying = false;
        OnAdFailed();
        CallRewardCallback(result);
    }

    /// <summary>A place at which a video is offered, and what it earns.</summary>
    public sealed record AdPlacement
    {
        /// <summary>
        /// The properties have no setters, so a placement keeps these values for life; being a
        /// record, two placements with equal values compare as equal.
        /// </summary>
        public AdPlacement(string placementName, string rewardName, int rewardAmount) =>
            (PlacementName, RewardName, RewardAmount) = (placementName, rewardName, rewardAmount);

        public string PlacementName { get; }

        public string RewardName { get; }

        public int RewardAmount { get; }

        /// <summary>
        /// Replaces the record's generated text: a placement "shop" with 50 "coins" reads "shop :
        /// coins : 50", whatever the device's culture.
        /// </summary>
        public override string ToString() =>
            FormattableString.Invariant($"{PlacementName} : {RewardName} : {RewardAmount}");
    }
}
