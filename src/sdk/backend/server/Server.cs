/*
 * Starts the backend client, picks the address it speaks to and gives the game access to the
 * cache. Initialise must run first: it restores the environment and the player's details,
 * registers the record types, starts the queue and loads the cache. When the stored version
 * differs from the running one, InitialiseCache cleans the cache before saving the new version.
 * Statuses met while answers are processed come back here through ProcessRedirect, which steps the
 * environment down, and ProcessUpdateAvailable, which halts the queue and shows the upgrade
 * pop-up.
 */
using System.Globalization;
using VLCore.Events;
using VLCore.SplashScreen;
using VLCore.UI;
using VLCore.Utils;
using VLGameSettings.GameSettings;
using VLServer.Requests;
using VLServer.UI;

namespace VLServer.Server;

/// <summary>The backend client: one signed, merging, caching queue for every request of the game.</summary>
/// <remarks>This file has its start-up, its environment and its way to the cache.</remarks>
public sealed partial class Server
{
    public const string INSTALLED_ON_VERSION_KEY = "installed_on_version_key";

    const string ENVIRONMENT_KEY = "currentServerEnviroment";
    const string LIVE_ADDRESS = "https://api.example.com:743/";
    const string TEST_ADDRESS = "https://api-test.example.com:743/";
    const string GAME_ID = "frostivo";
    const string EDITION_ID = "android";

    /// <summary>
    /// Handed to CleanAndLoadCache when the version has changed; a start with an unchanged version
    /// loads the cache without this list.
    /// </summary>
    readonly string[] m_objectTypesToKeepInCache = ["base_inventory", "bank"];
    readonly ServerCache m_serverCache;
    string m_baseURI = "";
    /// <summary>
    /// True on a first run as well as after an update; m_isNewInstallation tells the two apart.
    /// </summary>
    bool m_isNewVersion;
    bool m_isNewInstallation;
    ServerEnviromentID m_currentEnviroment;
    readonly AuthDetails m_authDetails = new();
    IDelegate? m_delegate;
    bool m_hasSplashCompleted;

    public Server() => m_serverCache = new ServerCache(this);

    /// <summary>Which installation of the backend is spoken to.</summary>
    public enum ServerEnviromentID
    {
        /// <summary>
        /// The order and the numbers matter: the value is stored in the preferences as an int, and
        /// ProcessRedirect subtracts one to step from LIVE to UAT to STAGING. A member inserted or
        /// moved would change what stored values mean.
        /// </summary>
        UNKNOWN,
        STAGING,
        UAT,
        LIVE,
        NUM,
    }

    /// <summary>What the game tells its backend client.</summary>
    public interface IDelegate
    {
        bool OverwriteGameIdOnUpdate();
        void RegisterServerObjects();
        Template? GetForceUpgradePopUp();
        Template? GetForceABSystemTemplate();
    }

    public AuthDetails AuthDetails => m_authDetails;

    /// <summary>Whether this is the first run of the installation, or of this version in it.</summary>
    public bool IsNewVersion => m_isNewVersion;

    public void Initialise(IDelegate serverDelegate)
    {
        m_delegate = serverDelegate;
        // Subscribed before the queue starts, so that a version error in the first answers can
        // tell whether the splash is already gone.
        CoreEvents.OnSplashScreenCompleted += _ => m_hasSplashCompleted = true;
        // UNKNOWN is the zero value and never stays in use: it becomes LIVE, and SetEnviroment
        // writes that back.
        var stored = (ServerEnviromentID)Preferences.GetInt(ENVIRONMENT_KEY);
        SetEnviroment(stored == ServerEnviromentID.UNKNOWN ? ServerEnviromentID.LIVE : stored);

        // Must come before InitialiseCache, which reads the stored version and the freeze flag
        // from these details.
        AuthDetails.LoadFromPlayerPreferences();
        if (AuthDetails.authInstallId == "")
            NewInstall();

        // The first class registered for a type name wins, so the game may replace ours.
        serverDelegate.RegisterServerObjects();
        RegisterOwnServerObjects();
        // The ticker waits QUEUE_REFRESH_TIME before its first pass, so nothing is sent before the
        // cache below has been loaded.
        StartQueue();
        InitialiseCache();
        PlayersRequest.s_newUserCreatedServerCallback = SaveNewPlayerCreatedAuthDetails;
    }

    /// <summary>This build has no screen for forcing A/B groups.</summary>
    public void TryInitialiseForceABSystem() { }

    public bool IsForceABTestMode() => false;

    public bool IsCurrentEnvironmentLive() => m_currentEnviroment == ServerEnviromentID.LIVE;

