namespace VLServer.Requests;

/// <summary>What a house-advert campaign shows.</summary>
public sealed class XPromoCreative : ServerObjectDocument
{
    [Key("name")]
    public string? name;

    [Key("ad_type")]
    public string? adType;

    [Key("target_game_id")]
    public string? targetGameID;

    [Key("orientation")]
    public string? orientation;

    [Key("stages")]
    public Stage?[]? stages;

    /// <summary>One picture, video or page of the display.</summary>
    public sealed class Stage : ServerObjectDocument
    {
        [Key("url")]
        public string? url;

        [Key("asset_type")]
        public string? assetType;

        [Key("timers")]
        public Timer?[]? timers;
    }

    /// <summary>When a stage can be closed or skipped, or ends.</summary>
    public sealed class Timer : ServerObjectDocument
    {
        [Key("key")]
        public string? key;

        [Key("value")]
        public int value;
    }
}
