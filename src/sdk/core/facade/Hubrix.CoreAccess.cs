/*
 * Puts the core services behind one object that passes each call to the manager that does the
 * work. Most managers may be missing, and then a getter falls back to its default, an empty
 * collection, null or false, while a setter does nothing. Only the device settings and the input
 * controller are also tested for being alive, through Device and Input. The network and IDFA
 * managers are required and are called without a test.
 */
using System.Diagnostics.CodeAnalysis;
using VLCore.IDFA;
using VLCore.Input;
using VLCore.Network;
using VLCore.SaveData;
using VLCore.Stats;
using VLCore.UI;
using VLCore.Utils;
using VLCore.WebResources;

namespace VLCore;

public partial class Hubrix
{
    /// <summary>Saved values, usage statistics, the device, the SDK's canvas, gated input and cached web resources.</summary>
    public sealed class CoreAccess(
        SaveDataManager? saveDataManager,
        UseStatsManager? useStatsManager,
        DeviceSettingsManager? deviceSettingsManager,
        LocalPushNotificationManager? localPushNotificationManager,
        CoreUI? coreUI,
        NetworkSettingsManager networkSettingsManager,
        WebResourcesManager? webResourcesManager,
        VLInputController? inputController,
        VLIDFAManager idfaManager
    )
    {
        readonly SaveDataManager? m_saveDataManager = saveDataManager;
        readonly UseStatsManager? m_useStatsManager = useStatsManager;
        readonly DeviceSettingsManager? m_deviceSettingsManager = deviceSettingsManager;
        readonly LocalPushNotificationManager? m_localPushNotificationManager = localPushNotificationManager;
        readonly CoreUI? m_coreUI = coreUI;
        readonly VLInputController? m_inputController = inputController;
        readonly NetworkSettingsManager m_networkSettingsManager = networkSettingsManager;
        readonly VLIDFAManager m_idfaManager = idfaManager;
        readonly WebResourcesManager? m_webResourcesManager = webResourcesManager;

        /// <summary>
        /// Looked up on each use, so a device manager that is no longer alive counts as missing,
        /// and the methods that read Device answer null or false.
        /// </summary>
        DeviceSettings? Device => m_deviceSettingsManager.IsAlive() ? m_deviceSettingsManager.Settings : null;
        VLInputController? Input => m_inputController.IsAlive() ? m_inputController : null;

        /// <summary>
        /// The default comes before the optional subKey here but last in the manager's method, so
        /// mind the order when adding a getter. The manager gets the default too; the one after ??
        /// serves only when there is no manager.
        /// </summary>
        public int GetInt(string bucketKey, int defaultValue, string? subKey = null) =>
            m_saveDataManager?.GetInt(bucketKey, subKey, defaultValue) ?? defaultValue;

        public float GetFloat(string bucketKey, float defaultValue, string? subKey = null) =>
            m_saveDataManager?.GetFloat(bucketKey, subKey, defaultValue) ?? defaultValue;

        public long GetLong(string bucketKey, long defaultValue, string? subKey = null) =>
            m_saveDataManager?.GetLong(bucketKey, subKey, defaultValue) ?? defaultValue;

        /// <summary>
        /// Booleans are saved as ints and only 1 reads as true: a saved 2 gives false even when the
        /// default is true.
        /// </summary>
        public bool GetBool(string bucketKey, bool defaultValue, string? subKey = null) =>
            GetInt(bucketKey, defaultValue ? 1 : 0, subKey) == 1;

        /// <summary>
        /// The attribute tells the compiler that a default that is not null gives a result that is
        /// not null. The ?? keeps that promise twice: for a missing manager and for a null from the
        /// manager.
        /// </summary>
        [return: NotNullIfNotNull(nameof(defaultValue))]
        public string? GetString(string bucketKey, string? defaultValue, string? subKey = null) =>
            m_saveDataManager?.GetString(bucketKey, subKey, defaultValue) ?? defaultValue;

        /// <summary>
        /// The empty list is new on each call, so what a caller adds to it is kept only if it goes
        /// back through SetList.
        /// </summary>
        public List<T> GetList<T>(string bucketKey, string? subKey = null) =>
            m_saveDataManager?.GetList<T>(bucketKey, subKey) ?? [];

        /// <summary>
        /// Falls back to a new empty dictionary, as GetList does, so callers need no null check.
        /// </summary>
        public Dictionary<TKey, TValue> GetDictionary<TKey, TValue>(string bucketKey, string? subKey = null)
            where TKey : notnull => m_saveDataManager?.GetDictionary<TKey, TValue>(bucketKey, subKey) ?? [];

        /// <summary>
        /// Without a save manager the value is dropped, as in the other setters, and a later GetInt
        /// returns its caller's default.
        /// </summary>
        public void SetInt(string bucketKey, int value, string? subKey = null) =>
            m_saveDataManager?.SetInt(bucketKey, subKey, value);

        public void SetFloat(string bucketKey, float value, string? subKey = null) =>
            m_saveDataManager?.SetFloat(bucketKey, subKey, value);

        public void SetLong(string bucketKey, long value, string? subKey = null) =>
            m_saveDataManager?.SetLong(bucketKey, subKey, value);

        /// <summary>
        /// Writes the 1 or 0 that GetBool expects, so the two must change together. The key is
        /// shared with the int methods: after SetBool with true, GetInt on the same keys reads 1.
        /// </summary>
        public void SetBool(string bucketKey, bool value, string? subKey = null) =>
            SetInt(bucketKey, value ? 1 : 0, subKey);

        public void SetString(string bucketKey, string? value, string? subKey = null) =>
            m_saveDataManager?.SetString(bucketKey, subKey, value);

        public void SetList<T>(string bucketKey, List<T> value, string? subKey = null) =>
            m_saveDataManager?.SetList(bucketKey, subKey, value);

        public void SetDictionary<TKey, TValue>(string bucketKey, Dictionary<TKey, TValue> value, string? subKey = null)
            where TKey : notnull => m_saveDataManager?.SetDictionary(bucketKey, subKey, value);

        public void DeleteKey(string bucketKey, string? subKey = null) =>
            m_saveDataManager?.DeleteKey(bucketKey, subKey);

        /// <summary>
        /// Asks the manager to save at once; the setters above only hand it their values.
        /// </summary>
        public void SaveBucketData() => m_saveDataManager?.Save();

        /// <summary>
        /// Returns the manager itself, so the caller must deal with null when there are no
        /// statistics.
        /// </summary>
        public UseStatsManager? GetUseStats() => m_useStatsManager;

        public string? DeviceGetLanguageCode() => Device?.GetLanguageCode();

        /// <summary>The device's region, or else the country in which the backend places the player.</summary>
        public string? DeviceGetRegion() =>
            Device?.GetRegion() ?? (ServerOrNull?.GetPlayerCountryCode() is { Length: 2 } country ? country : null);

        /// <summary>
        /// The time is in milliseconds, so one hour is 3600000. Only the manager may be missing, in
        /// which case no notification is made; its Settings are used without a test.
        /// </summary>
        public void CreateLocalPushNotification(
            long inMilliseconds,
            string title,
            string messageBody,
            string cancelKey
        ) =>
            m_localPushNotificationManager?.Settings.SendLocalPushNotification(
                inMilliseconds,
                title,
                messageBody,
                cancelKey
            );

        /// <summary>
        /// Without a core UI no pop-up appears and closedCallback is not called.
        /// </summary>
        public void ShowPopUpInfo(Action? closedCallback = null, string? overrideBodyText = null) =>
            m_coreUI?.ShowInfoPopUp(closedCallback, overrideBodyText);

        /// <summary>
        /// Null when there is no core UI, so callers must test the result before they put anything
        /// on it.
        /// </summary>
        public Canvas? GetCanvas() => m_coreUI?.GetCanvas();

        public void SetCanvas(Canvas canvas) => m_coreUI?.SetCanvas(canvas);

        public void SetCanvasDontDestroy() => m_coreUI?.SetCanvasDontDestroy();

        /// <summary>
        /// This and the next three methods differ only in which way of asking they choose; the IDFA
        /// manager receives the callback and decides when to call it.
        /// </summary>
        public void TryShowIDFAPopUp(Action? callback = null) => m_idfaManager.TryShowIDFAPopUp(callback);

        public void TryShowIDFASoftPopUp(Action? callback = null) => m_idfaManager.TryShowSoftIDFAPopUp(callback);

        public void TryShowIDFAHardPopUp(Action? callback = null) => m_idfaManager.TryShowHardIDFAPopUp(callback);

        public void TryShowIDFAUsingTimeBomb(Action? callback = null) => m_idfaManager.TryShowUsingTimeDelay(callback);

        /// <summary>
        /// Answered by the device settings, not by the IDFA manager, and false when no device
        /// manager is alive.
        /// </summary>
        public bool IsIDFAHardPopUpAvailable() => Device?.IsHardIDFAAvailable() ?? false;

        public bool IsIDFASoftPopUpAvailable() => Device?.IsSoftIDFAAvailable() ?? false;

        public bool IsIDFAAnswered() => m_idfaManager.IsIDFAAnswered();

        public bool IsIDFARejected() => m_idfaManager.IsIDFARejected();

        /// <summary>
        /// The network manager decides and receives closedCallback; the result is its direct
        /// answer, not that of the callback.
        /// </summary>
        public bool CheckForConnectionToPlay(Action? closedCallback = null) =>
            m_networkSettingsManager.CheckCanPlay(closedCallback);

        public bool IsAirplaneMode() => m_networkSettingsManager.IsInAirplaneMode();

        /// <summary>
        /// With no living controller the answer is false, so a game can poll this in each frame
        /// without testing for one.
        /// </summary>
        public bool GetMouseButtonDown(int fingerIndex) => Input?.GetMouseButtonDown(fingerIndex) ?? false;

        public bool GetMouseButton(int fingerIndex) => Input?.GetMouseButton(fingerIndex) ?? false;

        /// <summary>
        /// If the controller goes away during a press, no release is reported, because this too
        /// then answers false.
        /// </summary>
        public bool GetMouseButtonUp(int fingerIndex) => Input?.GetMouseButtonUp(fingerIndex) ?? false;

        /// <summary>
        /// Without a web resources manager nothing is cached and del hears nothing.
        /// </summary>
        public void CacheResource(string? url, string resourceId, WebResourcesManager.IDelegate del) =>
            m_webResourcesManager?.CacheResource(url, resourceId, del);

        /// <summary>The path of a cached resource, as long as its file is still there.</summary>
        public string? GetCachedResource(string url) => m_webResourcesManager?.GetCachedResource(url);

        /// <summary>
        /// A missing manager reads as not cached, in line with the null from GetCachedResource.
        /// </summary>
        public bool IsResourceCached(string url) => m_webResourcesManager?.IsResourceCached(url, false) ?? false;
    }
}
