/*
 * Holds one campaign's identifiers, link and bidding figures as plain data, which
 * XPromoCampaignExtensions reads.
 */
namespace VLServer.Requests;

/// <summary>One house-advert campaign.</summary>
public sealed class XPromoCampaign : ServerObjectDocument
{
    [Key("xpromo_creative_id")]
    public string? creativeID;

    [Key("xpromo_campaign_id")]
    public string? campaignID;

    /// <summary>
    /// GetCampaignType matches "ml", "testing" and "boost" exactly; anything else, such as "ML" or
    /// null, counts as DISABLED.
    /// </summary>
    [Key("campaign_type")]
    public string? type;

    [Key("click_url")]
    public string? clickUrl;

    [Key("tenjin_campaign_name")]
    public string? tenjinCampaignName;

    [Key("xpromo_campaign_impression_index")]
    public int impressionIndex;

    [Key("probability")]
    public float probability;

    [Key("min_ltv")]
    public float minLtv;

    [Key("max_bid")]
    public float maxBid;

    [Key("min_bid")]
    public float minBid;
}
