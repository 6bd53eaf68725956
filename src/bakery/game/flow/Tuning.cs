/*
 * Gives the rest of the game its settings groups without null checks. Each property asks Velora
 * for the document again and passes the group through Or, so a replaced document shows at the next
 * read. Or falls back on one shared default object per group class, both when the document is
 * missing and when only the group is. Fields inside a group are not covered, so callers still test
 * those that may be null, as CustomerManager does with customerModels.
 */
using VLGameSettings.GameSettings;
using static VLGameSettings.GameSettings.GameSettings;

/// <summary>The game's groups of the current settings; one that the document lacks reads as its defaults.</summary>
public static class Tuning
{
    public static GameplaySettings Gameplay => Or(Document?.gameplaySettings);
    /// <summary>
    /// This group, like cosmetics and the prize box, is nested in Gameplay and falls back in two
    /// steps: first to the default gameplay group, then to its own defaults if that holds none.
    /// </summary>
    public static ProgressRewardSettings ProgressReward => Or(Gameplay.progressRewardSettings);
    public static CosmeticSettings Cosmetics => Or(Gameplay.cosmeticSettings);
    public static PrizeBoxSettings PrizeBox => Or(Gameplay.prizeBoxSettings);
    public static LevelSettings Levels => Or(Document?.levelSettings);
    public static SprinkleSettings Sprinkles => Or(Document?.sprinkleSettings);
    public static IcingSettings Icing => Or(Document?.icingSettings);
    public static CameraSettings Camera => Or(Document?.cameraSettings);
    public static NozzleSettings Nozzle => Or(Document?.nozzleSettings);
    public static SlicingSettings Slicing => Or(Document?.slicingSettings);
    public static InteractiveBakeSettings InteractiveBake => Or(Document?.interactiveBakeSettings);
    public static CustomerSettings Customers => Or(Document?.customerSettings);
    public static BillionaireSettings Billionaire => Or(Document?.billionaireSettings);
    public static ShelfSettings Shelves => Or(Document?.shelfSettings);
    public static LevelUnlockSettings LevelUnlock => Or(Document?.levelUnlockSettings);
    public static UnlockableTraySettings Trays => Or(Document?.unlockableTraySettings);
    public static EarningsProgress PriceBar => Or(Document?.earningsProgress);

    static GameSettings? Document => Velora.GetGameSettings();

    /// <summary>The group, or the defaults of its class.</summary>
    public static T Or<T>(T? group)
        where T : SettingsGroup, new() => group ?? Defaults<T>.Group;

    /// <summary>
    /// The runtime keeps a separate static field for each T, so every group class gets its own
    /// default object, built once.
    /// </summary>
    static class Defaults<T>
        where T : SettingsGroup, new()
    {
        /// <summary>
        /// Shared by all readers, so treat it as read-only: a value written here would become the
        /// default for everyone.
        /// </summary>
        public static readonly T Group = new();
    }
}
