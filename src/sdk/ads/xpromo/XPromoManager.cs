/*
 * Turns a campaign answer into house adverts sorted by ad type and campaign lane, and has their
 * files cached before they can be displayed. A settings update starts the cycle: it makes the
 * server object and asks for campaigns at once, or when a player arrives. The answer fills the
 * lanes, tells the counters manager and triggers preselection; a finished download then gives the
 * preselected advert its display driver. Revenue reported by the ad network is summed here too,
 * and the counters read it through GetCurrentLtv.
 */
using VLAds.Ads;
using VLAds.Network;
using VLCore;
using VLCore.Utils;
using VLCore.WebResources;
using VLGameSettings.GameSettings;
using VLServer.Events;
using VLServer.Requests;
using VLServer.Server;
using VLXPromo.LowLatencyCounters;
using VLXPromo.UI;
using static VLServer.Requests.XPromoCreativeExtensions;

namespace VLXPromo.XPromoAds;

/// <summary>Fetches the house-advert campaigns, keeps one advert of each type ready, and shows it.</summary>
public sealed partial class XPromoManager : IHouseAds, WebResourcesManager.IDelegate, XPromoServer.IDelegate
{
    public const string SDK_VERSION = "5.7.3";

    /// <summary>
    /// One shared instance, so that UpdateAdSettings can tell by comparison that no settings group
    /// has come.
    /// </summary>
    static readonly XPromoSettings s_noSettings = new();

    readonly XPromoLanesGroup<List<XPromoAd>> m_allAds = new();
    readonly XPromoLanesGroup<XPromoAd> m_preselectedAds = new();

    /// <summary>A lane's driver is always that of its preselected advert.</summary>
    readonly XPromoLanesGroup<DisplayDriverManager> m_adDisplayers = new();

    readonly Dictionary<AdType, XPromoAd> m_selectedAds = [];
    readonly Dictionary<AdType, XPromoAdInfo> m_displayingAdInfo = [];
    readonly XPromoLowLatencyCountersManager m_xPromoCountersManager;
    readonly Server m_server;
    XPromoServer? m_xpromoServer;
    bool m_isDeviceSupported = true;
    /// <summary>
    /// Replaced by each answer that carries campaign data, while m_ltvSinceBoot grows with each
    /// paid impression: 1.50 from the server and 0.02 earned here read as 1.52.
    /// </summary>
    float m_lifetimeLtv;
    float m_ltvSinceBoot;

    public XPromoManager(Server server)
    {
        Host.Port<IAdNetwork>().WhenPaid(OnIronSourceAdImpressionPaidEvent);
        GameSettingsEvents.GameSettingsUpdated += UpdateAdSettings;

        m_server = server;
        m_xPromoCountersManager = new XPromoLowLatencyCountersManager(this);
        // With no answer this only creates the empty lanes, so the groups are filled for each ad
        // type before the first fetch.
        InitializeXPromoAds(answer: null, creatives: []);
    }

    /// <summary>The group's defaults are also what holds without it.</summary>
    static XPromoSettings Settings => Velora.GetGameSettings()?.xPromoSettings ?? s_noSettings;

    public void DoOnApplicationFocus(bool hasFocus) => m_xPromoCountersManager.DoOnApplicationFocus(hasFocus);

    /// <summary>What the player's adverts have earned, in all.</summary>
    public float GetCurrentLtv() => m_lifetimeLtv + m_ltvSinceBoot;

    /// <summary>
    /// Does nothing until TryToRequestAds has made the server object, which it does only with
    /// enableXPromo set.
    /// </summary>
    public void RequestXPromoFromServer() => m_xpromoServer?.GetXPromo(SDK_VERSION);

    public void GetXPromoFromServerSuccess(ResponseObjectHandler handler)
    {
        var creatives = Enumerable
            .Range(0, handler.GetNumHits())
            .Select(handler.GetHitFromIndex<XPromoCreative>)
            .OfType<XPromoCreative>();
        CheckDeviceRequirements();
        InitializeXPromoAds(handler.GetHelperObject<XPromoStruct>(), [.. creatives]);
        m_xPromoCountersManager.SetHasReceivedXPromoCampaings();
        PreselectTestingAdForAllTypes();
    }

    public void GetXPromoCacheFromServer(ResponseObjectHandler handler) { }

