namespace VLGameSettings.GameSettings;

public sealed partial class GameSettings
{
    /// <summary>The order in which cosmetics unlock.</summary>
    public sealed class CosmeticSettings : SettingsGroup
    {
        public OrderableClientID[]? cosmeticOrder;
        public int unlockEveryLevel = 3;
        public int timeBeforeMissOutShown = 1000;

        /// <summary>A cosmetic and its place in the order.</summary>
        public sealed class OrderableClientID : SettingsGroup, IComparable
        {
            public string? clientID;
            public int order;

            public int CompareTo(object? other) =>
                other is null ? 1 : order.CompareTo(((OrderableClientID)other).order);
        }
    }

    /// <summary>The keys and prizes of the prize box.</summary>
    public sealed class PrizeBoxSettings : SettingsGroup
    {
        public int giveKeyEveryX;
        public int[]? prizeOrder;
        public int[]? cosmeticUnlockOrder;
        public string? adLocation;
        public long timeBeforeNoThanksAppears;
        public int forceCosmeticAfterX;
        public int repeatLastXPrizeOrder;
        public bool enabled;
        public int repeatLastCosmeticUnlockOrder;
        public float prizeOrderScalar = 1;
    }

    /// <summary>The meter that fills towards the next reward.</summary>
    public sealed class ProgressRewardSettings : SettingsGroup
    {
        public int progressTowardsRewardDefault;
        public int[]? progressTowardsRewardOverride;
        public long fillLerpTime;
        public bool isEnabled;
        public bool useRewardAd;
        public string? adLocation;
        public long timeBeforeNoThanksShown;
    }

    /// <summary>One upgrade of the upgrade registry; the game supplies these, and the document holds none.</summary>
    public sealed class UpgradeSettings : SettingsGroup
    {
        public string? costFormat;
        public string? benefitFormat;
        public string? upgradeName;
        public Cost? cost;
        public Value? value;
        public LevelCapSettings? levelCapSettings;
        public long minTimeAway;
        public long maxTimeAway;
        public bool freeUpgradeAfterUpgrading;
        public int order = -1;

        /// <summary>How the price grows, and when a video may pay it; -1 means never.</summary>
        public sealed class Cost : SettingsGroup
        {
            public bool exponential;
            public bool quadratic;
            public long initialValue;
            public float increaseValue;
            public int numberOfUpgradesUnaffordableBeforeFreeOffer = -1;
            public string? videoRewardAdLocation;
            public int gamesPlayedThisBootBeforeAdsOffered;
            public bool adPersistsWhenIgnored;
            public int attemptsWhilstAvailableBeforeUpgradeHint = -1;
        }

        /// <summary>How the benefit grows.</summary>
        public sealed class Value : SettingsGroup
        {
            public bool exponential;
            public bool quadratic;
            public float initialValue;
            public float increaseValue;
        }

        /// <summary>The highest level.</summary>
        public sealed class LevelCapSettings : SettingsGroup
        {
            public bool isCapped;
            public bool cappedInternal;
            public int maxLevel;
        }
    }
}
