using VLCore.Utils;

namespace VLServer.Requests;

/// <summary>Reads a house-advert campaign.</summary>
public static class XPromoCampaignExtensions
{
    /// <summary>The lane that a campaign runs in.</summary>
    public enum CampaignType
    {
        ML,
        TESTING,
        BOOST,
        DISABLED,
    }

    public static CampaignType GetCampaignType(this XPromoCampaign campaign) =>
        campaign.type switch
        {
            "ml" => CampaignType.ML,
            "testing" => CampaignType.TESTING,
            "boost" => CampaignType.BOOST,
            _ => CampaignType.DISABLED,
        };

    /// <summary>The public fields by their names.</summary>
    public static Table? GetHashtable(this XPromoCampaign campaign) =>
        JSON.JsonDecode(FieldJson.ToJson(campaign)) as Table;
}
