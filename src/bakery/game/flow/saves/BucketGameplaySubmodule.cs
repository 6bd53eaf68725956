/// <summary>The gameplay kit's values, with those of the progress rewards and the video buttons.</summary>
public sealed class BucketGameplaySubmodule()
    : CounterBucket(
        BUCKET_KEY,
        SIMPLE_BANK_MONEY,
        PROGRESS_MANAGER_LEVEL,
        PROGRESS_MANAGER_STAGE,
        UPGRADE_MANAGER_UPGRADE,
        WHILE_AWAY_TIME_STAMP,
        UPGRADE_PURCHASED,
        UPGRADE_UNAFFORD_COUNT,
        UNLOCKED_ITEMS,
        SKIPPED_ITEMS,
        CURRENT_COSMETIC_ITEM,
        PRIZE_BOX_KEYS,
        PRIZE_BOX_CURRENT_INDEX,
        PROGRESS_REWARD_CURRENT_PERCENT,
        SEEN_COSMETICS,
        DOUBLE_BUTTON_IGNORE_COUNT,
        VISITS_TO_PRIZE_BOX_SCREEN,
        COSMETIC_UNLOCK_INDEX,
        VISITS_TO_PRIZE_BOX_SCREEN_NO_COSMETIC,
        UPGRADE_AFFORD_COUNT
    )
{
    /// <summary>
    /// LowestCount is not overridden in this bucket, so a saved int of -1 counts as damage: it is
    /// taken from the last good copy, or deleted if that has no possible value.
    /// </summary>
    public const string BUCKET_KEY = "BUCKET_GAMEPLAYSUBMODULE";

    public const string SIMPLE_BANK_MONEY = "simple_bank_money";
    public const string PROGRESS_MANAGER_LEVEL = "progress_manager_level";
    public const string PROGRESS_MANAGER_STAGE = "progress_manager_stage";
    public const string UPGRADE_MANAGER_UPGRADE = "upgrade_manager_upgrade";
    /// <summary>
    /// Epoch milliseconds, written by OfflineEarningsManager when the player leaves and on the
    /// first frame. When unset it reads as the present, which makes the absence zero. Such a time
    /// is far above the int limit of CounterBucket and fits under its 64-bit one.
    /// </summary>
    public const string WHILE_AWAY_TIME_STAMP = "while_away_time_stamp";
    public const string UPGRADE_PURCHASED = "upgrade_purchased";
    /// <summary>
    /// The saved text ends in cost although the constant says count; look for the text when reading
    /// a save.
    /// </summary>
    public const string UPGRADE_UNAFFORD_COUNT = "upgrade_unafford_cost";
    public const string UNLOCKED_ITEMS = "unlocked_items";
    public const string SKIPPED_ITEMS = "skipped_items";
    public const string CURRENT_COSMETIC_ITEM = "current_cosmetic";
    public const string PRIZE_BOX_KEYS = "prize_box_keys";
    public const string PRIZE_BOX_CURRENT_INDEX = "prize_box_current_index";
    /// <summary>
    /// A float kept per item id through ProgressRewardManager, which takes a missing value as 0 and
    /// treats 100 as full.
    /// </summary>
    public const string PROGRESS_REWARD_CURRENT_PERCENT = "progress_reward_current_progress";
    public const string SEEN_COSMETICS = "seen_cosmetics";
    public const string DOUBLE_BUTTON_IGNORE_COUNT = "double_button_ignore_count";
    public const string VISITS_TO_PRIZE_BOX_SCREEN = "visits_to_prize_box_screen";
    public const string COSMETIC_UNLOCK_INDEX = "cosmetic_unlock_index";
    /// <summary>
    /// Begins with the whole text of VISITS_TO_PRIZE_BOX_SCREEN, so a prefix test for that key,
    /// like the one in BucketGameplay, would match this one too.
    /// </summary>
    public const string VISITS_TO_PRIZE_BOX_SCREEN_NO_COSMETIC = "visits_to_prize_box_screen_no_cosmetic";
    public const string UPGRADE_AFFORD_COUNT = "upgrade_afford_cost";
}
