/*
 * Runs one full-screen house advert from request to end. ShowFullScreenAd either refuses, or
 * records the show in m_displayingAdInfo, announces it and hands the displayer callbacks for
 * failure, skip, finish and click. That record is the shared state: the events that name an advert
 * are sent from it. Finish and failure meet in EndShow, which drops the record, moves the
 * selection on and allows banners again.
 */
using VLAds.Ads;
using VLAnalytics.Analytics;
using VLAttribution.Attribution;
using VLCore;
using VLCore.SaveData;
using VLServer.Requests;
using VLXPromo.Events;
using static VLServer.Requests.XPromoCreativeExtensions;

namespace VLXPromo.XPromoAds;

// From the request to show an advert to the end of its display.
public sealed partial class XPromoManager
{
    /// <summary>
    /// These codes reach reward listeners only; the interstitial event carries just the reason.
    /// </summary>
    const int DISPLAY_FAILED = 0;
    const int NOT_LOADED = 1;
    const int NO_FILL_REFUSED = 2;

    /// <summary>Whether shows are only recorded, and nothing is displayed.</summary>
    public bool SimulationMode() => Settings.simulationMode;

    public int GetImpressionsCount() => Velora.GetInt(BucketXPromo.IMPRESSIONS_COUNT, 0);

    public string? GetDisplayingInterstitialAdId() =>
        m_displayingAdInfo.GetValueOrDefault(AdType.INTERSTITIAL)?.adUnitId;

    public string? GetDisplayingRewardAdId() => m_displayingAdInfo.GetValueOrDefault(AdType.REWARD)?.adUnitId;

    public void ShowInterstitialAd(
        string? adUniqueId,
        string? location,
        AdsProviderBase? provider,
        bool providerNoFill,
        Action? showCalled
    ) => ShowFullScreenAd(AdType.INTERSTITIAL, adUniqueId, location, provider, providerNoFill, showCalled);

    public void ShowRewardAd(
        string? adUniqueId,
        string? location,
        AdsProviderBase? provider,
        bool providerNoFill,
        Action? showCalled
    ) => ShowFullScreenAd(AdType.REWARD, adUniqueId, location, provider, providerNoFill, showCalled);

    static void IncreaseImpressionsCount() => Velora.IncrementAndSetInt(BucketXPromo.IMPRESSIONS_COUNT);

    static void SendAdShowFailedEvent(AdType adType, string reason, int errorCode)
    {
        if (adType == AdType.INTERSTITIAL)
            XPromoEvents.SendOnInterstitialAdShowFailedEvent(reason);
        else if (adType == AdType.REWARD)
            XPromoEvents.SendOnRewardAdShowFailedEvent(errorCode, reason);
        // Sent for refusals too, so a listener that waits for the end of a request hears of it
        // even when nothing was shown.
        AdEvents.SendFullscreenAdFinishedEvent();
    }

    void ShowFullScreenAd(
        AdType adType,
        string? adUniqueId,
        string? location,
        AdsProviderBase? provider,
        bool providerNoFill,
        Action? showCalled
    )
    {
        if (providerNoFill && !IsNoFillAllowed(adType))
        {
            SendAdShowFailedEvent(adType, $"{adType} no fill ads are not allowed.", NO_FILL_REFUSED);
            return;
        }
        // The lookups of the selected advert and its displayer below rely on this check.
        if (!IsAdReady(adType))
        {
            SendAdShowFailedEvent(adType, $"No {adType} ad is loaded. This shouldn't happen.", NOT_LOADED);
            return;
        }

        var (ad, bid) = (m_selectedAds[adType], GetProviderBid(adType, provider));
        // Copied now, because the advert's own values are cleared once an ML advert has been
        // displayed, and the record has to keep them.
        var (modelBid, pLTV) = (ad.MlPredictValues.modelBid, ad.MlPredictValues.pLTV);
        // Stored before the events go out, since Announce sends nothing without a record. The
        // impression count is read before it is raised, so the first show records 0.
        var info = m_displayingAdInfo[adType] = new XPromoAdInfo(
            ad,
            location,
            adUniqueId,
            providerNoFill,
            bid ?? 0,
            ad.Campaign.maxBid,
            modelBid,
            pLTV,
            GetImpressionsCount(),
            ""
        );
        var driver = m_adDisplayers.Get(adType, ad.CampaignType)!;
        // A displayer serves one show. Taking it out now makes IsAdReady false for this selection,
        // and spares a displayer that is added while the advert is up.
        m_adDisplayers.Remove(adType, ad.CampaignType);

        Hubrix.Ads.SetBannerAdsEnabled(false);
        SendAdOpenedEvent(adType);
        // Has to precede the display: finishing moves a testing advert to its next row, and the
        // event would then describe that one.
        SendXPromoEvent(ad, info);
        if (SimulationMode())
        {
            // Finishes within the same call, with the events and the change of advert that follow
            // a real show, but without showCalled or attribution.
            AdDisplayFinished(adType);
        }
        else
        {
            showCalled?.Invoke();
            driver.DisplayCrossPromo(
                info,
                Attribute(ad, info, bid),
                () => AdDisplayFailed(adType),
                () => AdDisplaySkipped(adType),
                () => AdDisplayFinished(adType),
                () => AdDisplayClicked(adType)
            );
        }
        // Simulated shows count as well, and so do those that the displayer reports as failed.
        IncreaseImpressionsCount();
    }

