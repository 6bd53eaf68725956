namespace VLServer.Requests;

/// <summary>The predicted bid for one creative.</summary>
public sealed class XPromoPredict : ServerObjectDocument
{
    [Key("app_creative_campaign_id")]
    public string? campaignId;

    [Key("app_creative_target_game_id")]
    public string? creativeTargetGameId;

    [Key("bid")]
    public float bid;

    [Key("model_bid")]
    public float model_bid;

    [Key("ltv")]
    public float ltv;

    [Key("ad_type")]
    public string? adType;

    [Key("ad_unit")]
    public string? adUnit;
}

/// <summary>Reads a prediction's texts as enumerations.</summary>
public static class XPromoPredictExtensions
{
    public static XPromoCreativeExtensions.AdType GetAdType(this XPromoPredict predict) =>
        XPromoCreativeExtensions.ParseAdType(predict.adType);

    public static string GetAdType(XPromoCreativeExtensions.AdType adType) =>
        XPromoCreativeExtensions.GetAdType(adType);
}
