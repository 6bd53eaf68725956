/*
 * Opens an analytics record when a stage starts, then fills it in and closes it when the stage
 * ends. StageStartedEvent notes the time and adds the record; SendStageCompleteEvent finds it
 * again by its type, adds outcome, stars, tray and duration, and closes it. The start time is one
 * static field, so stages must follow one another: a second start would overwrite the first one's
 * time. The changed flags are separate state, set by the On methods and cleared together by
 * ResetValues.
 */
using VLAnalytics.Analytics;
using VLCore;
using VLCore.Utils;
using VLGameplay;

/// <summary>Keeps one analytics record for each stage that is played.</summary>
public static class ProjectAnalyticsHandler
{
    /// <summary>
    /// These four flags latch: repeated changes leave them true until ResetValues runs, which
    /// SendGameOverEvent also does.
    /// </summary>
    public static bool s_glazeChanged;
    public static bool s_icingChanged;
    public static bool s_toppingChanged;
    public static bool s_icingSizeChanged;

    /// <summary>
    /// In epoch milliseconds. StageStartedEvent must set it before a stage completes, because from
    /// the default 0 the duration would count from the start of the epoch.
    /// </summary>
    static long s_stageStartTime;

    public static void StageStartedEvent(GameManager.StageType type)
    {
        s_stageStartTime = TimeUtils.GetEpochTimeMills();
        // The level number goes in as stored, without the 1 that CustomerManager adds for pay. The
        // stage goes in both as lower-case text and as a number, so renaming or reordering the
        // StageType members changes what is recorded. The invariant lower-casing keeps the text
        // the same under every device language.
        Hubrix.Analytics.AddEvent(
            new GameOverStatsSchema(
                LevelManager.Instance.CurrentLevelData.objectID,
                GameProgressManager.CurrentLevel,
                type.ToString().ToLowerInvariant(),
                (int)type
            )
        );
    }

    /// <summary>
    /// Call it while the level is still the current one, since tray, level type and stars are read
    /// from the managers at this moment. CustomerManager therefore calls it before LoadNextLevel.
    /// </summary>
    public static void SendStageCompleteEvent(GameOverStatsSchema.CompletedStatus status)
    {
        var level = LevelManager.Instance.CurrentLevelData;
        var record = Hubrix.Analytics.GetOrJoinEvent<GameOverStatsSchema>();
        record.SetGameStageOutcome(status);
        // On a billionaire level the fixed text takes the place of the level's own type, which is
        // then not recorded.
        record.SetGameStageEnvObjectID(
            BillionaireManager.Instance.IsBillionaireLevel() ? Value.BILLIONAIRE : level.levelType
        );
        record.SetGameStagePlayerObjectCount(JudgingSystemManager.Instance.NumStars());
        record.SetGameStagePlayerObjectID(level.trayClientID);
        // Both times come from the epoch clock, so the result includes any time the game spent
        // paused.
        record.SetGameStageDuration((TimeUtils.GetEpochTimeMills() - s_stageStartTime) / TimeUtils.SECOND);
        SendCloseEvent();
    }

    public static void OnGlazeChanged() => s_glazeChanged = true;

    public static void OnIcingChanged() => s_icingChanged = true;

    public static void OnToppingChanged() => s_toppingChanged = true;

    public static void OnIcingSizeChanged() => s_icingSizeChanged = true;

    public static void ResetValues() => s_glazeChanged = s_icingChanged = s_toppingChanged = s_icingSizeChanged = false;

    /// <summary>
    /// 2 gives "double" and 3 gives "triple"; any other number, such as 1, 0 or a negative one,
    /// gives "collect".
    /// </summary>
    public static string GetTypeFromMult(int multiplier) =>
        multiplier switch
        {
            2 => Value.DOUBLE_TYPE,
            3 => Value.TRIPLE_TYPE,
            _ => Value.COLLECT_TYPE,
        };

    // The bank's own records cover the next four occasions, so they send none.
    public static void SendGameOverEvent(long moneyEarned, int multiplier) => ResetValues();

    public static void SendLevelUpEvent() { }

    public static void SendShopUpgrade(string cosmeticID, int choice) { }

    public static void SendOfflineEarningsCollectedEvent(long amount, int multiplier) { }

    static void SendCloseEvent() => Hubrix.Analytics.CloseEvent<GameOverStatsSchema>();

    /// <summary>The names of the occasions that the senders above stand for; no record of this game carries them.</summary>
    public static class Event
    {
        public const string OFFLINE_EARNINGS_COLLECTED = "offline_earnings_collected";
        public const string GAME_OVER = "frostivo_game_over_stats";
        public const string LEVEL_UP = "level_up";
        public const string SHOP_UPGRADE = "shop_upgrade";
    }

    /// <summary>The names of what those occasions would tell, such as the changed flags; carried by no record either.</summary>
    public static class Param
    {
        public const string STARS = "stars";
        public const string CURRENCY_BALANCE = "currency_balance";
        public const string GLAZE_SHOWN = "glaze_shown";
        public const string GlAZE_CHANGED = "glaze_changed";
        public const string ICING_SHOWN = "icing_shown";
        public const string ICING_CHANGED = "icing_changed";
        public const string TOPPING_SHOWN = "topping_shown";
        public const string TOPPING_CHANGED = "topping_changed";
        public const string THICKNESS_SHOWN = "thickness_shown";
        public const string THICKNESS_CHANGED = "thickness_changed";
        public const string PERCENT_COMPLETE = "percentage_complete";
    }

    /// <summary>Texts that stand as values in records.</summary>
    public static class Value
    {
        public const string COLLECT_TYPE = "collect";
        public const string DOUBLE_TYPE = "double";
        public const string TRIPLE_TYPE = "triple";
        public const string BILLIONAIRE = "billionaire";
    }
}
