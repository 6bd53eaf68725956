/*
 * Decides whether the attribution SDK runs for this player, and starts, stops and resumes it as
 * consent changes. Initialise checks the install, subscribes to the listener's events, sets the
 * SDK up and then lets CheckGDPRState act on the consent known so far. Starting takes two steps:
 * StartAppsFlyer sends the request and makes the cross-promotion manager, and OnAppsFlyerStarted,
 * when the answer comes, makes the events manager. Three flags record refusal, request and answer,
 * and the SDK is stopped or resumed only once the answer has come.
 */
using VLAnalytics.Analytics;
using VLCore;
using VLCore.SaveData;
using VLCore.Utils;
using VLGDPR.GDPR;
using VLServer.Events;

namespace VLAttribution.Attribution;

/// <summary>Runs the attribution SDK for players who installed recently and have not refused consent.</summary>
public sealed class AppsFlyerProvider : ProviderBase
{
    const int DISABLE_AFTER_HOURS_DEFAULT = 2500;
    const long HOURS_TO_MILLIS_COEFF = 3_600_000;

    /// <summary>Absent unless a game that wants conversion values supplies one.</summary>
    public AppsFlyerConversionValueManager? m_appsFlyerConversionValueManager;

    readonly string m_appID = "";
    AppsFlyerEventsManager? m_appsFlyerEventsManager;
    AppsFlyerCrossPromoManager? m_appsFlyerCrossPromoManager;
    bool m_userDeclined;
    bool m_appsFlyerStarted;
    bool m_appsFlyerStartCallbackCalled;

    static IAttributionSdk Sdk => Host.Port<IAttributionSdk>();

    public override void Initialise()
    {
        if (!ShouldInitialise())
            return;

        SetCustomerUserID();
        // The handlers are attached before the SDK is set up, so that an answer given during that
        // call isn't missed.
        AppsFlyerEventsListener.OnAppsFlyerStartedEvent += OnAppsFlyerStarted;
        AppsFlyerEventsListener.OnConversionDataSuccessEvent += OnConversionDataSuccess;
        AppsFlyerEventsListener.OnConversionDataFailEvent += OnConversionDataFail;
        AppsFlyerEventsListener.OnAppOpenAttributionSuccessEvent += OnAppOpenAttributionSuccess;
        AppsFlyerEventsListener.OnAppOpenAttributionFailEvent += OnAppOpenAttributionFail;
        Sdk.Initialise(BuildSettings.Get("ATTRIBUTION_DEVELOPER_KEY"), m_appID, AppsFlyerEventsListener.Initialise());

        CheckGDPRState();
        GDPREvents.GDPRCanTrackEvent += _ => CheckGDPRState();
        // The customer id contains the server's install id, so it is set again whenever the server
        // reports a player.
        ServerEvents.NewPlayer += _ => SetCustomerUserID();
        ServerEvents.GotPlayer += _ => SetCustomerUserID();
    }

    public override void DoOnApplicationPause(bool pause) =>
        m_appsFlyerConversionValueManager?.DoOnApplicationPause(pause);

    /// <summary>
    /// Levels reported before the service has answered the start request are dropped, because the
    /// events manager doesn't exist until then.
    /// </summary>
    public override void SendLevelAchievedEvent(int level, float? score) =>
        m_appsFlyerEventsManager?.SendLevelAchievedEvent(level, score);

    public override void AttributeCrossPromoClick(CrossPromoAttributionInfo? info, Action<bool, string?>? callback)
    {
        // A stopped SDK opens no store, so the caller must open the link itself.
        if (m_appsFlyerCrossPromoManager is null || m_userDeclined)
            base.AttributeCrossPromoClick(info, callback);
        else
            m_appsFlyerCrossPromoManager.AttributeClick(info, callback);
    }

    public override void AttributeCrossPromoImpression(CrossPromoAttributionInfo? info) =>
        m_appsFlyerCrossPromoManager?.AttributeImpression(info);

    static bool ShouldInitialise()
    {
        // Whoever had the game before attribution existed is never counted as a new install.
        if (
            Hubrix.Core.GetUseStats() is not { } stats
            || (
                stats.GetNumberOfBoots() > 1 && !Hubrix.Core.GetBool(BucketAttribution.MIGRATED_TO_APPSFLYER_KEY, false)
            )
        )
            return false;

        // Set on the first boot, this lets later boots past the check above. It is set before the
        // age check, so an install that is too old is marked as well.
        Hubrix.Core.SetBool(BucketAttribution.MIGRATED_TO_APPSFLYER_KEY, true);
        var hours =
            Velora.GetGameSettings()?.appsFlyerAttributionSettings?.systemDisableAfterHours
            ?? DISABLE_AFTER_HOURS_DEFAULT;
        // Install age is in milliseconds. The default gives 2500 * 3,600,000 = 9,000,000,000,
        // about 104 days, which is too big for an int, so the coefficient is a long.
        return stats.GetTimeSinceInstallTime() < hours * HOURS_TO_MILLIS_COEFF;
    }

    static void SetCustomerUserID()
    {
        var ids = new Table { ["vendorID"] = VendorID.get(), ["app_install_id"] = Hubrix.Server.GetInstallID() };
        Sdk.SetCustomerUserId(JsonSerializer.JsonEncode(ids, isPretty: true)!);
    }

    static void SendStartCalledAnalytic() => Hubrix.Analytics.AddEvent(new AppsFlyerStartCalledSchema());

    static void OnConversionDataSuccess(string data) => Log.Info("onConversionDataSuccess");

    static void OnConversionDataFail(string error) => Log.Info($"onConversionDataFail: {error}");

    static void OnAppOpenAttributionSuccess(string data) => Log.Info("onAppOpenAttribution");

    static void OnAppOpenAttributionFail(string error) => Log.Info($"onAppOpenAttributionFailure: {error}");

    void CheckGDPRState()
    {
        // Read before the next line overwrites m_userDeclined: it tells whether the earlier
        // refusal had really stopped the SDK, which decides between resuming and starting.
        var wasStopped = m_userDeclined && m_appsFlyerStartCallbackCalled;
        m_userDeclined = Hubrix.GDPR.DoesGDPRApply() && Hubrix.GDPR.HasAnsweredGDPR() && !Hubrix.GDPR.HasGivenConsent();
        if (m_userDeclined)
            CheckUserDeclined();
        else if (wasStopped)
            Sdk.Stop(false);
        else
            StartAppsFlyer();
    }

    void StartAppsFlyer()
    {
        // Every consent event without a refusal can lead here, so the flag keeps the SDK from
        // being started twice and a second cross-promotion manager from subscribing to the
        // listener.
        if (m_appsFlyerStarted)
            return;
        Sdk.Start();
        m_appsFlyerStarted = true;
        SendStartCalledAnalytic();
        m_appsFlyerCrossPromoManager = new AppsFlyerCrossPromoManager();
    }

    /// <summary>
    /// A refusal that comes between the request and its answer does nothing here at first;
    /// OnAppsFlyerStarted calls this again and the SDK is stopped then. If consent is given before
    /// the answer, that second call leaves it running.
    /// </summary>
    void CheckUserDeclined()
    {
        if (m_userDeclined && m_appsFlyerStartCallbackCalled)
            Sdk.Stop(true);
    }

    void OnAppsFlyerStarted()
    {
        m_appsFlyerStartCallbackCalled = true;
        CheckUserDeclined();
        // The answer may come more than once, and a second events manager would double each
        // report.
        m_appsFlyerEventsManager ??= new AppsFlyerEventsManager();
    }
}
