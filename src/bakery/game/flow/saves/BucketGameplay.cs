/// <summary>The game's own progress: player level, shelves, unlocks, tutorials and cake pictures.</summary>
public sealed class BucketGameplay()
    : CounterBucket(
        BUCKET_KEY,
        SCREEN_SHOTS,
        SCREEN_SHOT_INDEX,
        TIME_OF_LAST_SESSION,
        PLAYER_LEVEL,
        SEEN_PLAYER_LEVEL_FTUE,
        SEEN_CUTTING_FTUE,
        SHELVES_UNLOCKED,
        SHELVES_VIDE_REWARD_UNLOCKED,
        UNLOCKED_TOPPINGS,
        SEEN_CONTROL_FTUE,
        UNLOCKED_SHELF_BEFORE,
        SHOP_FTUE,
        LEVEL_UP_LAST_SEEN,
        SELECTED_TOPPING,
        BILLIONAIRE_LEVEL_INDEX,
        STUDIO_UPGRADE_ITEM,
        LAST_SELECTED_SHOP_TRAY,
        TRAYS_UNLOCKED,
        BILLIONAIRE_LEVEL_SEEN,
        TIMES_NOT_SEEN_UPGRADE_FTUE,
        PAID_LEVEL
    )
{
    /// <summary>
    /// Values are found again by the texts below, not by the constant names, so changing a text
    /// leaves what players have already saved behind.
    /// </summary>
    public const string BUCKET_KEY = "BUCKET_GAMEPLAY";

    /// <summary>
    /// Holds the list of CakeScreenshotConfig records that CakeScreenShotHelper loads in Init and
    /// writes back after a change. The pictures are in files of their own.
    /// </summary>
    public const string SCREEN_SHOTS = "screen_shots";
    /// <summary>
    /// The number in the name of the latest picture file. It reads as -1 when unset, so the first
    /// picture gets number 0.
    /// </summary>
    public const string SCREEN_SHOT_INDEX = "screen_shots_index";
    public const string TIME_OF_LAST_SESSION = "time_of_last_session";
    /// <summary>
    /// CounterBucket treats a whole number here below 0 or above 10,000,000 as damage, as it does
    /// for the other int counts.
    /// </summary>
    public const string PLAYER_LEVEL = "player_level";
    public const string SEEN_PLAYER_LEVEL_FTUE = "seen_player_level_ftue";
    public const string SEEN_CUTTING_FTUE = "seen_cutting_ftue";
    public const string SHELVES_UNLOCKED = "shelves_unlocked";
    public const string SHELVES_VIDE_REWARD_UNLOCKED = "shelves_vido_reward_unlocked";
    public const string UNLOCKED_TOPPINGS = "unlocked_toppings";
    public const string SEEN_CONTROL_FTUE = "seen_control_ftue";
    public const string UNLOCKED_SHELF_BEFORE = "unlocked_shelf_before";
    public const string SHOP_FTUE = "shop_ftue";
    public const string LEVEL_UP_LAST_SEEN = "level_up_last_seen";
    /// <summary>
    /// LowestCount matches this text as a prefix, so keys that continue it may hold -1 as well,
    /// while -2 is damage. A new key that begins with this text would get the same allowance.
    /// </summary>
    public const string SELECTED_TOPPING = "selected_topping";
    public const string BILLIONAIRE_LEVEL_INDEX = "billionaire_level_index";
    public const string STUDIO_UPGRADE_ITEM = "studio_upgrade_item";
    public const string LAST_SELECTED_SHOP_TRAY = "last_selected_shop_tray";
    /// <summary>
    /// Counts the trays opened beyond Tuning.Trays.startingTrays. With 2 starting trays and 1 here,
    /// 3 are open, and the next locked one is at index 3 of the listed trays.
    /// </summary>
    public const string TRAYS_UNLOCKED = "trays_unlocked";
    public const string BILLIONAIRE_LEVEL_SEEN = "billionaire_level_seen";
    public const string TIMES_NOT_SEEN_UPGRADE_FTUE = "times_not_seen_upgrade_ftue";

    /// <summary>The number of the level whose pay has been collected while its cake is still being handed on.</summary>
    public const string PAID_LEVEL = "paid_level";

    // A picker with nothing selected saves -1.
    protected override int LowestCount(string fullKey) =>
        fullKey.StartsWith(SELECTED_TOPPING, StringComparison.Ordinal) ? -1 : 0;
}
