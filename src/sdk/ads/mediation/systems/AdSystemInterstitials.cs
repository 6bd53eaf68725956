/*
 * Takes a request for a full-screen advert through the rules, picks a house or network advert, and
 * calls the requester back when it ends. Request does the choosing; the provider's and the house
 * adverts' events then report the start, failure or finish through shared handlers. A finished
 * advert may lead straight into a second one, which inherits the waiting callback. EndRequest
 * resets the state of a request, and CallInterstitialCallback runs it before invoking the
 * callback. If nothing can show, a request may stay open until a clear pop-up or a load failure
 * ends it.
 */
using VLAds.UI;
using VLAds.Utils;
using VLAnalytics.Analytics;
using VLCore;
using VLCore.Events;
using VLCore.SaveData;
using VLCore.UI;
using VLCore.Utils;
using VLGameCore.Events;
using VLGameSettings.GameSettings;
using VLXPromo.Events;
using VLXPromo.XPromoAds;

namespace VLAds.Ads;

/// <summary>Shows the interstitials that the rules allow, and calls back once each has ended or was refused.</summary>
public sealed class AdSystemInterstitials() : AdSystemBase("Interstitials")
{
    public const string AD_UNIT_TYPE_INTERSTITIAL = "interstitial";
    const string SPLASH_INTERSTITIAL_LOCATION = "splash_interstitial";
    const float INTERSTITIAL_CLEAR_POP_UP_WAIT_TIME = 0.5f;
    const string REJECTED_FORMAT = "Fullscreen";

    readonly AdsCheckCanShow m_adsCheckCanShow = new();
    /// <summary>
    /// True when the draw has granted the current request a second advert; read when the first one
    /// finishes.
    /// </summary>
    bool m_showConsecutiveAd;
    bool m_isGameStarted;
    bool m_isSplashAdShowAttempted;
    IDelegate? m_delegate;
    /// <summary>
    /// Belongs to the request in progress, and is null between requests or when the requester wants
    /// no answer.
    /// </summary>
    Action? m_adCallback;
    /// <summary>
    /// Non-null from the first waiting request until EndRequest, so a request that replaces another
    /// shares its timer and pop-up.
    /// </summary>
    Routine? m_interstitialClearPopUpCoroutine;
    ClearInterstitialPopUp? m_clearInterstitialPopUp;

    /// <summary>Supplies the pop-up through which the player ends a request that hangs.</summary>
    public interface IDelegate
    {
        Template? GetInterstitialClearPrefab();
    }

    bool IsProviderReady => m_adsProvider?.IsInterstitialReady() == true;

    /// <summary>
    /// Null unless the provider is an AdsProviderIS that holds data for a pending interstitial.
    /// </summary>
    string? PendingAdId => (m_adsProvider as AdsProviderIS)?.PendingIntImpressionData?.GetAdUniqueID();

    public void Initialise(AdsProviderBase? adsProvider, IHouseAds? xPromoManager, IDelegate? del)
    {
        Initialise(adsProvider, xPromoManager);
        m_delegate = del;
        CoreEvents.OnSplashScreenCompleted += ShowAdAfterSplashCompleted;

        AdsProviderBase.OnInterstitialAdReadyEvent += ProviderAdReadyEvent;
        AdsProviderBase.OnInterstitialAdLoadFailedEvent += ProviderAdLoadFailedEvent;
        AdsProviderBase.OnInterstitialAdShowSucceededEvent += ProviderAdShowSuccessEvent;
        AdsProviderBase.OnInterstitialAdShowFailedEvent += ProviderAdShowFailEvent;
        AdsProviderBase.OnInterstitialAdClickedEvent += ProviderAdClickedEvent;
        AdsProviderBase.OnInterstitialAdStartedEvent += ProviderAdStartedEvent;
        AdsProviderBase.OnInterstitialAdFinishedEvent += ProviderAdFinishedEvent;

        XPromoEvents.OnInterstitialAdStartedEvent += XPromoAdStartedEvent;
        XPromoEvents.OnInterstitialAdFinishedEvent += XPromoAdFinishedEvent;
        XPromoEvents.OnInterstitialAdShowFailedEvent += XPromoAdShowFailEvent;
        XPromoEvents.OnInterstitialAdClickedEvent += XPromoAdClickedEvent;
    }

    /// <summary>Whether the network's advert could show; house adverts don't count.</summary>
    public bool CanShowInterstitial(string location, bool skipCoolDown) =>
        m_adsEnabled
        && m_adsCheckCanShow.CanShowInterstitialAtLocation(location, m_showConsecutiveAd, out _, skipCoolDown)
        && IsProviderReady
        && !IsCapped(location);

