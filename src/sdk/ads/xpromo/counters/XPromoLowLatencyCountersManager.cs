using VLAds.Ads;
using VLAnalytics.Analytics;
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
    readonly XPromoManager m_xPromoManager;
    readonly LowLatencyClientReadStructure m_readServerStructure = new();
    readonly LowLatencyClientWriteStructure m_writeServerStructure;
    readonly XPromoReadRequest m_readRequests;
    readonly XPromoWriteRequest m_writeRequests;
    readonly XPromoPredictWriteRequest m_writePredictRequest;
    readonly HashSet<CurrentAdHasBeenClicked> m_clickedShowings = [];
    string m_currentGameSessionID = AnalyticsManager.SESSION_ID;
    bool m_receivedReadRequest;
    bool m_firstAdHasBeenLoadedAlready;
    bool m_predictRequestInProgress;
    bool m_receivedXPromoCampaings;

    public XPromoLowLatencyCountersManager(XPromoManager xPromoManager)
    {
        m_xPromoManager = xPromoManager;
        m_writeServerStructure = new(xPromoManager, m_readServerStructure, m_currentGameSessionID);
        m_writeRequests = new(m_readServerStructure, m_writeServerStructure);
        m_readRequests = new(ServerReadResponse, this);
        m_writePredictRequest = new(ServerXPromoPredictResponse, m_writeServerStructure);
        SetUPCallBacks();
    }

    public IReadOnlyDictionary<string, Xpromo> GetStoredCreatives() => m_writeServerStructure.GetStoredCreatives();

    /// <summary>Writes on losing focus, and reads again on coming back to a new session.</summary>
    public void DoOnApplicationFocus(bool hasFocus)
    {
        var session = AnalyticsManager.SESSION_ID;
        if (!hasFocus)
        {
            m_readServerStructure.SetPlayerLTV(m_xPromoManager.GetCurrentLtv());
            m_writeRequests.DoServerWriteRequest();
        }
        else if (session != m_currentGameSessionID || session.Length == 0)
        {
            m_readRequests.DoServerReadRequest(ServerReadResponse);
            m_writeServerStructure.CheckForNewSessionID(m_currentGameSessionID = session);
        }
    }

    public void SetHasReceivedXPromoCampaings()
    {
        m_receivedXPromoCampaings = true;
        OnLoadAdCallback(INTERSTITIAL_AD_TYPE);
    }

    static string UnitName(bool rewarded) => rewarded ? REWARDED_AD_TYPE : INTERSTITIAL_AD_TYPE;

    static CurrentAdHasBeenClicked MediatorShowing(bool rewarded) =>
        rewarded ? CurrentAdHasBeenClicked.MediatorRewarded : CurrentAdHasBeenClicked.MediatorInterstitial;

    static CurrentAdHasBeenClicked HouseShowing(bool rewarded) =>
        rewarded ? CurrentAdHasBeenClicked.XPromoRewarded : CurrentAdHasBeenClicked.XPromoInterstitial;

    void SetUPCallBacks()
    {
        AdsProviderBase.OnInterstitialAdLoadEvent += () => OnLoadAdCallback(INTERSTITIAL_AD_TYPE);
        AdsProviderBase.OnRewardedAdLoadEvent += () => OnLoadAdCallback(REWARDED_AD_TYPE);
        AdsProviderBase.OnInterstitialAdStartedEvent += data => OnMediatorWatched(data, rewarded: false);
        AdsProviderBase.OnRewardedVideoAdStartedEvent += data => OnMediatorWatched(data, rewarded: true);
        AdsProviderBase.OnInterstitialAdClickedEvent += _ => OnMediatorClicked(rewarded: false);
        AdsProviderBase.OnRewardedVideoAdClickedEvent += _ => OnMediatorClicked(rewarded: true);
        XPromoEvents.OnInterstitialAdStartedEvent += info => OnXPromoWatched(info, rewarded: false);
        XPromoEvents.OnRewardAdStartedEvent += info => OnXPromoWatched(info, rewarded: true);
        XPromoEvents.OnInterstitialAdClickedEvent += info => OnXPromoClicked(info, rewarded: false);
        XPromoEvents.OnRewardAdClickedEvent += info => OnXPromoClicked(info, rewarded: true);
    }

    // A trigger that finds the way closed is dropped, not queued.
    void OnLoadAdCallback(string unit)
    {
        if (m_receivedReadRequest && m_receivedXPromoCampaings && !m_predictRequestInProgress)
        {
            m_predictRequestInProgress = true;
            m_writePredictRequest.DoXPromoPredictRequest(
                unit,
                location: null,
                noFill: false,
                cost: 0,
                creativeId: null
            );
        }
        m_firstAdHasBeenLoadedAlready = true;
    }

    void DoFirstPredictRequest()
    {
        if (m_firstAdHasBeenLoadedAlready)
            OnLoadAdCallback(REWARDED_AD_TYPE);
    }

    void OnMediatorWatched(CoreAdImpressionData data, bool rewarded)
    {
        data.SetAdUnitType(UnitName(rewarded));
        m_writeServerStructure.AddImpressionToPersistentCounter(UnitName(rewarded), creativeId: null);
        m_readServerStructure.SetMediatorImpressions(rewarded);
        m_clickedShowings.Remove(MediatorShowing(rewarded));
    }

    void OnMediatorClicked(bool rewarded)
    {
        if (!m_clickedShowings.Add(MediatorShowing(rewarded)))
            return;
        m_writeServerStructure.AddClick(UnitName(rewarded), creativeId: null);
        m_readServerStructure.SetMediatorClicks(rewarded);
    }

    void OnXPromoWatched(XPromoAdInfo info, bool rewarded)
    {
        if (info?.ad is not { } ad)
            return;
        info.adUnitType = UnitName(rewarded);
        CheckIfCreativeExistsAndDoServerRequest(ad.Campaign.creativeID ?? "");
        m_writeServerStructure.AddImpressionXPromo(info);
        m_readServerStructure.SetXpromoImpressions(rewarded);
        m_readServerStructure.AddCreativeDataImpressions(ad);
        OnLoadAdCallback(info.adUnitType);
        m_clickedShowings.Remove(HouseShowing(rewarded));
    }

    void OnXPromoClicked(XPromoAdInfo info, bool rewarded)
    {
        if (info?.ad is not { } ad || !m_clickedShowings.Add(HouseShowing(rewarded)))
            return;
        m_writeServerStructure.AddClick(UnitName(rewarded), ad.Campaign.creativeID);
        m_readServerStructure.SetXpromoClicks(rewarded);
        m_readServerStructure.AddCreativeDataClicks(ad);
    }

    void CheckIfCreativeExistsAndDoServerRequest(string creativeId)
    {
        if (!GetStoredCreatives().ContainsKey(creativeId))
            m_readRequests.DoServerCreativeReadRequest(GetServerCreativeReadResponseStructure, creativeId);
    }

    void ServerReadResponse(Table? answer)
    {
        m_readServerStructure.SetPlayerReadDataStructure(answer);
        m_receivedReadRequest = true;
        DoFirstPredictRequest();
    }

    void GetServerCreativeReadResponseStructure(Table? answer)
    {
        if (answer is { Count: > 0 })
            m_readServerStructure.AddCreativeDataFromReadRequest(answer);
    }

    void ServerXPromoPredictResponse(List<XPromoPredict>? predictions)
    {
        m_predictRequestInProgress = false;
        if (predictions is not null)
            m_xPromoManager.SetXPromoPredictResponse(predictions);
    }
}
