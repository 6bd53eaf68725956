/*
 * Listens to the start and click events of network and house adverts, counts them, and decides
 * when the counter service is read, written or asked for predictions. Each event is counted twice:
 * in the write structure, which holds the device's own counts, and in the read structure, which
 * holds the service's record plus what has happened since. Losing focus writes; coming back to a
 * new session reads. Predictions need both a read answer and the campaigns, run one at a time, and
 * end with their bids handed to XPromoManager.
 */
using VLAds.Ads;
using VLAnalytics.Analytics;
using VLCore.Events;
using VLCore.Utils;
using VLServer.Requests;
using VLXPromo.Events;
using VLXPromo.XPromoAds;
using static VLXPromo.LowLatencyCounters.LowLatencyClientWriteStructure;

namespace VLXPromo.LowLatencyCounters;

/// <summary>The kinds of showing, of each of which only the first click counts.</summary>
public enum CurrentAdHasBeenClicked
{
    MediatorInterstitial,
    MediatorRewarded,
    XPromoInterstitial,
    XPromoRewarded,
}

/// <summary>Counts every advert and click, keeps the counter service up to date, and fetches predicted bids.</summary>
public sealed class XPromoLowLatencyCountersManager
{
    /// <summary>
    /// These two hide the constants of the same name that the static import brings in. The values
    /// must agree, since the write structure compares the unit names it is given with its own.
    /// </summary>
    public const string INTERSTITIAL_AD_TYPE = "interstitial";
    public const string REWARDED_AD_TYPE = "reward";

    readonly XPromoReadRequest m_readRequests;
    readonly XPromoWriteRequest m_writeRequests;
    readonly XPromoPredictWriteRequest m_writePredictRequest;
    readonly LowLatencyClientReadStructure m_readServerStructure;
    readonly LowLatencyClientWriteStructure m_writeServerStructure;
    readonly XPromoManager m_xPromoManager;
    string m_currentGameSessionID;
    /// <summary>
    /// Set by the first read answer, even a null one, and not cleared again; until then no
    /// prediction is asked for.
    /// </summary>
    bool m_receivedReadRequest;
    /// <summary>
    /// Remembers that a trigger has come, so that a read answer arriving later can ask for the
    /// prediction that was dropped.
    /// </summary>
    bool m_firstAdHasBeenLoadedAlready;
    /// <summary>
    /// Only ServerXPromoPredictResponse clears this, so a prediction that is not answered holds
    /// back the ones after it.
    /// </summary>
    bool m_predictRequestInProgress;
    bool m_receivedXPromoCampaings;

    /// <summary>For each kind of showing, whether the current one has been clicked already.</summary>
    readonly Dictionary<CurrentAdHasBeenClicked, bool> m_adTypesToDisplay;
    /// <summary>
    /// Links the two halves of a resume: gaining focus sets it, and OnResumeCompleted uses it up.
    /// </summary>
    bool m_isSessionCheckDue;

    public XPromoLowLatencyCountersManager(XPromoManager xPromoManager)
    {
        // Each kind starts as not clicked and must have an entry, because WasClickedAlready reads
        // the dictionary without a fallback.
        m_adTypesToDisplay = Enum.GetValues<CurrentAdHasBeenClicked>().ToDictionary(kind => kind, _ => false);
        m_xPromoManager = xPromoManager;
        m_readServerStructure = new();
        m_currentGameSessionID = AnalyticsManager.SESSION_ID;
        // Needs the read structure made above, and is itself handed to the write and predict
        // requests below, so the order of these lines matters.
        m_writeServerStructure = new(xPromoManager, m_readServerStructure, m_currentGameSessionID);
        m_writeRequests = new(ServerWriteResponse, m_readServerStructure, m_writeServerStructure);
        m_readRequests = new(ServerReadResponse, this);
        m_writePredictRequest = new(ServerXPromoPredictResponse, m_writeServerStructure);
        SetUPCallBacks();
        CoreEvents.lowPriorityOnApplicationPause += OnResumeCompleted;
    }

    public IReadOnlyDictionary<string, Xpromo> GetStoredCreatives() => m_writeServerStructure.GetStoredCreatives();