    /// <summary>Replaces a request that is only waiting, whose callback is then never called.</summary>
    public void TryToShowInterstitial(
        string location,
        Action? onFinish,
        AdFeatureType featureType,
        bool skipCoolDown
    ) => Request(location, onFinish, featureType, skipCoolDown, isConsecutiveAd: false);

    /// <summary>
    /// Checks the setting and the location's rule only; whether an advert is loaded is not
    /// considered.
    /// </summary>
    public bool CanShowIntAfterRv(string location) =>
        AdsUtils.Settings is { enableIntAfterRv: true }
        && AdsUtils.CanShowInterstitialForLocation(location, AdFeatureType.INT_AFTER_RV);

    /// <summary>Ends the request without its advert, and has the provider load another.</summary>
    public void ClearInterstitialAd()
    {
        CallInterstitialCallback();
        m_adsProvider?.ClearInterstitial();
    }

    public void TryShowSplashAd()
    {
        if (!CanShowSplashAd())
            return;
        // Set before the request, so that the splash advert is tried once however the request
        // ends. Until the conditions are met the attempt stays open, and a later ready event can
        // still use it.
        m_isSplashAdShowAttempted = true;
        TryToShowInterstitial(SPLASH_INTERSTITIAL_LOCATION, null, AdFeatureType.NONE, skipCoolDown: true);
    }

    public int GetWaterfallIndex() => m_adsProvider?.GetWaterfallIndex() ?? -1;

    /// <summary>Has no effect: the provider loads by itself.</summary>
    public void LoadInterstitial() { }

    protected override string[]? GetWaterfallFromAdsPlacementProvider(AdPlacementProviderWaterfall group) =>
        group.interstitial;

    protected override void DealProviderAd() => m_adsProvider?.DealInterstial();

    protected override AdSchema GetNewAdSchema(bool isXPromoAd) =>
        new AdInterstitialSchema(GetMediatorName(isXPromoAd), m_currentAdLocation);

    protected override void SetAdUniqueIDToSchema(bool isXPromoAd, AdSchema adSchema) =>
        adSchema.SetAdUniqueID(isXPromoAd ? m_xPromoManager?.GetDisplayingInterstitialAdId() : PendingAdId);

    void Request(string location, Action? onFinish, AdFeatureType featureType, bool skipCoolDown, bool isConsecutiveAd)
    {
        // The advert on screen keeps its own callback.
        if (IsAdShowing)
        {
            // The refused requester is answered at once, without touching m_adCallback, which
            // belongs to the advert on screen.
            SendAdShowRejectedAnalyticEvent(REJECTED_FORMAT, "AD_SHOWING_ALREADY");
            CallGuarded(onFinish);
            return;
        }

        m_adCallback = onFinish;
        // A second advert drawn for a request that ended without its first would otherwise pass to the next request,
        // and exempt it from the gap between adverts.
        m_showConsecutiveAd = false;
        // Remains the cause only when adverts are disabled, since the check below is then skipped;
        // otherwise the check overwrites it.
        var cause = "ADS_NOT_ENABLED";
        if (
            !m_adsEnabled
            || !m_adsCheckCanShow.CanShowInterstitialAtLocation(location, isConsecutiveAd, out cause, skipCoolDown)
        )
        {
            Refuse(cause);
            return;
        }

        // Stored only once the rules have passed, so a refusal here leaves the previous location
        // in place. The choice of advert and the analytics read it from this field.
        m_currentAdLocation = location;
        // A cap alone doesn't refuse: a ready provider or an available house advert lets the
        // request go on.
        if (IsCapped(location) && !IsProviderReady && m_xPromoManager?.IsInterstitialAdAvailable() != true)
        {
            Refuse("PROVIDER_NOT_READY");
            return;
        }

        // A second advert draws no third, so one request shows at most two. Adverts that follow a
        // rewarded video are left out of the draw as well.
        if (!isConsecutiveAd && featureType != AdFeatureType.INT_AFTER_RV)
            CheckProbabilityForConsecutiveAd();
        // Without a callback nobody is waiting, so no pop-up is needed.
        if (onFinish is not null)
            m_interstitialClearPopUpCoroutine ??= CoroutineHelper.Instance.Run(ShowClearPopUpAfterWait());

        // The order is a house advert that may take the network's place, then the network, then a
        // house advert as a fallback. A simulated house advert is recorded but returns false, so
        // the network's advert can still show.
        if (TryShowXPromoAd(noFill: false) || TryShowProviderAd() || TryShowXPromoAd(noFill: true))
            return;
        ReportNoFill(REJECTED_FORMAT, AD_UNIT_TYPE_INTERSTITIAL);
        // Nothing is on screen, so the caller goes on waiting: the player ends it through the clear pop-up, or the
        // provider's next load failure does. Where neither can ever come, it would wait for good.
        if (!CanEndWithoutAdvert)
            CallInterstitialCallback();
    }

