namespace VLGameSettings.GameSettings;

/// <summary>A level's coins, judging zones and stage timing.</summary>
public sealed class LevelSettings : SettingsGroup
{
    public StageSettings? stageSettings;
    public ShopSettings? shopSettings;
    public float percentFor2StarBake;
    public float percentFor1StarBake;
    public string[]? customerModels;
    public long baseAmountForCustomerEarnings;
    public float levelMultiplierForCustomerEarnings;
    public long baseAmountForShopEarnings;
    public float levelMultiplierForShopEarnings;
    public GameSettings.VideoRewardButtonSettings? shopEarningsVideoRewardButton;
    public float earningsMultForShopLevels;
    public float goodJudgeColliderScale;
    public float badJudgeColliderScale;

    /// <summary>How long each stage runs before its next button shows.</summary>
    public abstract class StageTimes : SettingsGroup
    {
        public float bakingMillisecondsToDone;
        public float icingMillisecondsToDone;
        public float toppingMillisecondsToDone;
        public float glazingMillisecondsToDone;
    }

    /// <summary>The stage timing of customer levels.</summary>
    public sealed class StageSettings : StageTimes
    {
        public bool resetNozzlePosAfterStage;
    }

    /// <summary>The stage timing of shop levels.</summary>
    public sealed class ShopSettings : StageTimes
    {
        public bool alwaysShowDoneButton;
    }
}
