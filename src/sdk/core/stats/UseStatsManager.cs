/*
 * Keeps lasting counts and time stamps in the save data, and the play and advert times of the
 * analytics session in memory. Initialise comes first and writes through the save manager it is
 * handed; later calls go through the Hubrix facade, where saved counts and times read 0 while no
 * core is bound. Pauses open and close sessions, and adverts suspend play. Both meet in
 * m_gameplayResumeTimeStamp, the moment up to which play has been dealt with. On a resume,
 * DoOnApplicationPauseCompleted follows DoOnApplicationPause and clears the times in memory if the
 * analytics session has changed.
 */
using VLAds.Ads;
using VLAnalytics.Analytics;
using VLCore.Events;
using VLCore.SaveData;
using VLCore.Utils;
using static VLCore.SaveData.BucketUseStats;

namespace VLCore.Stats;

/// <summary>Counts boots, sessions and plays, and the time spent playing and watching adverts, in milliseconds.</summary>
/// <remarks>A session begins whenever the application gains focus; an analytics session may span several.</remarks>
public sealed class UseStatsManager
{
    public const string TRIGGER_TYPE_SESSION_COUNT = "session_count";
    public const string TRIGGER_TYPE_BOOT_COUNT = "boot_count";
    public const string TRIGGER_TYPE_TIME_SINCE_INSTALL = "time_since_install";
    public const string TRIGGER_TYPE_TIME_SINCE_SESSION_START = "time_since_session_start";
    public const string TRIGGER_TYPE_TIME_SINCE_LAST_OFFER = "time_since_last_offer";

    int m_gamesPlayedThisBoot;
    string? m_currentSessionID;
    long m_sessionStartTime = Now;
    long m_adStartedTime;
    long m_gameplayResumeTimeStamp;
    long m_currentSessionAdWatchedTime;
    long m_currentSessionGameplayTime;
    bool m_paused;
    bool m_adStarted;

    static long Now => TimeUtils.GetEpochTimeMills();

    /// <summary>Counts the boot, straight through the save manager because the facade is not bound yet.</summary>
    public void Initialise(SaveDataManager saveDataManager)
    {
        AdEvents.OnFullscreenAdStartedEvent += HandleAdStartedEvent;
        AdEvents.OnFullscreenAdFinishedEvent += HandleAdCompletedEvent;

        if (saveDataManager.GetLong(INSTALL_TIME, null, 0) == 0)
            saveDataManager.SetLong(INSTALL_TIME, null, Now);
        foreach (var counter in (string[])[BOOT_COUNT, BOOT_COUNT_THIS_VERSION])
            saveDataManager.SetInt(counter, null, saveDataManager.GetInt(counter, null, 0) + 1);
        // Has to follow the loop: in a new version it sets the boot count just raised back to 0,
        // so the second boot reads 1.
        RecordVersion(saveDataManager);
        m_gameplayResumeTimeStamp = Now;
    }

    public int GetNumberOfBoots() => Count(BOOT_COUNT);

    /// <summary>Leaves out the first boot of the version.</summary>
    public int GetNumberOfBootsThisVersion() => Count(BOOT_COUNT_THIS_VERSION);

    public int GetNumberOfSessions() => Count(SESSION_COUNT);

    public int GetNumberOfSessionsThisVersion() => Count(SESSION_COUNT_THIS_VERSION);

    public int GetTotalNumberOfPlays() => Count(TOTAL_NUMBER_OF_PLAYS);

    public int GetInterstitialsWatched() => Count(INTERSTITIALS_WATCHED);

    public int GetNumberOfPlaysThisBoot() => m_gamesPlayedThisBoot;

    public long GetInstallTime() => SavedTime(INSTALL_TIME);

    public long GetTimeSinceInstallTime() => Now - GetInstallTime();

    public long GetSessionStartTime() => m_sessionStartTime;

    public long GetTimeSinceSessionStartTime() => Now - m_sessionStartTime;

    public long GetLastSessionFinishedTimeStamp() => SavedTime(SESSION_FINISHED_TIME_STAMP);

    /// <summary>
    /// Once paused, the saved total already holds the session, so the running part is left out.
    /// With 60000 saved and 5000 running it gives 65000, and the same after the pause has saved
    /// 65000.
    /// </summary>
    public long GetAccumulativeSessionTime() =>
        SavedTime(ACCUMULATIVE_SESSION_TIME) + (m_paused ? 0 : GetTimeSinceSessionStartTime());

    public long GetAccumulativeSessionTimeSeconds() => GetAccumulativeSessionTime() / TimeUtils.SECOND;

    public long GetSessionGameplayTime() => m_currentSessionGameplayTime;

    public long GetSessionAdWatchedTime() => m_currentSessionAdWatchedTime;

    public bool GetHasBeenUpdated() =>
        Application.GetApplicationVersion() != Hubrix.CoreOrNull?.GetString(ORIGINAL_INSTALL_VERSION, "");

