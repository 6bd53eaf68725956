/*
 * Holds one access object for each SDK service in a single lazily made Hubrix, and gives them out
 * through static properties. Start-up code calls the Initialise methods, which wrap the managers
 * they are given and store the wrapper; from then on SDK code, and Velora for the game, read it.
 * Game settings take another path: their access object can exist before its manager, which is
 * bound to it later. Order matters where one service uses another while it starts, as haptics does
 * with Core.
 */
using VLAds.Ads;
using VLAnalytics.Analytics;
using VLAttribution.Attribution;
using VLAudio;
using VLCore.IDFA;
using VLCore.Input;
using VLCore.Network;
using VLCore.SaveData;
using VLCore.Stats;
using VLCore.UI;
using VLCore.Utils;
using VLCore.WebResources;
using VLCrossPromotion.CrossPromotion;
using VLGameCore.LoadGame;
using VLGameSettings.GameSettings;
using VLGDPR.GDPR;
using VLHaptics.Haptics;
using VLLocalisation.Localisation;
using VLMarket.Market;
using VLRating.Rating;
using VLServer.ClientAB;
using VLServer.Player;
using VLServer.Server;

namespace VLCore;

/// <summary>The facade through which the SDK reaches its services, each of which keeps its first binding for the run.</summary>
/// <remarks>
/// A service read before start-up has bound it is none. The properties without OrNull are for the many callers that
/// run only once start-up is over and so never test; code that may run before asks through the property ending in OrNull.
/// </remarks>
public partial class Hubrix
{
    static Hubrix? s_instance;

    /// <summary>
    /// Null until the matching Initialise method fills it through ??=, which leaves a filled field
    /// alone; m_gameSettingsAccess is filled by its property instead.
    /// </summary>
    AdsAccess? m_adsAccess;
    AnalyticsAccess? m_analyticsAccess;
    AttributionAccess? m_attributionAccess;
    AudioAccess? m_audioAccess;
    CoreAccess? m_coreAccess;
    CrossPromotionAccess? m_crossPromotionAccess;
    GameCoreAccess? m_gameCoreAccess;
    GameSettingsAccess? m_gameSettingsAccess;
    GDPRAccess? m_gdprAccess;
    HapticsAccess? m_hapticsAccess;
    LocalisationAccess? m_localisationAccess;
    MarketAccess? m_marketAccess;
    RatingAccess? m_ratingAccess;
    ServerAccess? m_serverAccess;

    /// <summary>
    /// Made on first use, so a read ahead of start-up finds an instance with empty fields, and the
    /// OrNull properties can answer null instead of throwing.
    /// </summary>
    public static Hubrix Instance => s_instance ??= new Hubrix();

    /// <summary>
    /// The ! only quiets the compiler: before InitialiseAdsHubrix this returns null, and the first
    /// member used on it throws a NullReferenceException. The same goes for the properties below
    /// that read from an OrNull twin.
    /// </summary>
    public static AdsAccess Ads => AdsOrNull!;
    public static AnalyticsAccess Analytics => AnalyticsOrNull!;
    public static AttributionAccess Attribution => AttributionOrNull!;
    public static AudioAccess Audio => AudioOrNull!;
    public static CoreAccess Core => CoreOrNull!;
    public static CrossPromotionAccess CrossPromotion => CrossPromotionOrNull!;
    public static GameCoreAccess GameCore => GameCoreOrNull!;

    /// <summary>Made empty on first use, so that before start-up has bound the settings they read as none.</summary>
    public static GameSettingsAccess GameSettings => Instance.m_gameSettingsAccess ??= new();
    public static GDPRAccess GDPR => GDPROrNull!;
    public static HapticsAccess Haptics => HapticsOrNull!;
    public static LocalisationAccess Localisation => LocalisationOrNull!;
    public static MarketAccess Market => MarketOrNull!;
    public static RatingAccess Rating => RatingOrNull!;
    public static ServerAccess Server => ServerOrNull!;

