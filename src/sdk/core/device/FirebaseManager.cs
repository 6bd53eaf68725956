using System.Globalization;
using VLAds.Ads;
using VLAnalytics.Analytics;
using VLCore.Utils;
using VLGameCore.Events;
using VLXPromo.Events;

namespace VLCore.Firebase;

/// <summary>Tells the crash reporter what the game was doing; silent until <see cref="Init"/>.</summary>
public static class FirebaseManager
{
    const string TIME_SINCE_STARTUP = "time_since_start_up";
    const string CURRENT_AD_TYPE = "current_ad_type";
    const string APP_IN_BACKGROUND = "app_in_background";
    const string WATERFALL_STATUS = "waterfall_status";
    const string APP_SESSION_ID = "app_session_id";
    const string GAME_SESSION_ID = "game_session_id";
    const string DEVICE_ID = "device_id";
    const string LEVEL = "level";
    const string STAGE = "stage";
    const string NO_AD = "None";

    static string s_currentAdType = NO_AD;
    static bool s_isApplicationPaused;
    static bool s_isInitialised;

    static FirebaseManager()
    {
        FollowNetworkAdverts();
        FollowHouseAdverts();
        GameCoreEvents.LevelCompleted += NoteLevelCompleted;
    }

    static ICrashReporter Reporter => Host.Port<ICrashReporter>();
    static int CurrentLevel => Hubrix.GameCoreOrNull?.ProgressManager.GetCurrentLevel() ?? 0;
    static int CurrentStage => Hubrix.GameCoreOrNull?.ProgressManager.GetCurrentStage() ?? 0;

    public static void Init(string? playerId)
    {
        Reporter.EnableCollection();
        Reporter.SetUserId(playerId);
        s_isInitialised = true;
        SetKeysAndValues();
    }

    public static void SetKeysAndValues()
    {
        if (!s_isInitialised)
            return;
        SetKey(TIME_SINCE_STARTUP, (float)Time.RealElapsed);
        SetKey(CURRENT_AD_TYPE, s_currentAdType);
        SetKey(APP_IN_BACKGROUND, s_isApplicationPaused);
        SetKey(DEVICE_ID, VendorID.get());
        SetKey(APP_SESSION_ID, AnalyticsManager.ENGINE_SESSION_ID);
        SetKey(GAME_SESSION_ID, AnalyticsManager.SESSION_ID);
        SetKey(LEVEL, CurrentLevel);
        SetKey(STAGE, CurrentStage);
        if (JsonSerializer.JsonEncode(Hubrix.Ads.GetWaterfallStatus()) is { Length: > 0 } waterfall)
            SetKey(WATERFALL_STATUS, waterfall);
    }

    public static void LogMessage(string message)
    {
        if (s_isInitialised)
            Reporter.Log(message);
    }

    /// <summary>Reports an exception that the game survived.</summary>
    public static void LogException(Exception exception)
    {
        if (!s_isInitialised)
            return;
        SetKeysAndValues();
        Reporter.RecordNonFatal(exception);
    }

    public static void SetAdStatus(string adType)
    {
        s_currentAdType = adType;
        SetKeysAndValues();
    }

    public static void SetApplicationPaused(bool paused)
    {
        s_isApplicationPaused = paused;
        SetKeysAndValues();
    }

    static void SetKey(string name, IConvertible value) =>
        Reporter.SetKey(name, value.ToString(CultureInfo.InvariantCulture));

    static void FollowNetworkAdverts()
    {
        AdsProviderBase.OnInterstitialAdStartedEvent += _ => NoteAdvert("Interstitial", "Interstitial Ad started.");
        AdsProviderBase.OnRewardedVideoAdStartedEvent += _ => NoteAdvert("Reward", "Rewarded video ad started.");
        AdsProviderBase.OnInterstitialAdFinishedEvent += adUnit =>
            NoteAdvert(NO_AD, "Interstitial ad finished for Ad unit " + adUnit);
        AdsProviderBase.OnRewardedVideoAdRewardedEvent += () => NoteAdvert(NO_AD, "Rewarded video ad finished");
    }

    static void FollowHouseAdverts()
    {
        XPromoEvents.OnInterstitialAdStartedEvent += _ =>
            NoteAdvert("XPromo Interstitial", "XPromo Interstitial Ad started.");
        XPromoEvents.OnInterstitialAdFinishedEvent += _ => NoteAdvert(NO_AD, "XPromo Interstitial ad finished");
        XPromoEvents.OnRewardAdStartedEvent += _ => NoteAdvert("XPromo Reward", "XPromo Rewarded video ad started.");
        XPromoEvents.OnRewardAdRewardedEvent += _ => NoteAdvert(NO_AD, "XPromo Rewarded video ad finished");
    }

    static void NoteAdvert(string adType, string message)
    {
        SetAdStatus(adType);
        LogMessage(message);
    }

    static void NoteLevelCompleted()
    {
        // The counter has already moved on to the next level.
        LogMessage(FormattableString.Invariant($"User completed level {CurrentLevel - 1}"));
        SetKeysAndValues();
    }
}