    public DateTime DateTimeSinceInstall() => TimeUtils.GetDateTimeFromEpochTime(GetInstallTime());

    /// <summary>
    /// Counts full 24-hour spans: installed at 23:00 and asked at 01:00 the next day gives 0, where
    /// the calendar count below gives 1.
    /// </summary>
    public int NumberOfDaysSinceInstall() => (Time.UtcNow.UtcDateTime - DateTimeSinceInstall()).Days;

    public int NumberOfDaysSinceInstallIgnoringTime() =>
        (Time.LocalNow.Date - TimeZoneInfo.ConvertTimeFromUtc(DateTimeSinceInstall(), Time.Zone).Date).Days;

    public void RecordANewPlay()
    {
        m_gamesPlayedThisBoot++;
        Increment(TOTAL_NUMBER_OF_PLAYS);
        // Sent last, so listeners read counts that include this play.
        CoreEvents.SendNewPlayRecordedEvent();
    }

    public void DoOnApplicationPause(bool paused)
    {
        if (paused)
            EndSession();
        else
            BeginSession();
        // Changes last, because EndSession must still see the session as running; set earlier, its
        // time and its play would go uncounted. A second pause in a row adds nothing to either.
        m_paused = paused;
    }

    /// <summary>Comes after the other services have resumed, when a new analytics session has its id.</summary>
    public void DoOnApplicationPauseCompleted(bool pause)
    {
        if (!pause)
            CheckSessionIDChanged();
    }

    /// <summary>Starts both times afresh in a new analytics session, unless an advert is still running.</summary>
    public bool CheckSessionIDChanged()
    {
        // The new id is not stored here but in UpdateGameplayTime, so until that runs, a further
        // call with no advert running clears the times again.
        if (m_adStarted || m_currentSessionID == AnalyticsManager.SESSION_ID)
            return false;
        m_currentSessionAdWatchedTime = 0;
        m_currentSessionGameplayTime = 0;
        return true;
    }

    /// <summary>Adds the play since the last call; time behind a pause or an advert is no play.</summary>
    public void UpdateGameplayTime()
    {
        m_currentSessionID = AnalyticsManager.SESSION_ID;
        if (!m_paused && !m_adStarted)
            m_currentSessionGameplayTime += Now - m_gameplayResumeTimeStamp;
        // Moves on even when nothing was added, so time behind a pause or an advert is not counted
        // later.
        m_gameplayResumeTimeStamp = Now;
    }

    public void HandleAdStartedEvent()
    {
        // Books the play up to now before m_adStarted shuts play out.
        UpdateGameplayTime();
        m_adStarted = true;
        m_adStartedTime = Now;
    }

    public void HandleAdCompletedEvent()
    {
        // Only an advert whose start was seen has a length to add: started at 10000 and finished
        // at 40000, it adds 30000.
        if (m_adStarted)
            m_currentSessionAdWatchedTime += Now - m_adStartedTime;
        else
            CheckSessionIDChanged();
        m_gameplayResumeTimeStamp = Now;
        m_adStarted = false;
    }

    static int Count(string key) => Hubrix.CoreOrNull?.GetInt(key, 0) ?? 0;

    static long SavedTime(string key) => Hubrix.CoreOrNull?.GetLong(key, 0) ?? 0;

    static void Increment(string key) => Hubrix.CoreOrNull?.SetInt(key, Count(key) + 1);

    static void RecordVersion(SaveDataManager saves)
    {
        var version = Application.GetApplicationVersion();
        if (saves.GetString(CURRENT_INSTALL_VERSION, null, "") != version)
        {
            saves.SetInt(SESSION_COUNT_THIS_VERSION, null, 0);
            saves.SetInt(BOOT_COUNT_THIS_VERSION, null, 0);
            saves.SetString(CURRENT_INSTALL_VERSION, null, version);
        }
        // Written only while the read gives its fallback, so an update leaves it alone and
        // GetHasBeenUpdated can compare against it.
        if (saves.GetString(ORIGINAL_INSTALL_VERSION, null, "") == "")
            saves.SetString(ORIGINAL_INSTALL_VERSION, null, version);
    }

    void BeginSession()
    {
        Increment(SESSION_COUNT);
        Increment(SESSION_COUNT_THIS_VERSION);
        m_sessionStartTime = Now;
        // While an advert runs, the stamp is left to HandleAdCompletedEvent.
        if (!m_adStarted)
            m_gameplayResumeTimeStamp = Now;
    }

    void EndSession()
    {
        Hubrix.CoreOrNull?.SetLong(SESSION_FINISHED_TIME_STAMP, Now);
        Hubrix.CoreOrNull?.SetLong(ACCUMULATIVE_SESSION_TIME, GetAccumulativeSessionTime());
        // During an advert there is nothing to add, as play was booked when it started.
        if (!m_adStarted)
            UpdateGameplayTime();
    }
}