    /// <summary>Writes on losing focus, and reads again on coming back to a new session.</summary>
    public void DoOnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            // Goes in before the write so that the player record carries the latest earnings;
            // while there is no player record, the value is not kept.
            m_readServerStructure.SetPlayerLTV(m_xPromoManager.GetCurrentLtv());
            m_writeRequests.DoServerWriteRequest();
        }
        else
        {
            // Analytics decides on a new session later in the same resume, so the id is taken once it has.
            m_isSessionCheckDue = true;
        }
    }

    public void SetHasReceivedXPromoCampaings()
    {
        // Set before the call below, which would otherwise find the way closed by this very flag.
        m_receivedXPromoCampaings = true;
        OnLoadAdCallback(INTERSTITIAL_AD_TYPE);
    }

    static string UnitName(bool rewarded) => rewarded ? REWARDED_AD_TYPE : INTERSTITIAL_AD_TYPE;

    static CurrentAdHasBeenClicked MediatorShowing(bool rewarded) =>
        rewarded ? CurrentAdHasBeenClicked.MediatorRewarded : CurrentAdHasBeenClicked.MediatorInterstitial;

    static CurrentAdHasBeenClicked HouseShowing(bool rewarded) =>
        rewarded ? CurrentAdHasBeenClicked.XPromoRewarded : CurrentAdHasBeenClicked.XPromoInterstitial;

    /// <summary>
    /// Counting hangs on the started and clicked events; the load events only trigger predictions.
    /// </summary>
    void SetUPCallBacks()
    {
        AdsProviderBase.OnInterstitialAdLoadEvent += () => OnLoadAdCallback(INTERSTITIAL_AD_TYPE);
        AdsProviderBase.OnRewardedAdLoadEvent += () => OnLoadAdCallback(REWARDED_AD_TYPE);
        AdsProviderBase.OnInterstitialAdClickedEvent += OnMediatorInterstitialClicked;
        AdsProviderBase.OnInterstitialAdStartedEvent += OnMediatorInterstitialWatched;
        AdsProviderBase.OnRewardedVideoAdClickedEvent += OnMediatorRewardedClicked;
        AdsProviderBase.OnRewardedVideoAdStartedEvent += OnMediatorRewardedWatched;
        XPromoEvents.OnInterstitialAdClickedEvent += OnXpromoInterstitialClicked;
        XPromoEvents.OnInterstitialAdStartedEvent += OnXpromoInterstitialWatched;
        XPromoEvents.OnRewardAdClickedEvent += OnXPromoRewardedClicked;
        XPromoEvents.OnRewardAdStartedEvent += OnXPromoRewardedWatched;
    }

    void OnMediatorInterstitialWatched(CoreAdImpressionData data) => OnMediatorWatched(data, rewarded: false);

    void OnMediatorRewardedWatched(CoreAdImpressionData data) => OnMediatorWatched(data, rewarded: true);

    void OnMediatorInterstitialClicked(string? location) => OnMediatorClicked(rewarded: false);

    void OnMediatorRewardedClicked(string? location) => OnMediatorClicked(rewarded: true);

    void OnXpromoInterstitialWatched(XPromoAdInfo info) => OnXPromoWatched(info, rewarded: false);

    void OnXPromoRewardedWatched(XPromoAdInfo info) => OnXPromoWatched(info, rewarded: true);

    void OnXpromoInterstitialClicked(XPromoAdInfo info) => OnXPromoClicked(info, rewarded: false);

    void OnXPromoRewardedClicked(XPromoAdInfo info) => OnXPromoClicked(info, rewarded: true);

    /// <summary>Nothing: a write's answer is handled by the write itself.</summary>
    public void ServerWriteResponse(Table? answer) { }

    /// <summary>Marks the current showing of that kind as clicked, and tells whether it was already.</summary>
    bool WasClickedAlready(CurrentAdHasBeenClicked kind)
    {
        // Reads and marks in one step, so a caller must do its other checks first or it uses up
        // the showing's one click.
        var was = m_adTypesToDisplay[kind];
        m_adTypesToDisplay[kind] = true;
        return was;
    }

    // A trigger that finds the way closed is dropped, not queued.
    void OnLoadAdCallback(string unit)
    {
        if (m_receivedReadRequest && m_receivedXPromoCampaings && !m_predictRequestInProgress)
        {
            // Set before the request goes out: if the answer came within the call, setting it
            // afterwards would leave it on with nothing under way.
            m_predictRequestInProgress = true;
            m_writePredictRequest.DoXPromoPredictRequest(
                unit,
                location: null,
                noFill: false,
                cost: 0,
                creativeId: null
            );
        }
        // Set whether or not a request went out, so a trigger dropped here is made up for in
        // DoFirstPredictRequest.
        m_firstAdHasBeenLoadedAlready = true;
    }

    void DoFirstPredictRequest()
    {
        // With no trigger so far there is nothing to make up for; the next load event finds the
        // way open by itself.
        if (!m_firstAdHasBeenLoadedAlready)
            return;
        m_firstAdHasBeenLoadedAlready = false;
        // The unit of the dropped trigger is not remembered, so the request made in its place
        // names the rewarded unit.
        OnLoadAdCallback(REWARDED_AD_TYPE);
    }

    // The last step of every focus change, after analytics has begun a new session if the time away called for one.
    void OnResumeCompleted(bool paused)
    {
        // A pause is skipped, and so is a resume for which no gain of focus has been noted.
        if (paused || !m_isSessionCheckDue)
            return;
        m_isSessionCheckDue = false;
        var session = AnalyticsManager.SESSION_ID;
        // An unchanged id means the same session, whose counts go on; an empty id is not trusted
        // as a match and leads to a read.
        if (session == m_currentGameSessionID && session.Length > 0)
            return;
        // The answer replaces the player record, while the line below starts the device's session
        // counters afresh.
        m_readRequests.DoServerReadRequest(ServerReadResponse);
        m_writeServerStructure.CheckForNewSessionID(session);
        m_currentGameSessionID = session;
    }

    void OnMediatorWatched(CoreAdImpressionData data, bool rewarded)
    {
        data.SetAdUnitType(UnitName(rewarded));
        // A null creative marks the advert as the network's. This moves the device's windows, and
        // the next call the copy of the service's record.
        m_writeServerStructure.AddImpressionToPersistentCounter(UnitName(rewarded), creativeId: null);
        m_readServerStructure.SetMediatorImpressions(rewarded);
        // A new showing may be clicked once again.
        m_adTypesToDisplay[MediatorShowing(rewarded)] = false;
    }

    void OnMediatorClicked(bool rewarded)
    {
        // Three taps on one showing count as one click: after 4 impressions the rate is then 0.25
        // and not 0.75.
        if (WasClickedAlready(MediatorShowing(rewarded)))
            return;
        m_writeServerStructure.AddClick(UnitName(rewarded), creativeId: null);
        m_readServerStructure.SetMediatorClicks(rewarded);
    }

    void OnXPromoWatched(XPromoAdInfo info, bool rewarded)
    {
        // An info without an advert counts nothing and leaves the click mark as it was.
        if (info?.ad is not { } ad)
            return;
        // The write structure reads the unit from the info for both the record and the counters,
        // so it has to be named first.
        info.adUnitType = UnitName(rewarded);
        // Looks in the store into which the next line counts this creative, so asking afterwards
        // would find it there and skip the read.
        CheckIfCreativeExistsAndDoServerRequest(ad.Campaign.creativeID ?? "");
        m_writeServerStructure.AddImpressionXPromo(info);
        m_readServerStructure.SetXpromoImpressions(rewarded);
        m_readServerStructure.AddCreativeDataImpressions(ad);
        // Comes after the counting so that the prediction's arguments include this showing.
        OnLoadAdCallback(info.adUnitType);
        m_adTypesToDisplay[HouseShowing(rewarded)] = false;
    }

    void OnXPromoClicked(XPromoAdInfo info, bool rewarded)
    {
        // The advert is tested first, so an info without one does not use up the showing's click.
        if (info?.ad is not { } ad || WasClickedAlready(HouseShowing(rewarded)))
            return;
        m_writeServerStructure.AddClick(UnitName(rewarded), ad.Campaign.creativeID);
        m_readServerStructure.SetXpromoClicks(rewarded);
        m_readServerStructure.AddCreativeDataClicks(ad);
    }

    void CheckIfCreativeExistsAndDoServerRequest(string creativeId)
    {
        // A creative that the device has not stored may have counts on the service, which the
        // answer adds to those made here.
        if (!GetStoredCreatives().ContainsKey(creativeId))
            m_readRequests.DoServerCreativeReadRequest(GetServerCreativeReadResponseStructure, creativeId);
    }

    void ServerReadResponse(Table? answer)
    {
        // Merged before the prediction is asked for, because its arguments are built from the
        // player record and are null without one.
        m_readServerStructure.SetPlayerReadDataStructure(answer);
        m_receivedReadRequest = true;
        DoFirstPredictRequest();
    }

    void GetServerCreativeReadResponseStructure(Table? answer)
    {
        // An empty answer is left out because merging it would create a player record even though
        // the service sent nothing.
        if (answer is { Count: > 0 })
            m_readServerStructure.AddCreativeDataFromReadRequest(answer);
    }

    void ServerXPromoPredictResponse(List<XPromoPredict>? predictions)
    {
        // Cleared for a null answer too, so a failed prediction leaves the next trigger free to
        // ask again.
        m_predictRequestInProgress = false;
        if (predictions is not null)
            m_xPromoManager.SetXPromoPredictResponse(predictions);
    }
}
