namespace VLAds.Ads;

/// <summary>An advert that an ad network has started to show, and the revenue that it reported for it.</summary>
public sealed class CoreAdImpressionData(string? adUnitIdentifier, string? adUnitType, string? location, float cost)
{
    public readonly string? location = location;
    public readonly string? adUnitIdentifier = adUnitIdentifier;
    public readonly float cost = cost;

    public string? adUnitType { get; set; } = adUnitType;

    public void SetAdUnitType(string unitType) => adUnitType = unitType;
}