    /// <summary>
    /// With a provider, a load failure can end the wait; with a pop-up template, the player can.
    /// </summary>
    bool CanEndWithoutAdvert => m_adsProvider is not null || m_delegate?.GetInterstitialClearPrefab() is not null;

    void Refuse(string? cause)
    {
        SendAdShowRejectedAnalyticEvent(REJECTED_FORMAT, cause);
        CallInterstitialCallback();
    }

    /// <summary>
    /// An empty location or a missing provider counts as not capped.
    /// </summary>
    bool IsCapped(string location) =>
        !string.IsNullOrEmpty(location) && m_adsProvider?.IsInterstitialPlacementCapped(location) == true;

    bool TryShowXPromoAd(bool noFill)
    {
        if (m_xPromoManager is not { } house || !house.IsInterstitialAdAvailable())
            return false;
        if (!(noFill ? house.IsInterstitialNoFillAllowed() : house.CanDisplayInterstitialAd(m_adsProvider)))
            return false;

        // A house advert that outbids the network's takes over its id.
        var id =
            noFill ? GenerateUniqueAdId("XPromoIntNoFill")
            : IsProviderReady ? PendingAdId
            : GenerateUniqueAdId("XPromoInt");
        house.ShowInterstitialAd(id, m_currentAdLocation, m_adsProvider, noFill, () => SendShown(isXPromoAd: true));
        // False in simulation, because the player has seen nothing and the search must go on.
        return !house.SimulationMode();
    }

    bool TryShowProviderAd()
    {
        if (!IsProviderReady)
            return false;
        m_adsProvider!.ShowInterstitial(m_currentAdLocation, () => SendShown(isXPromoAd: false));
        return true;
    }

    void SendShown(bool isXPromoAd) => SendAdInteractionEvent(AdInteraction.SHOWN, isXPromoAd, GetWaterfallIndex());

    void CheckProbabilityForConsecutiveAd()
    {
        if (AdsUtils.Settings is not { enableDoubleIntSystem: true })
            return;
        var draw = Rng.Range(0f, 1f);
        // With a probability of 0.25, a draw of 0.1 grants a second advert and 0.6 doesn't. Where
        // no location matches, the comparison with null is false.
        m_showConsecutiveAd = draw < AdsUtils.FindLocation(name => name.Contains(m_currentAdLocation))?.probability;
    }

    IEnumerable<Wait> ShowClearPopUpAfterWait()
    {
        // Checked before the wait, so without a template the routine ends at once.
        if (m_delegate?.GetInterstitialClearPrefab() is not { } template)
            yield break;
        yield return Wait.Seconds(INTERSTITIAL_CLEAR_POP_UP_WAIT_TIME);

        // Given a value before Closed is passed on, since that function captures it and the
        // language requires it to be assigned by then.
        ClearInterstitialPopUp? popUp = null;
        m_clearInterstitialPopUp = popUp = PopUpBase.ShowPopup<ClearInterstitialPopUp>(template, Closed);

        // One that has outlived its request reports after its outro, when the next request may be under way.
        void Closed()
        {
            if (m_clearInterstitialPopUp == popUp)
                ClearInterstitialAd();
        }
    }

    void ClearInterstitialClearPopUp()
    {
        m_interstitialClearPopUpCoroutine?.Stop();
        m_interstitialClearPopUpCoroutine = null;
        if (m_clearInterstitialPopUp is null)
            return;
        // Cleared before the pop-up is closed, so that its Closed handler no longer matches and
        // can't end a request again.
        m_clearInterstitialPopUp = null;
        ClearInterstitialPopUp.ClosePopUp();
    }

    /// <summary>Leaves the system idle, and gives the callback that was waiting.</summary>
    Action? EndRequest()
    {
        ClearInterstitialClearPopUp();
        // Taken out before it is invoked, so that a new request made inside the callback isn't
        // wiped by this one's clean-up.
        var callback = m_adCallback;
        m_adCallback = null;
        m_showConsecutiveAd = false;
        return callback;
    }

    /// <summary>
    /// EndRequest runs first, as the argument, so the callback finds an idle system and may ask for
    /// another advert.
    /// </summary>
    void CallInterstitialCallback() => CallGuarded(EndRequest());