    /// <summary>
    /// A failed fetch changes nothing: the lanes and the earnings stay as they were.
    /// </summary>
    public void GetXPromoFromServerFail() { }

    public void GetWebResourceCacheFinished(string resourceId, bool succeeded)
    {
        // CacheAd hands over the creative's name as the resource id, so the name leads back to the
        // advert; a resource of no preselected advert is ignored.
        if (m_preselectedAds.GetAllLanes().Find(candidate => candidate.Creative.name == resourceId) is not { } ad)
            return;

        if (!succeeded)
        {
            AdLoadFailed(ad);
        }
        else if (IsAdCached(ad) && !m_adDisplayers.ContainsCampaignType(ad.AdType, ad.CampaignType))
        {
            // Reached only when all stages are cached and the lane has no driver yet: if three
            // stages report one by one, the third report makes the driver.
            var driver = new DisplayDriverManager();
            m_adDisplayers.Add(ad.AdType, ad.CampaignType, driver);
            driver.InitializeCrossPromo(ad, AdLoadFailed);
        }
    }

    /// <summary>
    /// A missing stage list, or a stage without a url, counts as not cached; an empty list passes.
    /// </summary>
    static bool IsAdCached(XPromoAd ad) =>
        ad.Creative.stages?.All(stage => stage?.url is { } url && Hubrix.Core.IsResourceCached(url)) ?? false;

    void UpdateAdSettings()
    {
        TryToRequestAds();
        // Without a settings group the reset time keeps its last value instead of taking the
        // default.
        if (Settings != s_noSettings)
            XPromoAd.s_campaignIndexResetTime = Settings.testingAdsResetTime;
        CheckDeviceRequirements();
        PreselectTestingAdForAllTypes();
    }

    void CheckDeviceRequirements() =>
        m_isDeviceSupported = Host.Port<IDeviceInfo>().MemoryMegabytes >= Settings.systemMemorySize;

    void TryToRequestAds()
    {
        if (!Settings.enableXPromo)
            return;
        m_xpromoServer = new XPromoServer(this);
        if (m_server.AuthDetails.HasPlayer)
            RequestXPromoFromServer();
        else
            ServerEvents.NewPlayer += HandleNewPlayer;
    }

    void HandleNewPlayer(VLServer.Requests.Player? player) => RequestXPromoFromServer();

    void InitializeXPromoAds(XPromoStruct? answer, List<XPromoCreative> creatives)
    {
        foreach (var adType in Enum.GetValues<AdType>())
        {
            m_allAds.Add(adType, XPromoLaneType.TESTING, []);
            m_allAds.Add(adType, XPromoLaneType.ML, []);
        }
        if (answer is null)
            return;

        m_lifetimeLtv = answer.currentLtv;
        var rows = (answer.orderedCampaigns ?? []).Concat(answer.weightedCampaigns ?? []).OfType<XPromoCampaign>();
        // Rows that share an id become one advert holding them all. Ordered rows come first, so a
        // campaign listed in both takes its creative from its ordered row; without a matching
        // creative it is skipped.
        foreach (var campaign in rows.GroupBy(row => row.campaignID))
        {
            if (creatives.Find(candidate => candidate.objectID == campaign.First().creativeID) is not { } creative)
                continue;
            var ad = new XPromoAd(creative, [.. campaign]);
            // A disabled campaign has no lane.
            m_allAds.Get(ad.AdType, ad.CampaignType)?.Add(ad);
        }
    }

    void CacheAd(XPromoAd ad)
    {
        foreach (var stage in ad.Creative.stages ?? [])
            Hubrix.Core.CacheResource(stage?.url, ad.Creative.name ?? "", this);
    }

    void AdLoadFailed(XPromoAd ad)
    {
        m_allAds.Remove(ad.AdType, ad.CampaignType);
        // The end of its show retires an advert that is on screen.
        if (m_displayingAdInfo.GetValueOrDefault(ad.AdType)?.ad != ad)
            MoveOnFrom(ad);
    }

    /// <summary>
    /// An impression without a revenue figure adds 0.
    /// </summary>
    void OnIronSourceAdImpressionPaidEvent(NetworkAdInfo adInfo) => m_ltvSinceBoot += (float)(adInfo.Revenue ?? 0);
}
