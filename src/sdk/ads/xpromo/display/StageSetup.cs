namespace VLXPromo.UI;

/// <summary>What a stage is made from; its timers are in milliseconds, and any under a second means none.</summary>
public sealed record StageSetup(
    string? AssetType,
    string Url,
    int SkipTimer,
    int CloseTimer,
    int TimerDuration,
    string? ClickUrl,
    string? CampaignID,
    string? CreativeID
);