    void ShowAdAfterSplashCompleted(bool comingFromSplash)
    {
        TryShowSplashAd();
        // Once the game stage starts, a late ready event can no longer bring up the splash advert.
        // Both handlers remove themselves after running once.
        GameCoreEvents.GameStageStarted += OnGameStarted;
        CoreEvents.OnSplashScreenCompleted -= ShowAdAfterSplashCompleted;
    }

    void OnGameStarted()
    {
        m_isGameStarted = true;
        GameCoreEvents.GameStageStarted -= OnGameStarted;
    }

    /// <summary>
    /// With a start of 3 and a step of 2, boots 4, 6 and 8 qualify, while 3 fails because 3 % 2 is
    /// 1. Demanding values above zero also keeps the remainder from dividing by zero.
    /// </summary>
    bool CanShowSplashAd() =>
        !m_isSplashAdShowAttempted
        && AdsUtils.Settings?.splashInterstitialSettings is { showEveryXBoots: > 0, startShowingAfterBoots: > 0 } splash
        && AdsUtils.NumberOfBoots >= splash.startShowingAfterBoots
        && AdsUtils.NumberOfBoots % splash.showEveryXBoots == 0
        && CanShowInterstitial(SPLASH_INTERSTITIAL_LOCATION, skipCoolDown: true)
        && !m_isGameStarted
        && !IsAdShowing;

    void ProviderAdReadyEvent() => TryShowSplashAd();

    // The network goes on loading while a house advert shows.
    void ProviderAdLoadFailedEvent(string error)
    {
        if (!IsAdShowing)
            CallInterstitialCallback();
    }

    // The started event, which comes just before, has said it all.
    void ProviderAdShowSuccessEvent() { }

    void ProviderAdShowFailEvent(string error) => AdShowFailEvent(error, isXPromoAd: false);

    void ProviderAdClickedEvent(string? adLocation) => AdClickedEvent(isXPromoAd: false);

    void ProviderAdStartedEvent(CoreAdImpressionData impressionData) => AdStartedEvent(isXPromoAd: false);

    void ProviderAdFinishedEvent(string adUnit) => AdFinishedEvent(isXPromoAd: false);

    void XPromoAdStartedEvent(XPromoAdInfo adInfo) => AdStartedEvent(isXPromoAd: true);

    void XPromoAdFinishedEvent(XPromoAdInfo adInfo) => AdFinishedEvent(isXPromoAd: true);

    void XPromoAdShowFailEvent(string error) => AdShowFailEvent(error, isXPromoAd: true);

    void XPromoAdClickedEvent(XPromoAdInfo adInfo) => AdClickedEvent(isXPromoAd: true);

    void AdStartedEvent(bool isXPromoAd)
    {
        if (!IsSimulated(isXPromoAd))
            OnAdStarted();
    }

    void AdClickedEvent(bool isXPromoAd) => SendAdInteractionEvent(AdInteraction.CLICKED, isXPromoAd);

    /// <summary>
    /// A simulated failure is ignored, as a network advert may be showing for the same request. A
    /// real one lowers the flag before the callback, so that a new request made there isn't
    /// refused.
    /// </summary>
    void AdShowFailEvent(string _, bool isXPromoAd)
    {
        if (IsSimulated(isXPromoAd))
            return;
        OnAdFailed();
        CallInterstitialCallback();
    }

    void AdFinishedEvent(bool isXPromoAd)
    {
        // Recorded for simulated adverts too; the counters, events and callback below are for
        // adverts the player really saw.
        SendAdInteractionEvent(AdInteraction.CLOSED, isXPromoAd);
        if (IsSimulated(isXPromoAd))
            return;
        if (!isXPromoAd)
            FirebaseAdsTracker.FirebaseAdWatchedEvent();
        Velora.IncrementAndSetInt(BucketUseStats.INTERSTITIALS_WATCHED);

        // Must precede the events and the second request: banner switches are held, and Request
        // refuses, while IsAdShowing is true.
        OnAdFinished();
        AdEvents.SendInterstitialAdShownEvent(m_currentAdLocation);
        AdEvents.SendAdShownEvent(m_currentAdLocation);

        // EndRequest hands the callback over to the second request, so the requester hears back
        // once, after both adverts. If the second is refused, Refuse calls it immediately.
        if (m_showConsecutiveAd)
            Request(m_currentAdLocation, EndRequest(), AdFeatureType.NONE, skipCoolDown: false, isConsecutiveAd: true);
        else
            CallInterstitialCallback();
    }
}
