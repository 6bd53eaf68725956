/*
 * Builds the records for what happens to an advert: shown, clicked, closed and so on. A caller
 * creates the schema for the advert's format, calls one of the SetInteraction methods and adds
 * whatever details it knows. AdNoFillSchema stands apart, with only the wanted format.
 * RewardAdOfferedSchema is an open record, whose count can be read back and raised.
 */
using static VLAnalytics.Analytics.AnalyticParameterTypes;

namespace VLAnalytics.Analytics;

/// <summary>Something that happened to an advert.</summary>
public abstract class AdSchema : ClosedSchema
{
    protected AdSchema(string eventName, string? mediator, string? location)
        : base(eventName)
    {
        // Mediator and location are handed on even when null or empty, with no SetUnlessEmpty in
        // between; a banner passes null as its location.
        SetDictValue<AppAdContext>(mediator);
        SetDictValue<AppAdLocation>(location);
    }

    /// <summary>
    /// The six SetInteraction methods write to one key, AppAdType, so a record has room for one
    /// outcome.
    /// </summary>
    public void SetInteractionShown() => SetDictValue<AppAdType>("shown");

    public void SetInteractionClicked() => SetDictValue<AppAdType>("clicked");

    public void SetInteractionRewarded() => SetDictValue<AppAdType>("rewarded");

    public void SetInteractionSkipped() => SetDictValue<AppAdType>("skipped");

    public void SetInteractionClosed() => SetDictValue<AppAdType>("closed");

    public void SetInteractionFailed() => SetDictValue<AppAdType>("failed");

    public void SetBidUSD(float bid) => SetDictValue<AppAdBid>(bid);

    public void SetAdProvider(string? provider) => SetDictValue<AppAdProvider>(provider);

    public void SetAdUniqueID(string? id) => SetUnlessEmpty<AppAdUniqueId>(id);

    public void SetSimulated(bool simulated) => SetDictValue<AppAdSimulation>(simulated);

    public void SetImpressionsCount(int count) => SetDictValue<AppAdImpressionsCount>(count);

    public void SetStackCount(int count) => SetDictValue<AppAdStackCount>(count);
}

/// <summary>Something that happened to an interstitial.</summary>
public sealed class AdInterstitialSchema(string? mediator, string? location)
    : AdSchema("ad_interstitial", mediator, location);

/// <summary>Something that happened to a rewarded video.</summary>
public sealed class AdRewardSchema(string? mediator, string? location) : AdSchema("ad_reward", mediator, location);

/// <summary>Something that happened to a banner.</summary>
public sealed class AdBannerSchema(string? mediator) : AdSchema("ad_banner", mediator, location: null);

/// <summary>An advert was wanted and there was none.</summary>
public sealed class AdNoFillSchema : ClosedSchema
{
    public AdNoFillSchema(string? adUnitFormat)
        : base("no_fill") => SetUnlessEmpty<AppAdUnitFormat>(adUnitFormat);
}

/// <summary>Counts the offers of a rewarded video until the session is flushed.</summary>
public sealed class RewardAdOfferedSchema() : OpenSchema("ad_reward_offered")
{
    /// <summary>
    /// Kept in the record's own AppAdValue entry, not in a field, so raising the count changes the
    /// very value that is reported.
    /// </summary>
    public int OfferedCount
    {
        get => GetDictValue<AppAdValue, int>();
        set => SetDictValue<AppAdValue>(value);
    }

    public override bool RequiresJoinKey() => false;

    /// <summary>
    /// The type's full name is the same for all instances, so every offer leads to one key.
    /// </summary>
    public override string? GetUniqueKeyForJoin() => GetType().FullName;
}
