/*
 * Plays the part of an ad network inside the game, so that advert flows and their failures can be
 * tried out. The constructor builds one unit for each kind of advert and hands each this object.
 * The banner unit reads the simulated faults here, then comes back to hold an auction, spawn its
 * sample and report the impression. Notices pass through Later, so listeners hear of them after
 * the request has returned.
 */
using VLAds.Ads;
using VLAds.Network;
using VLCore.Utils;

namespace Frostivo.Services.Ads;

/// <summary>An ad network that shows samples of its own and sends nothing anywhere.</summary>
public sealed class AdNetworkStandIn : IAdNetwork
{
    static readonly AdNetworkError s_noConnection = new(AdSystemRewardVideos.ERROR_CODE_NO_INTERNET, "No connection");

    /// <summary>
    /// Reachability counts only while this is true; the Offline misbehaviour counts either way.
    /// </summary>
    bool m_tracksNetworkState;
    int m_auctions;
    int m_samplesShown;

    public AdNetworkStandIn(SampleArt art)
    {
        Interstitials = new FullScreenSamples(this, IAdNetwork.INTERSTITIAL, revenue: 0.004, art.Interstitial);
        RewardedVideos = new FullScreenSamples(this, IAdNetwork.REWARDED_VIDEO, revenue: 0.012, art.RewardedVideo);
        Banners = new BannerSamples(this, revenue: 0.0002, art);
    }

    public event Action? Initialised;
    public event Action<AdImpressionReport>? ImpressionReported;

    public IFullScreenAdUnit Interstitials { get; }
    public IRewardedAdUnit RewardedVideos { get; }
    public IBannerAdUnit Banners { get; }

    /// <summary>Counts from the next request on; adverts that have loaded stay loaded.</summary>
    public AdMisbehaviour Misbehaviour { get; set; }

    /// <summary>Null until the game has passed on the player's answer.</summary>
    public bool? HasConsent { get; private set; }

    internal bool IsPaused { get; private set; }

    internal bool IsSilent => Misbehaviour == AdMisbehaviour.Silent;

    /// <summary>
    /// Null lets the load go ahead. Being offline is tested first, so NoFill without a connection
    /// gives the connection error, not 204. It is worked out anew at each read.
    /// </summary>
    internal AdNetworkError? LoadError =>
        IsOffline ? s_noConnection
        : Misbehaviour == AdMisbehaviour.NoFill ? new(204, "No advert to show")
        : Misbehaviour == AdMisbehaviour.FailsToLoad ? new(500, "The advert did not load")
        : null;

    internal AdNetworkError? ShowError =>
        IsOffline ? s_noConnection
        : Misbehaviour == AdMisbehaviour.FailsToShow ? new(501, "The advert did not open")
        : null;

    bool IsOffline => Misbehaviour == AdMisbehaviour.Offline || (m_tracksNetworkState && !Http.IsReachable);

    public void TrackNetworkState(bool isTracked) => m_tracksNetworkState = isTracked;

    /// <summary>Has no effect: samples only ever load on request.</summary>
    public void LoadRewardedVideosManually(bool isManual) { }

    public void SetConsent(bool hasConsented) => HasConsent = hasConsented;

    /// <summary>
    /// The key and units are ignored. When silent, Initialised is not raised, so a caller has to
    /// cope with no answer.
    /// </summary>
    public void Initialise(string? appKey, params string[] adUnits)
    {
        if (!IsSilent)
            Later(() => Initialised?.Invoke());
    }

    public void SetPaused(bool isPaused) => IsPaused = isPaused;

    /// <summary>Gives a notice on the next frame at the earliest, as a real network would.</summary>
    internal static Routine Later(Action notice, float seconds = 0)
    {
        return CoroutineHelper.Instance.Run(Steps());

        IEnumerable<Wait> Steps()
        {
            // Yielding even for zero seconds keeps the notice out of the steps before the first
            // wait.
            yield return Wait.RealSeconds(seconds);
            notice();
        }
    }

    /// <summary>
    /// The count goes up before use, so the first auction is "sample-1".
    /// </summary>
    internal NetworkAdInfo HoldAuction(string adUnit, double revenue) =>
        new(adUnit, $"sample-{++m_auctions}", revenue, Country: "ZZ", Precision: "estimate", AdNetwork: "samples");

    internal void ReportImpression(NetworkAdInfo ad) => ImpressionReported?.Invoke(new(ad.AdUnit!, ad.ToJson()));

    /// <summary>
    /// The builder gets the count before it goes up: 0, then 1, then 2. The scene flag is set
    /// before the spawn.
    /// </summary>
    internal SceneObject Show(Func<int, SceneObject> build, SampleView view)
    {
        var sample = build(m_samplesShown++).With(view);
        sample.IsKeptAcrossScenes = true;
        return sample.Spawn();
    }
}
