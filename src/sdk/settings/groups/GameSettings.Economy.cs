namespace VLGameSettings.GameSettings;

public sealed partial class GameSettings
{
    /// <summary>The collect, double and triple buttons of an earnings pop-up.</summary>
    public sealed class VideoRewardButtonSettings : SettingsGroup
    {
        public string? adLocationDouble;
        public string? adLocationTriple;
        public string? earningsType;
        public int ignoreDoubleTargetShowTriple;
        public long collectButtonDelayTime;
        public long doubleTripleButtonDelayTime;
        public bool resetDoubleIgnoreCount;
    }

    /// <summary>The notice that the shelves have earned all they can.</summary>
    public sealed class ProjectPushNotificationSettings : SettingsGroup
    {
        public PushNotificationInfo? maxOfflineEarnings;
    }

    /// <summary>The price of the next player level.</summary>
    public sealed class LevelUnlockSettings : SettingsGroup
    {
        public float initialValue;
        public float levelMult;
    }

    /// <summary>How the shop's shelves open and earn.</summary>
    public sealed class ShelfSettings : SettingsGroup
    {
        public int startingDisplayShelves;
        public int unlockShelfEveryXLevelUps;
        public bool[]? shelfIsRewardAd;
        public long earnCoinEveryX;
        public float shelfCakeEarningMulti;
        public long coinVFXSpawnTime;
    }

    /// <summary>How a customer reacts and pays.</summary>
    public sealed class CustomerSettings : SettingsGroup
    {
        public VideoRewardButtonSettings? customerEarningsVideoRewardButton;
        public long customerReactionDelay;
        public bool showCustomerPopUpForOneStar;
    }

    /// <summary>The levels that pay double.</summary>
    public sealed class BillionaireSettings : SettingsGroup
    {
        public bool enabled;
        public int everyX = 5;
        public long noThanksDelay;
        public bool useKnife;
    }

    /// <summary>The trays that the player chooses from for shop levels.</summary>
    public sealed class UnlockableTraySettings : SettingsGroup
    {
        public bool enabled;
        public string[]? trays;
        public int startingTrays = 3;
        public bool dismissTrayOnTap;
        public VIPTrays? vipTrays;
    }

    /// <summary>Trays that are always on offer, at the front of the picker.</summary>
    public sealed class VIPTrays : SettingsGroup
    {
        public string[]? clientIDS;
    }

    /// <summary>The price bar of shop levels.</summary>
    public sealed class EarningsProgress : SettingsGroup
    {
        public bool displayPriceEstimate;
        public float doughPercentage = 0.4f;
        public float barFillSpeed = 0.01f;
        public float boostPerNewIngredient = 0.1f;
    }
}
