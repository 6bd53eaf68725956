/*
 * Takes the place of the real house adverts so that a test can decide whether they outbid the
 * network or fill in for it, and when they end. Show notes each display, raises the matching start
 * event and keeps the finish event for later. Finish then raises it, as a close for an
 * interstitial and as a reward for a video.
 */
using VLAds.Ads;
using VLXPromo.Events;
using VLXPromo.XPromoAds;

namespace Frostivo.Tests.Sdk.Ads.Mediation;

/// <summary>House adverts that are always ready, start at once and end when the test says so.</summary>
sealed class FakeHouseAds : IHouseAds
{
    readonly XPromoAdInfo m_info = new(null, null, null, false, 0, 0, null, null, 0, "");
    /// <summary>
    /// Set by Show, so Finish may be called only once something has been shown. A later show
    /// replaces it.
    /// </summary>
    Action<XPromoAdInfo>? m_finish;

    public bool Outbids { get; init; }
    public bool FillsIn { get; init; }
    public bool IsSimulated { get; init; }
    public string? LastId { get; private set; }
    public List<string> Shows { get; } = [];

    public void Finish() => m_finish!(m_info);

    public bool IsInterstitialAdAvailable() => true;

    public bool IsRewardAdAvailable() => true;

    public bool CanDisplayInterstitialAd(AdsProviderBase? adsProvider) => Outbids;

    public bool CanDisplayRewardAd(AdsProviderBase? adsProvider) => Outbids;

    public bool IsInterstitialNoFillAllowed() => FillsIn;

    public bool IsRewardNoFillAllowed() => FillsIn;

    public void ShowInterstitialAd(
        string? id,
        string location,
        AdsProviderBase? provider,
        bool noFill,
        Action? shown
    ) =>
        Show(
            id,
            noFill,
            shown,
            XPromoEvents.SendOnInterstitialAdStartedEvent,
            XPromoEvents.SendOnInterstitialAdFinishedEvent
        );

    public void ShowRewardAd(string? id, string location, AdsProviderBase? provider, bool noFill, Action? shown) =>
        Show(id, noFill, shown, XPromoEvents.SendOnRewardAdStartedEvent, XPromoEvents.SendOnRewardAdRewardedEvent);

    public string? GetDisplayingInterstitialAdId() => LastId;

    public string? GetDisplayingRewardAdId() => LastId;

    public bool SimulationMode() => IsSimulated;

    public int GetImpressionsCount() => Shows.Count;

    /// <summary>
    /// The ID and the finish event are stored before the start event goes out, so its listeners can
    /// already ask for the ID. A simulated advert ends on the spot and never reports itself as
    /// shown.
    /// </summary>
    void Show(string? id, bool noFill, Action? shown, Action<XPromoAdInfo> start, Action<XPromoAdInfo> finish)
    {
        (LastId, m_finish) = (id, finish);
        Shows.Add(noFill ? "fill" : "bid");
        start(m_info);
        if (IsSimulated)
            Finish();
        else
            shown?.Invoke();
    }
}