    public AuthDetails GetAuthPlayer() => AuthDetails;

    public bool GetRequestsFrozen() => AuthDetails.freezeRequests;

    /// <summary>
    /// STAGING and UAT share the test address; only LIVE has its own. Must run again whenever the
    /// environment changes, as addresses are built from m_baseURI.
    /// </summary>
    public void SetURLForEnviroment() =>
        m_baseURI = RemoteBase.Resolve(IsCurrentEnvironmentLive() ? LIVE_ADDRESS : TEST_ADDRESS);

    public void AssignAuthGameEditionIDFromCoreConfig() => AuthDetails.authGameEditionId = EDITION_ID;

    public void DoOnApplicationPause(bool paused)
    {
        if (!paused)
            return;
        // Written on the calling thread, since the system may suspend the process soon after this
        // returns and a background write could be cut short.
        WriteOutCache(threaded: false);
        // Gives waiting requests a chance to leave now instead of at the next tick, which may not
        // come while the game is paused.
        CheckQueue();
    }

    /// <summary>Nothing is left to do: a pause always comes first.</summary>
    public void DoOnApplicationQuit() { }

    public ServerCache GetServerCache() => m_serverCache;

    public void WriteOutCache(bool threaded) => m_serverCache.WriteOutSerializeCache(threaded);

    public void ClearCache() => m_serverCache.Clear();

    public void NukeLocalCache() => m_serverCache.NukeLocalCache();

    public ServerObjectDocument? GetObjectFromCache(string? key) => m_serverCache.GetObject(key)?.Populated();

    /// <summary>
    /// Gives null both for a missing record and for one of another class, so a caller cannot tell
    /// these apart.
    /// </summary>
    public T? GetObjectFromCache<T>(string? key)
        where T : ServerObjectBase => GetObjectFromCache(key) as T;

    public T CreateServerObject<T>()
        where T : ServerObjectDocument, new() => m_serverCache.CreateServerObject<T>();

    public void RemoveServerObject(ServerObjectDocument document) => m_serverCache.RemoveObject(document.objectID);

    public void SetCacheItemImportant(string key, bool isImportant) =>
        m_serverCache.SetCacheItemImportant(key, isImportant);

    public void RegisterProjectServerObject<T>(string objectType)
        where T : ServerObjectDocument, new() => ServerObjectFactory.RegisterType<T>(objectType);

    static void RegisterOwnServerObjects()
    {
        ServerObjectFactory.RegisterType<Requests.Player>("player");
        ServerObjectFactory.RegisterType<GameSettings>("game");
        ServerObjectFactory.RegisterType<Product>("product");
        ServerObjectFactory.RegisterType<Bank>("bank");
        ServerObjectFactory.RegisterType<Currency>("currency");
        ServerObjectFactory.RegisterType<ProductCategory>("product_category");
        ServerObjectFactory.RegisterType<InventoryItem>("inventory_item");
        ServerObjectFactory.RegisterType<Inventory>("base_inventory");
        ServerObjectFactory.RegisterType<InventoryGroup>("inventory_group");
        ServerObjectFactory.RegisterType<InventoryCategory>("inventory_item_category");
        ServerObjectFactory.RegisterType<PurchaseRule>("purchase_rule");
        ServerObjectFactory.RegisterType<ItemRarity>("item_rarity");
        ServerObjectFactory.RegisterType<MutationHistoryData>("mutation_history_data");
        ServerObjectFactory.RegisterType<ProductSpecialOffer>("product_special_offer");
        ServerObjectFactory.RegisterType<CrossPromotionAd>("cross_promotion_ad");
        ServerObjectFactory.RegisterType<CrossPromotionLocationInfo>("cross_promotion_location");
        ServerObjectFactory.RegisterType<XPromoStruct>("xpromo_struct");
        ServerObjectFactory.RegisterType<XPromoCreative>("xpromo_creative");
        ServerObjectFactory.RegisterType<XPromoPredict>("xpromo_predict_creative");
        ServerObjectFactory.RegisterType<GDPRConsentRecord>("gdpr_consent_record");
    }

    void NewInstall()
    {
        AuthDetails.initAuthInstallId(Rng.Range(0, 100_000_000));
        AssignAuthGameEditionIDFromCoreConfig();
        // Saved at once, so that the next start finds this install ID and does not make another.
        // The version is left alone, because InitialiseCache has yet to compare it.
        AuthDetails.SaveToPlayerPreferences();
    }

