/*
 * Starts the SDK from one scene component and passes application events on to its services.
 * OnCreate claims the static instance, builds the services and only then activates the waiting
 * scene objects; a second copy destroys itself instead. Services are published through Hubrix as
 * they are built, so the order of the calls in CreateServices is a dependency order. Later, focus
 * changes and quitting run through the same services in a different order, arranged around one
 * save to disk.
 */
using System.Diagnostics.CodeAnalysis;
using VLAds.Ads;
using VLAds.Interface;
using VLAnalytics.Analytics;
using VLAttribution.Attribution;
using VLAudio;
using VLAudio.Interface;
using VLCore.Debugging;
using VLCore.Events;
using VLCore.Firebase;
using VLCore.Huq;
using VLCore.IDFA;
using VLCore.Input;
using VLCore.Interface;
using VLCore.Network;
using VLCore.SaveData;
using VLCore.SplashScreen;
using VLCore.Stats;
using VLCore.UI;
using VLCore.Utils;
using VLCore.WebResources;
using VLCrossPromotion.CrossPromotion;
using VLCrossPromotion.Interface;
using VLGameCore.Interface;
using VLGameCore.LoadGame;
using VLGameSettings.GameSettings;
using VLGameSettings.Interface;
using VLGDPR.GDPR;
using VLGDPR.Interface;
using VLHaptics.Haptics;
using VLLocalisation.Localisation;
using VLMarket.Interface;
using VLMarket.Market;
using VLRating.Interface;
using VLRating.Rating;
using VLServer.ClientAB;
using VLServer.Player;
using VLServer.Server;
using VLXPromo.XPromoAds;

namespace VLCore;

/// <summary>Builds every service in a fixed order, and tells them of pause, resume and quit in another.</summary>
public sealed class Bootstrap : Component
{
    /// <summary>
    /// Kept directly in Preferences rather than in a bucket, so SaveDataManager neither loads nor
    /// deletes it.
    /// </summary>
    const string PERMISSIONS_ASKED = "permissions_asked";
    const string STORAGE_PERMISSION = "android.permission.WRITE_EXTERNAL_STORAGE";

    /// <summary>
    /// Shared by all copies of the component. It is tested with IsAlive and not just for null, so
    /// an instance that has been destroyed does not block a new one.
    /// </summary>
    static Bootstrap? s_instance;

    public required CoreUIInterface m_coreUIInterface;
    public CoreInputInterface? m_inputInterface;
    public required ServerInterface m_serverInterface;
    public SaveDataInterface? m_saveDataInterface;
    public required AudioInterface m_audioInterface;
    public required GDPRInterface m_gdprInterface;
    public required GameSettingsInterface m_gameSettingsInterface;
    public required AdsInterface m_adsInterface;
    public required MarketInterface m_marketInterface;
    public required RatingInterface m_ratingInterface;
    public CrossPromotionInterface? m_crossPromotionInterface;
    public GameCoreInterface? m_gameCoreInterface;

    /// <summary>Inactive objects that are switched on, in this order, once every service is bound.</summary>
    public SceneObject[] m_sceneExecutionOrder = [];

    SplashScreenInterface? m_splashInterface;
    HuqManager? m_huqManager;
    SaveDataManager? m_saveDataManager;
    UseStatsManager? m_useStatsManager;
    AppDelegateLoudspeaker? m_appDelegateLoudspeaker;
    DeviceSettingsManager? m_deviceSettingsManager;
    CoreUI? m_coreUI;
    /// <summary>
    /// Stays null when no input interface is supplied, and is passed to Hubrix as null.
    /// </summary>
    VLInputController? m_inputController;
    NetworkSettingsManager? m_networkSettingsManager;
    VLIDFAManager? m_idfaManager;
    WebResourcesManager? m_webResourcesManager;
    LocalPushNotificationManager? m_localPushNotificationManager;
    VLLoadManager? m_loadManager;
    ClientABTestSystem? m_clientABTestSystem;
    Server? m_server;
    /// <summary>
    /// Stays null in forced A/B test mode, so users of the server services must allow for a missing
    /// player.
    /// </summary>
    PlayerHandler? m_playerHandler;
    GameSettingsManager? m_gameSettingsManager;
    AnalyticsManager? m_analyticsManager;
    GDPRManager? m_gdprManager;
    AttributionManager? m_attributionManager;
    TextManager? m_textManager;
    AdsManager? m_adsManager;
    XPromoManager? m_xPromoManager;
    CrossPromotionManager? m_crossPromotionManager;
    CrossPromotionDisplay? m_crossPromotionDisplay;
    MarketManager? m_marketManager;
    RatingsManager? m_ratingsManager;
    AudioManager? m_audioManager;
    HapticsManager? m_hapticsManager;

