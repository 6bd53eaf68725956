/*
 * Builds the records for the game's house adverts: an impression, a loaded stage and the player's
 * touches. The first two derive from HouseAdSchema, which stores the six values that identify
 * advert, creative and campaign before the derived constructor adds its own. AdTouchesSchema
 * derives from ClosedSchema directly and carries no campaign values. The unique advert ID is the
 * value that all three have in common.
 */
using static VLAnalytics.Analytics.AnalyticParameterTypes;

namespace VLAnalytics.Analytics;

/// <summary>A record about one creative of a house-advert campaign.</summary>
public abstract class HouseAdSchema : ClosedSchema
{
    /// <summary>
    /// All six values are string? and passed by position, so derived constructors must keep this
    /// order. Each is left out when empty.
    /// </summary>
    protected HouseAdSchema(
        string eventName,
        string? adType,
        string? adUniqueId,
        string? creativeID,
        string? creativeTargetGameID,
        string? campaignID,
        string? campaignType
    )
        : base(eventName)
    {
        // The same key holds the interaction, such as "clicked", in AdSchema records, so its
        // meaning depends on the event name.
        SetUnlessEmpty<AppAdType>(adType);
        SetUnlessEmpty<AppAdUniqueId>(adUniqueId);
        SetUnlessEmpty<AppCreativeID>(creativeID);
        SetUnlessEmpty<AppCreativeTargetGameID>(creativeTargetGameID);
        SetUnlessEmpty<AppCampaignID>(campaignID);
        SetUnlessEmpty<AppCampaignType>(campaignType);
    }
}

/// <summary>A house advert was shown, with the figures that chose it.</summary>
public sealed class XPromoAdSchema : HouseAdSchema
{
    /// <summary>
    /// Six values go to the base constructor, which runs first; the body adds the campaign's name
    /// and figures. The numbers and flags are stored even when 0 or false, so a zero bid still
    /// appears in the record.
    /// </summary>
    public XPromoAdSchema(
        string? adType,
        string? adUniqueId,
        string? creativeID,
        string? creativeTargetGameID,
        string? campaignID,
        string? campaignType,
        string? campaignName,
        int impressionIndex,
        int impressionsCount,
        float probability,
        float campaignLtv,
        float campaignBid,
        float campaignMinBid,
        float userLtv,
        bool noFill,
        bool simulation
    )
        : base("xpromo_impression", adType, adUniqueId, creativeID, creativeTargetGameID, campaignID, campaignType)
    {
        SetUnlessEmpty<AppCampaignTenjinCampaignName>(campaignName);
        SetDictValue<AppCampaignImpressionIndex>(impressionIndex);
        SetDictValue<AppAdImpressionsCount>(impressionsCount);
        SetDictValue<AppCampaignProbability>(probability);
        SetDictValue<AppCampaignLtv>(campaignLtv);
        SetDictValue<AppCampaignBid>(campaignBid);
        SetDictValue<AppCampaignMinBid>(campaignMinBid);
        SetDictValue<AppUserLtv>(userLtv);
        // A lack of fill is a flag on this event, not a separate "no_fill" record as
        // AdNoFillSchema makes.
        SetDictValue<AppAdNoFill>(noFill);
        SetDictValue<AppAdSimulation>(simulation);
    }
}

/// <summary>One stage of a house advert has loaded.</summary>
public sealed class XPromoStageLoadedSchema : HouseAdSchema
{
    public XPromoStageLoadedSchema(
        string? adType,
        string? adUniqueId,
        string? creativeID,
        string? creativeTargetGameID,
        string? campaignID,
        string? campaignType,
        string? stageType,
        string? stageUrl,
        long loadDuration
    )
        : base("xpromo_stage_loaded", adType, adUniqueId, creativeID, creativeTargetGameID, campaignID, campaignType)
    {
        SetUnlessEmpty<AppCreativeStageType>(stageType);
        SetUnlessEmpty<AppCreativeStageUrl>(stageUrl);
        // Shares its key with AdImpression.LoadTime, which is in milliseconds, so the duration
        // must be in milliseconds for the two to compare.
        SetDictValue<AppAdLoadTime>(loadDuration);
    }
}

/// <summary>Where the player touched one stage of a house advert.</summary>
public sealed class AdTouchesSchema : ClosedSchema
{
    public AdTouchesSchema(
        string? appAdId,
        string? adUniqueId,
        string? appAdData,
        int appAdStageIndex,
        int appAdPartitionIndex
    )
        : base("ad_touches")
    {
        SetUnlessEmpty<AppAdID>(appAdId);
        SetUnlessEmpty<AppAdUniqueId>(adUniqueId);
        SetUnlessEmpty<AppAdData>(appAdData);
        // Both indexes are stored even when 0, so the first stage or partition is not mistaken for
        // a missing one.
        SetDictValue<AppAdStageIndex>(appAdStageIndex);
        SetDictValue<AppAdPartitionIndex>(appAdPartitionIndex);
    }
}
