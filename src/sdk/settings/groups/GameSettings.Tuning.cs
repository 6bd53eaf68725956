namespace VLGameSettings.GameSettings;

public sealed partial class GameSettings
{
    /// <summary>Stars, undo, shelves and the other general rules.</summary>
    public sealed class GameplaySettings : SettingsGroup
    {
        public int repeatLastXLevels;
        public int numBadsAllowedForTwoStars;
        public bool displayDoughBar;
        public bool undoTooltip;
        public bool undoRewardPlacement;
        public long warmUpTime;

        /// <summary>How long a cake stays on its shelf and earns.</summary>
        public long bakeDisplayTime;

        /// <summary>The time away that earns the offline pop-up.</summary>
        public long minOfflineEarnings;

        public int numBadsAllowedForThreeStars;
        public float percentGoodHitFor3Stars;
        public float percentGoodHitFor2Stars;
        public bool canGet1StarOnShopLevel;
        public float doughGravity;
        public long warmUpTimeGlaze;
        public int showUpgradeFTUEVisits;
        public PrizeBoxSettings? prizeBoxSettings;
        public CosmeticSettings? cosmeticSettings;
        public ProgressRewardSettings? progressRewardSettings;

        protected override void AddMappings()
        {
            AddMappingsByName(nameof(prizeBoxSettings), nameof(cosmeticSettings), nameof(progressRewardSettings));
            GameplayAddMappings();
        }

        // The first mapping of a key wins, so this adds only the plain values.
        void GameplayAddMappings() => base.AddMappings();
    }

    /// <summary>Which icings start locked, and their sizes.</summary>
    public sealed class IcingSettings : SettingsGroup
    {
        public bool useIcingSizes = true;
        public bool[]? colourStartsLockedColours;
        public bool[]? colourStartsLockedPatterns;
        public bool playersKeepUnlockedColours;
        public float colliderOffset;
        public float[]? icingSize;
    }

    /// <summary>How the camera follows the nozzle.</summary>
    public sealed class CameraSettings : SettingsGroup
    {
        public float cameraMoveSpeed;
        public float cameraMaxMovementX;
        public float cameraMaxMovementZ;
        public bool cameraMovementEnabled;
    }

    /// <summary>How the nozzle follows the finger.</summary>
    public sealed class NozzleSettings : SettingsGroup
    {
        public float nozzleSpeed;
        public float nozzleAcceleration;
        public float nozzleSensitivity;
    }

    /// <summary>The rise of the cake and the cutting of its top.</summary>
    public sealed class SlicingSettings : SettingsGroup
    {
        /// <summary>In seconds.</summary>
        public float slicingTimeout = 10;

        public float bakeHeightMultiplier;
        public float knifeHeight;
        public float knifeSensitivity = 50;
    }

    /// <summary>Baking by holding a gauge, instead of by an animation.</summary>
    public sealed class InteractiveBakeSettings : SettingsGroup
    {
        public bool enabled;
        public float bakeSpeed;
        public float bakeInertiaInfluencer;
    }
}
