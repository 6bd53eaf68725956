/*
 * Fetches the adverts from the backend at start and again for a new player, and sorts them into
 * locations by name. Each successful answer empties the known locations, refills them in the order
 * of the hits, and then lets the refilled ones restore their rotation. All locations share one
 * video cache. Views get their location through GetLocationSettings.
 */
using VLServer.Events;
using VLServer.Requests;
using VLServer.Server;

namespace VLCrossPromotion.CrossPromotion;

/// <summary>Keeps the cross-promotion locations, with the adverts that the backend last gave each.</summary>
public sealed class CrossPromotionManager : CrossPromotionServer.IDelegate
{
    readonly Dictionary<string, CrossPromotionLocation> m_locationInfo = [];
    static long s_maxWaitTime;
    readonly CrossPromotionCache m_cache = new();
    CrossPromotionServer? m_server;

    /// <summary>The whole seconds that a view waits for a video or a picture.</summary>
    public static long MaxWaitTime => s_maxWaitTime;

    public void Initialise()
    {
        ServerEvents.NewPlayer += HandleNewPlayer;
        m_server = new CrossPromotionServer(this);
        m_server.GetCrossPromotion(cacheTimeout: 0);
        // Whole division drops the fraction, so 4500 gives 4 seconds; without settings the wait
        // stays 0.
        if (Velora.GetGameSettings()?.crossPromotionSettings is { } settings)
            s_maxWaitTime = settings.maxAdDownloadTime / 1000;
    }

    public CrossPromotionLocation? GetLocationSettings(string? location) =>
        location is null ? null : m_locationInfo.GetValueOrDefault(location);

    public bool CanShowCrossPromotionAtLocation(string? location) => GetLocationSettings(location)?.CanShow() ?? false;

    public void GetCrossPromotionSuccess(ResponseObjectHandler objHandler)
    {
        // A location that the new answer leaves out stays empty, so it can no longer show.
        foreach (var location in m_locationInfo.Values)
            location.ClearAds();

        List<CrossPromotionLocation> named = [];
        for (var i = 0; i < objHandler.GetNumHits(); i++)
        {
            if (
                objHandler.GetHitFromIndex<CrossPromotionAd>(i) is not { locationId: { } id } ad
                || objHandler.GetHelperObject<CrossPromotionLocationInfo>(id) is not { name: { } name } info
            )
                continue;
            // A known location keeps its object, so views that hold it see the new adverts.
            m_locationInfo.TryAdd(name, new CrossPromotionLocation(name, info, [], m_cache));
            m_locationInfo[name].AddAd(ad);
            named.Add(m_locationInfo[name]);
        }

        m_cache.Init();
        // Runs after the loop because Init digests the complete list; Distinct keeps a location
        // with several adverts from being initialised several times.
        foreach (var location in named.Distinct())
            location.Init();
    }

    public void GetCrossPromotionCache(ResponseObjectHandler objHandler) => GetCrossPromotionSuccess(objHandler);

    /// <summary>
    /// Nothing is cleared on failure, so the adverts from the last answer stay in use.
    /// </summary>
    public void GetCrossPromotionFailed() { }

    void HandleNewPlayer(Player? player) => m_server?.GetCrossPromotion(cacheTimeout: 0);
}
