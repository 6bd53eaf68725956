namespace VLXPromo.XPromoAds;

/// <summary>The record of one shown house advert.</summary>
public sealed class XPromoAdInfo(
    XPromoAd? ad,
    string? location,
    string? adUnitId,
    bool providerNoFill,
    float cost,
    float appliedBid,
    float? modelBid,
    float? pLTV,
    int appAddImpressionCount,
    string adUnitType
)
{
    public readonly XPromoAd? ad = ad;
    public readonly string? location = location;
    public readonly string? adUnitId = adUnitId;
    public readonly bool providerNoFill = providerNoFill;

    /// <summary>What the mediated advert that it displaced would have earned.</summary>
    public readonly float cost = cost;

    public readonly float appliedBid = appliedBid;
    public readonly float? modelBid = modelBid;
    public readonly float? pLTV = pLTV;
    public readonly string appCreativeID = ad?.Creative.objectID ?? "";
    public readonly string campaignID = ad?.Campaign.campaignID ?? "";
    public readonly string creativeTargetGameID = ad?.Creative.targetGameID ?? "";

    /// <summary>How many house adverts this installation had shown before.</summary>
    public readonly int appAddImpressionCount = appAddImpressionCount;

    public string adUnitType = adUnitType;
}
