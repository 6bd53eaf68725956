/*
 * Decides which house advert is next for an ad type, and whether it may displace a network advert.
 * Testing adverts are preselected by random draws against their probability, ML adverts by the
 * highest predicted bid, and SelectNextAd picks between the two. Preselecting calls CacheAd, and a
 * selection counts as ready only while m_adDisplayers has a displayer for its type and lane. After
 * a display, MoveOnFrom clears the used advert and repeats the choice.
 */
using VLAds.Ads;
using VLServer.Requests;
using static VLServer.Requests.XPromoCreativeExtensions;

namespace VLXPromo.XPromoAds;

// Each lane preselects an advert of each type; one of the two is then selected.
public sealed partial class XPromoManager
{
    public bool IsInterstitialAdAvailable() => IsAdReady(AdType.INTERSTITIAL);

    public bool IsRewardAdAvailable() => IsAdReady(AdType.REWARD);

    public bool IsAdReady(AdType adType) =>
        m_isDeviceSupported
        && m_selectedAds.TryGetValue(adType, out var ad)
        && m_adDisplayers.ContainsCampaignType(adType, ad.CampaignType);

    /// <summary>
    /// Without a waiting network advert there is no bid to compare, and the answer is false.
    /// </summary>
    public bool CanDisplayInterstitialAd(AdsProviderBase? provider) =>
        GetProviderBid(AdType.INTERSTITIAL, provider) is { } bid && CanDisplayAd(AdType.INTERSTITIAL, bid);

    public bool CanDisplayRewardAd(AdsProviderBase? provider) =>
        GetProviderBid(AdType.REWARD, provider) is { } bid && CanDisplayAd(AdType.REWARD, bid);

    /// <summary>Whether the selected advert may take the place of a network advert that would earn so much.</summary>
    public bool CanDisplayAd(AdType adType, float bid) =>
        m_selectedAds.GetValueOrDefault(adType)?.Campaign is { } row
        && !IsOnlyNoFillAllowed()
        && bid >= 0
        && bid >= row.minBid
        && bid <= row.maxBid
        && row.minLtv <= GetCurrentLtv();

    public bool IsInterstitialNoFillAllowed() => Settings.interstitialNoFillAllowed;

    public bool IsRewardNoFillAllowed() => Settings.rewardNoFillAllowed;

    public bool IsNoFillAllowed(AdType adType) =>
        adType == AdType.REWARD
            ? IsRewardNoFillAllowed()
            : adType == AdType.INTERSTITIAL && IsInterstitialNoFillAllowed();

    public bool IsOnlyNoFillAllowed() => Settings.onlyNoFillMode;

    /// <summary>A developer's switch, which is off in this build.</summary>
    public bool ShouldForceXPromoAds() => false;

    /// <inheritdoc cref="ShouldForceXPromoAds"/>
    public bool ShouldForceLaneType(XPromoLaneType lane) => false;

    /// <summary>Takes the predicted bids, and preselects the best-bidding ML advert of each type.</summary>
    public void SetXPromoPredictResponse(List<XPromoPredict> predictions)
    {
        OrderedDictionary<AdType, XPromoAd> best = [];
        foreach (var prediction in predictions)
        {
            if (GetMLAdFromPrediction(prediction.GetAdType(), prediction) is not { } ad)
                continue;
            // Written into the current row, the bid also becomes the ceiling that CanDisplayAd
            // checks: after a prediction of 0.05, a network advert worth 0.06 keeps its place.
            ad.Campaign.maxBid = prediction.bid;
            ad.SetMlPredictValues(prediction.model_bid, prediction.ltv);
            // Strictly greater, so the first of two equal bids stays the leader.
            if (!best.TryGetValue(ad.AdType, out var leader) || ad.Campaign.maxBid > leader.Campaign.maxBid)
                best[ad.AdType] = ad;
        }
        foreach (var ad in best.Values)
            PreselectMLAd(ad);
    }

    /// <summary>For developers: makes a campaign's advert the next of its type.</summary>
    public void ForceAdSelection(string campaignId)
    {
        if (
            m_allAds
                .GetAllLanes()
                .SelectMany(lane => lane)
                .FirstOrDefault(candidate => candidate.Campaign.campaignID == campaignId)
            is not { } ad
        )
            return;
        if (m_selectedAds.GetValueOrDefault(ad.AdType) is { } previous)
        {
            if (previous == ad)
                return;
            // Frees the outgoing advert's slots without counting a display, so its row and bid
            // stay as they are.
            ClearPreviousAd(previous, displayed: false);
        }
        // Set directly, since SelectNextAd could prefer the other lane's advert.
        m_selectedAds[ad.AdType] = ad;
        Preselect(ad);
    }