    /// <summary>
    /// Reading this creates no service; it gives null until start-up has bound one, so a caller can
    /// use ?. on it.
    /// </summary>
    public static AdsAccess? AdsOrNull => Instance.m_adsAccess;
    public static AnalyticsAccess? AnalyticsOrNull => Instance.m_analyticsAccess;
    public static AttributionAccess? AttributionOrNull => Instance.m_attributionAccess;
    public static AudioAccess? AudioOrNull => Instance.m_audioAccess;
    public static CoreAccess? CoreOrNull => Instance.m_coreAccess;
    public static CrossPromotionAccess? CrossPromotionOrNull => Instance.m_crossPromotionAccess;
    public static GameCoreAccess? GameCoreOrNull => Instance.m_gameCoreAccess;
    public static GDPRAccess? GDPROrNull => Instance.m_gdprAccess;
    public static HapticsAccess? HapticsOrNull => Instance.m_hapticsAccess;
    public static LocalisationAccess? LocalisationOrNull => Instance.m_localisationAccess;
    public static MarketAccess? MarketOrNull => Instance.m_marketAccess;
    public static RatingAccess? RatingOrNull => Instance.m_ratingAccess;
    public static ServerAccess? ServerOrNull => Instance.m_serverAccess;

    /// <summary>
    /// With ??= the right side runs only while the field is null, so a second call builds nothing
    /// and its manager is ignored.
    /// </summary>
    public static void InitialiseAdsHubrix(AdsManager adsManager) => Instance.m_adsAccess ??= new(adsManager);

    public static void InitialiseAnalyticsHubrix(AnalyticsManager analyticsManager) =>
        Instance.m_analyticsAccess ??= new(analyticsManager);

    /// <summary>
    /// A null manager still yields an access object, so AttributionOrNull is no longer null after
    /// this, and a later call with a real manager changes nothing.
    /// </summary>
    public static void InitialiseAttributionHubrix(AttributionManager? manager) =>
        Instance.m_attributionAccess ??= new(manager);

    public static void InitialiseAudioHubrix(AudioManager audioManager) => Instance.m_audioAccess ??= new(audioManager);

    /// <summary>
    /// Has to run before HapticsManager.Initialise, which reads the player's switch through Core.
    /// </summary>
    public static void InitialiseCoreHubrix(
        SaveDataManager? saveDataManager,
        UseStatsManager? useStatsManager,
        DeviceSettingsManager? deviceSettingsManager,
        LocalPushNotificationManager? localPushNotificationManager,
        CoreUI? coreUI,
        NetworkSettingsManager networkSettingsManager,
        WebResourcesManager? webResourcesManager,
        VLInputController? inputController,
        VLIDFAManager idfaManager
    ) =>
        Instance.m_coreAccess ??= new(
            saveDataManager,
            useStatsManager,
            deviceSettingsManager,
            localPushNotificationManager,
            coreUI,
            networkSettingsManager,
            webResourcesManager,
            inputController,
            idfaManager
        );

    public static void InitialiseCrossPromotionHubrix(CrossPromotionManager manager, CrossPromotionDisplay display) =>
        Instance.m_crossPromotionAccess ??= new(manager, display);

    public static void InitialiseGameCoreHubrix(VLLoadManager? loadManager) =>
        Instance.m_gameCoreAccess ??= new(loadManager);

    /// <summary>
    /// Bind is used in place of ??=, because an early read of GameSettings may already have made
    /// the access object, and ??= would then drop the manager.
    /// </summary>
    public static void InitialiseGameSettingsHubrix(GameSettingsManager? gameSettingsManager) =>
        GameSettings.Bind(gameSettingsManager);

    public static void InitialiseGDPRHubrix(GDPRManager gdprManager) => Instance.m_gdprAccess ??= new(gdprManager);

    /// <summary>
    /// Bind this before the manager's updates begin to see presses, as its OnUpdate triggers
    /// through Hubrix.Haptics and not on itself.
    /// </summary>
    public static void InitialiseHapticsHubrix(HapticsManager hapticsManager) =>
        Instance.m_hapticsAccess ??= new(hapticsManager);

    public static void InitialiseLocalisationHubrix(TextManager textManager) =>
        Instance.m_localisationAccess ??= new(textManager);

    public static void InitialiseMarketHubrix(MarketManager marketManager) =>
        Instance.m_marketAccess ??= new(marketManager);

    public static void InitialiseRatingHubrix(RatingsManager ratingsManager) =>
        Instance.m_ratingAccess ??= new(ratingsManager);

    public static void InitialiseServerHubrix(
        Server server,
        ClientABTestSystem clientABTestSystem,
        PlayerHandler? playerHandler
    ) => Instance.m_serverAccess ??= new(server, clientABTestSystem, playerHandler);
}