    /// <summary>
    /// True for a copy that lost the claim in OnCreate. Such a copy has built no services.
    /// </summary>
    bool IsDuplicate => s_instance != this;

    protected override void OnCreate()
    {
        if (s_instance.IsAlive())
        {
            // Disabled as well as destroyed, and the return keeps this copy from building a second
            // set of services or activating its waiting objects.
            IsEnabled = false;
            Owner.Destroy();
            return;
        }

        // Claimed before the services are built, so another copy created meanwhile already finds a
        // live instance.
        s_instance = this;
        // Set on the root, not just on this object, so the hierarchy above the component outlives
        // a scene change with it.
        Owner.Root.IsKeptAcrossScenes = true;
        CreateServices();
        foreach (var waiting in m_sceneExecutionOrder)
            waiting.IsActive = true;
    }

    protected override void OnFirstFrame()
    {
        // Audio is initialised in CreateAudio but starts only here, after the waiting scene
        // objects have been activated.
        m_audioManager?.Start();
        Hubrix.CrossPromotionOrNull?.TryShowCrossPromotionBootInterstitial();
        AskOnceForStoragePermission();
    }

    protected override void OnUpdate()
    {
        if (Pointer.WasBackPressed)
            CoreEvents.SendSystemBackPressedEvent();
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        // The null checks below would skip a duplicate's missing services, but the static Firebase
        // and CoreEvents calls would still run and report the same change twice.
        if (IsDuplicate)
            return;

        // Losing focus counts as a pause and regaining it as a resume, so everything below runs
        // both ways: hasFocus false gives paused true.
        var paused = !hasFocus;
        FirebaseManager.SetApplicationPaused(paused);
        m_localPushNotificationManager?.Settings.DoOnApplicationPause(paused);
        m_xPromoManager?.DoOnApplicationFocus(hasFocus);
        m_analyticsManager?.AppSuspendHasBegun(paused);
        CoreEvents.SendHighPriorityOnApplicationPauseEvent(paused);
        // Statistics are handled in two steps: this call comes before the save, and
        // DoOnApplicationPauseCompleted comes after the other services have been told.
        m_useStatsManager?.DoOnApplicationPause(paused);
        m_attributionManager?.DoOnApplicationPause(paused);
        m_analyticsManager?.DoOnApplicationPause(paused);
        // Saves on pause only, after statistics, attribution and analytics have had their turn, so
        // what they put in the buckets is included. Anything that must reach the disk on this
        // pause has to be set before this point.
        if (paused)
            Save();
        // The ads manager is a scene component and can be destroyed while this field still refers
        // to it, which a null check alone would miss.
        if (m_adsManager.IsAlive())
            m_adsManager.DoOnApplicationPause(paused);
        m_gameSettingsManager?.DoOnApplicationPause(paused);
        m_gdprManager?.DoOnApplicationPause(paused);
        m_server?.DoOnApplicationPause(paused);
        m_useStatsManager?.DoOnApplicationPauseCompleted(paused);
        CoreEvents.SendLowPriorityOnApplicationPauseEvent(paused);
    }

    protected override void OnQuit()
    {
        if (IsDuplicate)
            return;

        // Quitting is announced to analytics as a suspend first, as in a pause, before any high
        // priority listener runs.
        m_analyticsManager?.AppSuspendHasBegun(true);
        CoreEvents.SendHighPriorityOnApplicationQuitEvent();
        // High priority listeners can still change saved values, since they run before this.
        // Changes made by the calls below are not covered by this save.
        Save();
        m_analyticsManager?.DoOnApplicationQuit();
        m_server?.DoOnApplicationQuit();
        CoreEvents.SendLowPriorityOnApplicationQuitEvent();
    }

    // Each service may use those before it through Hubrix while it initialises.
    void CreateServices()
    {
        m_huqManager ??= new HuqManager();
        Debugger.Init(typeof(SharedSystems.Systems));
        CreateCoreServices();
        CreateLoadingScreen();
        CreateBackendClient(m_deviceSettingsManager);
        CreateGameSettings();
        CreateAnalytics();
        CreateConsent();
        CreateAttribution();
        CreateLocalisation();
        // The manager was created with the core services, but its settings are initialised only
        // here, once game settings, consent and localisation are available through Hubrix.
        m_localPushNotificationManager.Settings.Initialise();
        // Without a splash screen this reports completion at once, before ads, cross promotion,
        // market, rating, audio and haptics are bound, so listeners must not rely on those.
        StartSplash();
        CreateAds();
        CreateCrossPromotion();
        CreateAppDelegateLoudspeaker();
        CreateMarket();
        CreateRating();
        CreateAudio();
        CreateHaptics();
        // Comes last so that the ads manager is told only when the other services have been built
        // and bound.
        m_adsManager.CoreInitialisationCompleted();
    }