    /// <summary>What the network's waiting advert of a type would earn, if there is a provider for it.</summary>
    static float? GetProviderBid(AdType adType, AdsProviderBase? provider) =>
        (float?)
            (
                adType switch
                {
                    AdType.INTERSTITIAL => (provider as AdsProviderIS)?.PendingIntImpressionData,
                    AdType.REWARD => (provider as AdsProviderIS)?.PendingRVImpressionData,
                    _ => null,
                }
            )?.GetRevenue();

    /// <summary>
    /// A setting of 0 means no scaling. With a margin of 2, a probability of 0.3 passes on draws up
    /// to 0.6.
    /// </summary>
    static float GetTestingAdProbabilityMargin() =>
        Settings.testingAdProbabilityMargin is not 0 and var margin ? margin : 1;

    static bool GetAdExclusiveFlag() => Settings.useAdExclusiveFlag;

    static bool GetAdExclusiveProbabilityFlag() =>
        Settings.testingAdExclusiveProbability >= Rng.Range(float.Epsilon, 1);

    /// <summary>
    /// A lone candidate wins outright. Between two, the exclusive flag leaves it to a draw; without
    /// the flag the higher top bid wins and a tie goes to ML, so 0.04 against 0.04 selects the ML
    /// advert.
    /// </summary>
    static XPromoAd? SelectAdFromAllLanes(XPromoAd? testingAd, XPromoAd? mlAd) =>
        testingAd is null || mlAd is null ? testingAd ?? mlAd
        : GetAdExclusiveFlag() ? (GetAdExclusiveProbabilityFlag() ? testingAd : mlAd)
        : mlAd.Campaign.maxBid >= testingAd.Campaign.maxBid ? mlAd
        : testingAd;

    void PreselectTestingAdForAllTypes()
    {
        foreach (var adType in Enum.GetValues<AdType>())
        {
            PreselectTestingAd(adType);
            SelectNextAd(adType);
        }
    }

    void PreselectTestingAd(AdType adType)
    {
        if (!m_isDeviceSupported || m_allAds.Get(adType, XPromoLaneType.TESTING) is not { } lane)
            return;
        lane.Shuffle();
        // Each candidate tried gets its own draw and the first to pass wins, hence the shuffle.
        // Perhaps none passes: two adverts at 0.5 with a margin of 1 both fail about a quarter of
        // the time, and the slot then stays as it was.
        if (
            lane.Find(candidate => Rng.Value <= (double)GetTestingAdProbabilityMargin() * candidate.GetProbability()) is
            { } ad
        )
            Preselect(ad);
    }

    XPromoAd? GetMLAdFromPrediction(AdType adType, XPromoPredict prediction) =>
        m_allAds.Get(adType, XPromoLaneType.ML)?.Find(ad => ad.Campaign.campaignID == prediction.campaignId);

    void PreselectMLAd(XPromoAd ad)
    {
        Preselect(ad);
        SelectNextAd(ad.AdType);
    }

    void Preselect(XPromoAd ad)
    {
        // Displayers are filed by type and lane, not by advert, so one left from another advert
        // would be taken for this one's. Preselecting the same advert again keeps its displayer.
        if (m_preselectedAds.Get(ad.AdType, ad.CampaignType) != ad)
            m_adDisplayers.Remove(ad.AdType, ad.CampaignType);
        m_preselectedAds.Add(ad.AdType, ad.CampaignType, ad);
        CacheAd(ad);
    }

    void SelectNextAd(AdType adType)
    {
        // Cleared first, so a type with no candidate ends without a selection and IsAdReady turns
        // false.
        m_selectedAds.Remove(adType);
        if (
            SelectAdFromAllLanes(
                m_preselectedAds.Get(adType, XPromoLaneType.TESTING),
                m_preselectedAds.Get(adType, XPromoLaneType.ML)
            ) is
            { } ad
        )
            m_selectedAds[adType] = ad;
    }

    /// <summary>Counts an advert as displayed, and chooses the next of its type.</summary>
    void MoveOnFrom(XPromoAd ad)
    {
        // Clearing comes first, or the used advert could be selected again from its old slot.
        ClearPreviousAd(ad, displayed: true);
        // Only the testing lane is drawn anew here; the ML lane waits for the next predictions.
        if (ad.IsTestingAd)
            PreselectTestingAd(ad.AdType);
        SelectNextAd(ad.AdType);
    }

    // Another advert may have been chosen while this one loaded or showed; that choice stands.
    void ClearPreviousAd(XPromoAd ad, bool displayed)
    {
        if (displayed)
            ad.CampaignDisplayed();
        if (m_selectedAds.GetValueOrDefault(ad.AdType) == ad)
            m_selectedAds.Remove(ad.AdType);
        // A newer advert in the slot owns the displayer there, so both are left alone.
        if (m_preselectedAds.Get(ad.AdType, ad.CampaignType) != ad)
            return;
        m_preselectedAds.Remove(ad.AdType, ad.CampaignType);
        m_adDisplayers.Remove(ad.AdType, ad.CampaignType);
    }
}