    void InitialiseCache()
    {
        var previousVersion = AuthDetails.authGameEditionVersion;
        // An unchanged version needs no cleaning, and both "new" flags stay false.
        if (previousVersion == App.Version)
        {
            m_serverCache.LoadCache();
            return;
        }

        m_isNewInstallation = previousVersion == "";
        // Keeps the version the player began with. An update from 1.2 to 1.3 without this key
        // stores 1.2, and later updates leave it as it is.
        if (m_isNewInstallation || !Preferences.Has(INSTALLED_ON_VERSION_KEY))
            Preferences.SetString(INSTALLED_ON_VERSION_KEY, m_isNewInstallation ? App.Version : previousVersion);

        m_isNewVersion = true;
        // Only a frozen player who updates gets the diffs: requests that don't ignore the freeze
        // are not sent, so newer data would not reach the cache from the backend.
        var diffs = !m_isNewInstallation && GetRequestsFrozen() ? DiffVersionsAfter(previousVersion) : [];
        m_serverCache.CleanAndLoadCache(m_objectTypesToKeepInCache, diffs);

        if (m_delegate!.OverwriteGameIdOnUpdate())
            AuthDetails.authGameEditionId = GAME_ID;
        // Set and saved only after the cache has been cleaned: if the game dies in between, the
        // next start still sees the old version and cleans again.
        AuthDetails.authGameEditionVersion = App.Version;
        AuthDetails.SaveToPlayerPreferences();
    }

    static string[] DiffVersionsAfter(string version)
    {
        // The resource lists one version per line, and the result keeps that order. A missing
        // resource yields one empty line, which IsLater rejects, so the result is empty.
        var lines = Resources.Load<string>(ServerCache.DIFFS + "DiffVersions") ?? "";
        return [.. lines.Split('\n', StringSplitOptions.TrimEntries).Where(line => IsLater(line, version))];
    }

    /// <summary>Compares dotted numbers part by part; a text that is no version is never later.</summary>
    static bool IsLater(string version, string than)
    {
        string[] parts = version.Split('.'),
            otherParts = than.Split('.');
        // The first differing part decides, by number and not by text: "1.10" is later than "1.9".
        // Parts after it are not looked at.
        for (var i = 0; i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i], CultureInfo.InvariantCulture, out var part))
                return false;
            // A missing part counts as 0, so "1.2.1" is later than "1.2", but "1.2.0" is not.
            _ = int.TryParse(otherParts.ElementAtOrDefault(i), CultureInfo.InvariantCulture, out var other);
            if (part != other)
                return part > other;
        }
        // All parts were equal, or the other version merely has more of them: "1.2" is not later
        // than "1.2.1".
        return false;
    }

    void SaveNewPlayerCreatedAuthDetails(ResponseObjectHandler handler) => AuthDetails.SaveAuth(handler);

    void SetEnviroment(ServerEnviromentID enviroment)
    {
        m_currentEnviroment = enviroment;
        // Stored right away, so a redirect outlasts this run and the next start speaks to the same
        // environment.
        Preferences.SetInt(ENVIRONMENT_KEY, (int)enviroment);
        SetURLForEnviroment();
    }

    /// <summary>
    /// Reached only while there is no player. LIVE steps to UAT and UAT to STAGING, where it stops.
    /// The caller then marks the item REPEAT, and Sign builds its address from the new base.
    /// </summary>
    void ProcessRedirect()
    {
        PauseQueue();
        SetEnviroment(
            m_currentEnviroment is ServerEnviromentID.LIVE or ServerEnviromentID.UAT
                ? m_currentEnviroment - 1
                : m_currentEnviroment
        );
        UnPauseQueue();
    }

    void ProcessUpdateAvailable()
    {
        // Paused even when there is no pop-up to show. While the pause lasts, further backend
        // answers are turned back before their status is read, so a second version error does not
        // open a second pop-up.
        PauseQueue();
        if (m_delegate?.GetForceUpgradePopUp() is not { } template)
            return;
        if (IsSplashOver())
            PopUpBase.ShowPopup<PopupForceUpgrade>(template);
        else
            CoroutineHelper.Instance.Run(ShowForceUpgrade(template));
    }

    // The first answer mostly arrives behind the splash, where a pop-up would go unseen with the boot scene.
    IEnumerable<Wait> ShowForceUpgrade(Template template)
    {
        // Asked again and again until true, so a splash that vanishes without its event still lets
        // the pop-up through.
        yield return Wait.Until(IsSplashOver);
        PopUpBase.ShowPopup<PopupForceUpgrade>(template);
    }

    /// <summary>Whether the splash has completed, or never will, as none is left to complete.</summary>
    bool IsSplashOver() => m_hasSplashCompleted || Scene.Find<SplashScreenInterface>() is null;
}