    CrossPromoAttributionInfo? Attribute(XPromoAd ad, XPromoAdInfo info, float? bid)
    {
        // When the click URL yields no attribution info, the setters are skipped and null is
        // passed on.
        var attribution = CrossPromoAttributionInfo.GetInfoFromCampaignUrl(ad.Campaign.clickUrl);
        attribution?.SetHasProviderFill(!info.providerNoFill);
        attribution?.SetAdUniqueId(info.adUnitId);
        attribution?.SetAdImpressionCount(GetImpressionsCount());
        attribution?.SetCampaignCost(bid);
        Hubrix.Attribution.AttributeCrossPromoImpression(attribution);
        return attribution;
    }

    void SendAdOpenedEvent(AdType adType)
    {
        Announce(adType, XPromoEvents.SendOnInterstitialAdStartedEvent, XPromoEvents.SendOnRewardAdStartedEvent);
        AdEvents.SendFullscreenAdStartedEvent();
    }

    void SendXPromoEvent(XPromoAd ad, XPromoAdInfo info)
    {
        var row = ad.Campaign;
        Hubrix.Analytics.AddEvent(
            new XPromoAdSchema(
                ad.Creative.GetAnalyticsAdType(),
                info.adUnitId,
                row.creativeID,
                ad.Creative.targetGameID,
                row.campaignID,
                row.type,
                row.tenjinCampaignName,
                row.impressionIndex,
                GetImpressionsCount(),
                ad.GetProbability(),
                row.minLtv,
                row.maxBid,
                row.minBid,
                GetCurrentLtv(),
                info.providerNoFill,
                SimulationMode()
            )
        );
    }

    void AdDisplayFinished(AdType adType)
    {
        // The record is still in place while listeners run. On a second finish it is gone: the
        // error is logged and EndShow gets null, so the advert isn't moved on twice.
        if (m_displayingAdInfo.TryGetValue(adType, out var info))
        {
            Announce(adType, XPromoEvents.SendOnInterstitialAdFinishedEvent, XPromoEvents.SendOnRewardAdRewardedEvent);
            AdEvents.SendFullscreenAdFinishedEvent();
        }
        else
        {
            Log.Error("XPROMO :: AdDisplayFinished() called multiple times or there is no ad currently displaying.");
        }
        EndShow(adType, info);
    }

    void AdDisplayFailed(AdType adType)
    {
        // Read before the event, as a listener may start another show and replace the record.
        var info = m_displayingAdInfo.GetValueOrDefault(adType);
        SendAdShowFailedEvent(adType, "No message", DISPLAY_FAILED);
        // A failure moves on as a finish does: a testing row gets its timestamp, and an ML row's
        // top bid drops to 0.
        EndShow(adType, info);
    }

    void AdDisplaySkipped(AdType adType)
    {
        // Interstitials have no skipped event, so their skips end here.
        if (adType != AdType.REWARD || !m_displayingAdInfo.TryGetValue(adType, out var info))
            return;
        XPromoEvents.SendOnRewardAdSkippedEvent(info);
        AdEvents.SendFullscreenAdFinishedEvent();
    }

    void AdDisplayClicked(AdType adType) =>
        Announce(adType, XPromoEvents.SendOnInterstitialAdClickedEvent, XPromoEvents.SendOnRewardAdClickedEvent);

    void EndShow(AdType adType, XPromoAdInfo? info)
    {
        // A listener may have begun the next show already.
        if (m_displayingAdInfo.GetValueOrDefault(adType) == info)
            m_displayingAdInfo.Remove(adType);
        if (info?.ad is { } ad)
            MoveOnFrom(ad);
        Hubrix.Ads.SetBannerAdsEnabled(true);
    }

    void Announce(AdType adType, Action<XPromoAdInfo> interstitial, Action<XPromoAdInfo> reward)
    {
        // Without a record nothing is sent, so a click after the end of the show is dropped.
        if (m_displayingAdInfo.TryGetValue(adType, out var info))
            (adType == AdType.INTERSTITIAL ? interstitial : reward)(info);
    }
}