    /// <summary>
    /// Tells the compiler that both fields are set on return, which lets CreateServices use them
    /// without null checks. Both must therefore still be assigned on every path.
    /// </summary>
    [MemberNotNull(nameof(m_deviceSettingsManager), nameof(m_localPushNotificationManager))]
    void CreateCoreServices()
    {
        m_saveDataManager = new SaveDataManager();
        // Loads the saved values, so it must come before the statistics and anything else that
        // reads them.
        m_saveDataManager.Initialise(m_saveDataInterface);
        m_useStatsManager = new UseStatsManager();
        m_useStatsManager.Initialise(m_saveDataManager);
        CreateAppDelegateLoudspeaker();
        m_deviceSettingsManager = CreateLasting<DeviceSettingsManager>("DeviceSettingsManager");
        m_coreUI = new CoreUI();
        m_coreUI.Initialise(m_coreUIInterface);
        if (m_inputInterface is not null)
        {
            m_inputController = CreateLasting<VLInputController>("VLInputController");
            m_inputController.Initialise(m_inputInterface);
        }
        m_networkSettingsManager = new NetworkSettingsManager();
        m_networkSettingsManager.Initialise(m_coreUIInterface);
        m_idfaManager = new VLIDFAManager();
        m_idfaManager.Initialise();
        m_webResourcesManager = new WebResourcesManager();
        m_webResourcesManager.Initialise();
        m_localPushNotificationManager = new LocalPushNotificationManager();

        // The core services become reachable through Hubrix only here. Until then they depend on
        // arguments, as UseStatsManager does when it is given the save data manager.
        Hubrix.InitialiseCoreHubrix(
            m_saveDataManager,
            m_useStatsManager,
            m_deviceSettingsManager,
            m_localPushNotificationManager,
            m_coreUI,
            m_networkSettingsManager,
            m_webResourcesManager,
            m_inputController,
            m_idfaManager
        );
    }

    void CreateAppDelegateLoudspeaker()
    {
        m_appDelegateLoudspeaker = CreateLasting<AppDelegateLoudspeaker>("AppDelegateLoudspeaker");
        m_appDelegateLoudspeaker.SetReadyForMessages();
        AppDelegateLoudspeaker.ReceivedMemoryWarning += HandleRecievedMemoryWarning;
    }

    void CreateLoadingScreen()
    {
        m_loadManager = new VLLoadManager();
        // The canvas may be missing, in which case the load manager is given null as its owner
        // object.
        m_loadManager.Initialise(m_gameCoreInterface, m_coreUIInterface.GetCanvas()?.Owner);
        Hubrix.InitialiseGameCoreHubrix(m_loadManager);
    }

    void CreateBackendClient(DeviceSettingsManager device)
    {
        m_clientABTestSystem = new ClientABTestSystem();
        m_clientABTestSystem.Initialise(m_serverInterface);
        m_server = new Server();
        m_server.Initialise(m_serverInterface);
        // Must run before IsForceABTestMode is asked, because the answer decides whether a player
        // handler is created.
        m_server.TryInitialiseForceABSystem();
        if (!m_server.IsForceABTestMode())
        {
            m_playerHandler = new PlayerHandler();
            m_playerHandler.Initialise(m_server, device, m_clientABTestSystem);
        }
        Hubrix.InitialiseServerHubrix(m_server, m_clientABTestSystem, m_playerHandler);
    }

    void CreateGameSettings()
    {
        m_gameSettingsManager = new GameSettingsManager();
        m_gameSettingsManager.Initialise(m_gameSettingsInterface);
        Hubrix.InitialiseGameSettingsHubrix(m_gameSettingsManager);
    }

    void CreateAnalytics()
    {
        m_analyticsManager = new AnalyticsManager();
        // Consent and attribution are not bound yet, so analytics cannot reach them through Hubrix
        // while it initialises.
        m_analyticsManager.Initialize();
        Hubrix.InitialiseAnalyticsHubrix(m_analyticsManager);
    }

    void CreateConsent()
    {
        m_gdprManager = new GDPRManager();
        m_gdprManager.Initialise(m_gdprInterface, m_deviceSettingsManager);
        Hubrix.InitialiseGDPRHubrix(m_gdprManager);
    }

