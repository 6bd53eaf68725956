/*
 * Turns an ad network's account of one impression into an analytics record. A caller fills an
 * AdImpression and hands it to one of the four sealed schemas, which differ only in the event name
 * they pass down. The first protected constructor unpacks the record into the second, and that one
 * stores each value under its own parameter type. Text goes through SetUnlessEmpty; the revenue,
 * the priority and the load time are nullable numbers and go through SetDictValue.
 */
using static VLAnalytics.Analytics.AnalyticParameterTypes;

namespace VLAnalytics.Analytics;

/// <summary>What an ad network tells of one impression; whatever it leaves out is not sent.</summary>
public sealed record AdImpression
{
    /// <summary>
    /// Stored under AppAdContext, the key that AdSchema also uses for its mediator, so both kinds
    /// of record can be matched on it.
    /// </summary>
    public string? MediatorName { get; init; }
    public string? AppVersion { get; init; }
    public string? AdUnitID { get; init; }
    public string? AdUnitName { get; init; }
    public string? AdUnitFormat { get; init; }
    public string? ImpressionID { get; init; }
    public string? Currency { get; init; }
    /// <summary>
    /// Null means that the network gave no figure, which stays distinct from a reported revenue of
    /// 0.
    /// </summary>
    public double? PublisherRevenue { get; init; }
    public string? AdGroupID { get; init; }
    public string? AdGroupType { get; init; }
    public string? AdGroupName { get; init; }
    public int? AdGroupPriority { get; init; }
    public string? Country { get; init; }
    public string? Precision { get; init; }
    public string? NetworkName { get; init; }
    public string? NetworkPlacementID { get; init; }
    /// <summary>
    /// Stored under AppAdMopubJson, whichever mediator is named above.
    /// </summary>
    public string? JsonRepresentation { get; init; }
    public string? AdUniqueId { get; init; }
    public string? CreativeId { get; init; }

    /// <summary>In milliseconds.</summary>
    public long? LoadTime { get; init; }
}

/// <summary>An ad network's account of an impression.</summary>
public abstract class AdImpressionSchema : ClosedSchema
{
    /// <summary>
    /// Passes twenty values by position, most of them string?, so the compiler can't notice two
    /// neighbours that change places. The order is not quite that of the record: here AdGroupName
    /// comes before AdGroupType. A new property needs an entry here, a parameter at the same
    /// position below and a line that stores it. A null impression throws here, before the base
    /// constructor runs.
    /// </summary>
    protected AdImpressionSchema(string eventName, AdImpression impression)
        : this(
            eventName,
            impression.MediatorName,
            impression.AppVersion,
            impression.AdUnitID,
            impression.AdUnitName,
            impression.AdUnitFormat,
            impression.ImpressionID,
            impression.Currency,
            impression.PublisherRevenue,
            impression.AdGroupID,
            impression.AdGroupName,
            impression.AdGroupType,
            impression.AdGroupPriority,
            impression.Country,
            impression.Precision,
            impression.NetworkName,
            impression.NetworkPlacementID,
            impression.JsonRepresentation,
            impression.AdUniqueId,
            impression.CreativeId,
            impression.LoadTime
        ) { }

    /// <param name="loadTime">In milliseconds.</param>
    protected AdImpressionSchema(
        string eventName,
        string? mediatorName,
        string? appVersion,
        string? adUnitID,
        string? adUnitName,
        string? adUnitFormat,
        string? impressionID,
        string? currency,
        double? publisherRevenue,
        string? adGroupID,
        string? adGroupName,
        string? adGroupType,
        int? adGroupPriority,
        string? country,
        string? precision,
        string? networkName,
        string? networkPlacementID,
        string? jsonRepresentation,
        string? adUniqueId,
        string? creativeId,
        long? loadTime
    )
        : base(eventName)
    {
        SetUnlessEmpty<AppAdContext>(mediatorName);
        SetUnlessEmpty<AppAdVersion>(appVersion);
        SetUnlessEmpty<AppAdUnitID>(adUnitID);
        SetUnlessEmpty<AppAdUnitName>(adUnitName);
        SetUnlessEmpty<AppAdUnitFormat>(adUnitFormat);
        SetUnlessEmpty<AppAdImpressionID>(impressionID);
        SetUnlessEmpty<AppAdCurrency>(currency);
        // A double? has no empty form to test for, so the numbers take SetDictValue where the text
        // around them takes SetUnlessEmpty.
        SetDictValue<AppAdPublisherRevenue>(publisherRevenue);
        SetUnlessEmpty<AppAdGroupID>(adGroupID);
        SetUnlessEmpty<AppAdGroupType>(adGroupType);
        SetUnlessEmpty<AppAdGroupName>(adGroupName);
        SetDictValue<AppAdGroupPriority>(adGroupPriority);
        SetUnlessEmpty<AppAdCountry>(country);
        SetUnlessEmpty<AppAdPrecision>(precision);
        SetUnlessEmpty<AppAdNetworkName>(networkName);
        SetUnlessEmpty<AppAdNetworkPlacementID>(networkPlacementID);
        SetUnlessEmpty<AppAdMopubJson>(jsonRepresentation);
        // AdSchema and the house-advert schemas use this key too, which lets records about the
        // same advert be joined.
        SetUnlessEmpty<AppAdUniqueId>(adUniqueId);
        SetUnlessEmpty<AppCreativeID>(creativeId);
        SetDictValue<AppAdLoadTime>(loadTime);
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
