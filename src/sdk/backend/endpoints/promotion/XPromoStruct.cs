namespace VLServer.Requests;

/// <summary>The house-advert campaigns to run, with their limits.</summary>
public sealed class XPromoStruct : ServerObjectDocument
{
    [Key("current_ltv")]
    public float currentLtv;

    [Key("max_impressions_per_session")]
    public int maxImpressionsPerSession;

    [Key("impression_cooldown_count")]
    public int cooldownCount;

    [Key("impression_cooldown_ms")]
    public int cooldownMs;

    [Key("ordered_campaigns")]
    public XPromoCampaign?[]? orderedCampaigns;

    [Key("weighted_campaigns")]
    public XPromoCampaign?[]? weightedCampaigns;
}