    void CreateAttribution()
    {
        m_attributionManager = new AttributionManager();
        m_attributionManager.Initialise(prototypeConfig: null);
        Hubrix.InitialiseAttributionHubrix(m_attributionManager);
    }

    void CreateCrossPromotion()
    {
        m_crossPromotionManager = new CrossPromotionManager();
        m_crossPromotionManager.Initialise();
        m_crossPromotionDisplay = new CrossPromotionDisplay();
        // The display receives the manager as an argument because Hubrix binds the two together
        // only afterwards.
        m_crossPromotionDisplay.Initialise(m_crossPromotionInterface, m_crossPromotionManager);
        Hubrix.InitialiseCrossPromotionHubrix(m_crossPromotionManager, m_crossPromotionDisplay);
    }

    void CreateLocalisation()
    {
        m_textManager = new TextManager();
        m_textManager.Initialise();
        Hubrix.InitialiseLocalisationHubrix(m_textManager);
    }

    void StartSplash()
    {
        // Looked up on this object rather than supplied as a field, so a scene without a splash
        // component is valid.
        m_splashInterface = Owner.Find<SplashScreenInterface>();
        if (m_splashInterface is null)
            CoreEvents.SendOnSplashScreenCompleted(comingFromSplash: false);
        else
            m_splashInterface.Initialise();
    }

    [MemberNotNull(nameof(m_adsManager))]
    void CreateAds()
    {
        m_adsManager = CreateLasting<AdsManager>("AdsManager");
        // The server is created in CreateBackendClient, which must run first. The null-forgiving
        // mark silences the compiler, so a wrong order would pass null without a warning.
        m_xPromoManager = new XPromoManager(m_server!);
        // One interface object fills three separate parameters here.
        m_adsManager.Initialise(m_adsInterface, m_adsInterface, m_adsInterface, m_xPromoManager);
        Hubrix.InitialiseAdsHubrix(m_adsManager);
    }

    void CreateMarket()
    {
        m_marketManager = new MarketManager();
        // Bound before it is initialised, unlike the other services, so code that runs during
        // Initialise can already reach the market through Hubrix.
        Hubrix.InitialiseMarketHubrix(m_marketManager);
        m_marketManager.Initialise(m_marketInterface);
    }

    void CreateRating()
    {
        m_ratingsManager = new RatingsManager();
        m_ratingsManager.Initialise(m_ratingInterface);
        Hubrix.InitialiseRatingHubrix(m_ratingsManager);
    }

    void CreateAudio()
    {
        m_audioManager = new AudioManager();
        m_audioManager.Initialise(m_audioInterface);
        Hubrix.InitialiseAudioHubrix(m_audioManager);
    }

    void CreateHaptics()
    {
        m_hapticsManager = CreateLasting<HapticsManager>("Haptics");
        m_hapticsManager.Initialise();
        Hubrix.InitialiseHapticsHubrix(m_hapticsManager);
    }

    /// <summary>
    /// Creates a new object holding one component and places it beside the bootstrap object, under
    /// the same parent, not below it. The keep flag is set before the object enters the scene.
    /// </summary>
    T CreateLasting<T>(string name)
        where T : Component, new() =>
        new SceneObject(name) { IsKeptAcrossScenes = true }
            .Spawn(Owner.Parent)
            .Add<T>();

    void AskOnceForStoragePermission()
    {
        // Goes on only if the question is unrecorded and HasStoragePermission returns exactly
        // false. With no device settings manager the result is null, which also differs from
        // false, so the method returns.
        if (
            Preferences.GetInt(PERMISSIONS_ASKED) != 0
            || m_deviceSettingsManager?.Settings.HasStoragePermission() != false
        )
            return;

        // Recorded before the request, and even if the permission is already granted, so a refusal
        // does not lead to the question being asked again at the next start.
        Preferences.SetInt(PERMISSIONS_ASKED, 1);
        var permissions = Host.Port<IPermissions>();
        if (!permissions.IsGranted(STORAGE_PERMISSION))
            permissions.Request(STORAGE_PERMISSION);
    }

    void Save()
    {
        // The order matters: this hands the changed buckets to the preferences, and the flush then
        // writes them out. Values set directly in Preferences are flushed even if there is no save
        // data manager.
        m_saveDataManager?.SaveToDisk();
        Preferences.Flush();
    }

    // Textures and meshes that nothing refers to give back their memory when they are collected.
    static void HandleRecievedMemoryWarning() => GC.Collect();
}
