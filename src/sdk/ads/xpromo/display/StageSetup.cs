namespace VLXPromo.UI;

/// <summary>What a stage is made from; its timers are in milliseconds, and any under a second means none.</summary>
public sealed record StageSetup(
    string? assetType,
    string url,
    int skipTimer,
    int closeTimer,
    int timerDuration,
    string? clickUrl,
    string? campaignID,
    string? creativeID
);
