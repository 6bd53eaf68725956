using static VLAnalytics.Analytics.AnalyticParameterTypes;

namespace VLAnalytics.Analytics;

/// <summary>What an ad network tells of one impression; whatever it leaves out is not sent.</summary>
public sealed record AdImpression
{
    public string? MediatorName { get; init; }
    public string? AppVersion { get; init; }
    public string? AdUnitID { get; init; }
    public string? AdUnitName { get; init; }
    public string? AdUnitFormat { get; init; }
    public string? ImpressionID { get; init; }
    public string? Currency { get; init; }
    public double? PublisherRevenue { get; init; }
    public string? AdGroupID { get; init; }
    public string? AdGroupType { get; init; }
    public string? AdGroupName { get; init; }
    public int? AdGroupPriority { get; init; }
    public string? Country { get; init; }
    public string? Precision { get; init; }
    public string? NetworkName { get; init; }
    public string? NetworkPlacementID { get; init; }
    public string? JsonRepresentation { get; init; }
    public string? AdUniqueId { get; init; }
    public string? CreativeId { get; init; }

    /// <summary>In milliseconds.</summary>
    public long? LoadTime { get; init; }
}

/// <summary>An ad network's account of an impression.</summary>
public abstract class AdImpressionSchema : ClosedSchema
{
    protected AdImpressionSchema(string eventName, AdImpression impression)
        : base(eventName)
    {
        SetUnlessEmpty<AppAdContext>(impression.MediatorName);
        SetUnlessEmpty<AppAdVersion>(impression.AppVersion);
        SetUnlessEmpty<AppAdUnitID>(impression.AdUnitID);
        SetUnlessEmpty<AppAdUnitName>(impression.AdUnitName);
        SetUnlessEmpty<AppAdUnitFormat>(impression.AdUnitFormat);
        SetUnlessEmpty<AppAdImpressionID>(impression.ImpressionID);
        SetUnlessEmpty<AppAdCurrency>(impression.Currency);
        SetDictValue<AppAdPublisherRevenue>(impression.PublisherRevenue);
        SetUnlessEmpty<AppAdGroupID>(impression.AdGroupID);
        SetUnlessEmpty<AppAdGroupType>(impression.AdGroupType);
        SetUnlessEmpty<AppAdGroupName>(impression.AdGroupName);
        SetDictValue<AppAdGroupPriority>(impression.AdGroupPriority);
        SetUnlessEmpty<AppAdCountry>(impression.Country);
        SetUnlessEmpty<AppAdPrecision>(impression.Precision);
        SetUnlessEmpty<AppAdNetworkName>(impression.NetworkName);
        SetUnlessEmpty<AppAdNetworkPlacementID>(impression.NetworkPlacementID);
        SetUnlessEmpty<AppAdMopubJson>(impression.JsonRepresentation);
        SetUnlessEmpty<AppAdUniqueId>(impression.AdUniqueId);
        SetUnlessEmpty<AppCreativeID>(impression.CreativeId);
        SetDictValue<AppAdLoadTime>(impression.LoadTime);
    }
}

/// <summary>An impression, reported once it has counted.</summary>
public sealed class AdImpressionStandardSchema(AdImpression impression)
    : AdImpressionSchema("ad_impression", impression);

/// <summary>An impression, reported as its advert starts.</summary>
public sealed class AdImpressionEarlySchema(AdImpression impression)
    : AdImpressionSchema("ad_impression_early", impression);

/// <summary>An impression, reported when its advert has loaded.</summary>
public sealed class AdImpressionLoadedSchema(AdImpression impression)
    : AdImpressionSchema("ad_impression_loaded", impression);

/// <summary>An impression whose advert failed.</summary>
public sealed class AdImpressionErrorSchema(AdImpression impression)
    : AdImpressionSchema("ad_impression_error", impression);
