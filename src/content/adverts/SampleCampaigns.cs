using System.Text.Json.Nodes;
using VLCrossPromotion.CrossPromotion;

namespace Frostivo.Content;

/// <summary>Where and at what price the local backend offers the sample creatives.</summary>
public static class SampleCampaigns
{
    const string PREDICTED_CREATIVE = "picture-int";

    /// <summary>The creatives that this machine can show, each with a campaign.</summary>
    public static JsonObject HouseAdverts() =>
        new()
        {
            ["creatives"] = new JsonArray([.. SampleCreatives.Showable.Select(creative => creative.ToJson())]),
            ["campaigns"] = new JsonArray([.. SampleCreatives.Showable.Select(Campaign)]),
        };

    /// <summary>The cross-promotion locations by name. There is none for the boot: nothing stands between a player and the shop.</summary>
    public static JsonObject CrossPromotion() =>
        new()
        {
            [CrossPromotionTypes.AMBIENT] = Location(),
            [CrossPromotionTypes.BANNER] = Location(),
            [CrossPromotionTypes.INTERSTITIAL] = Location(),
        };

    /// <summary>Outbids the stand-in network, once the player has seen a few of its adverts.</summary>
    static JsonObject Campaign(SampleCreative creative) =>
        new()
        {
            ["xpromo_campaign_id"] = $"sample-{creative.Id}",
            ["xpromo_creative_id"] = creative.Id,
            ["campaign_type"] = creative.Id == PREDICTED_CREATIVE ? "ml" : "testing",
            ["click_url"] = creative.Game.StoreUrl,
            ["probability"] = 0.3,
            ["min_ltv"] = 0.03,
            ["max_bid"] = creative.AdType == "rv" ? 0.015 : 0.005,
        };

    static JsonObject Location() =>
        new()
        {
            ["show_ads"] = true,
            ["mute"] = true,
            ["custom_settings"] = new JsonObject { ["loopList"] = true },
            ["ads"] = new JsonArray(
                new JsonObject
                {
                    ["name"] = "wobbleberry",
                    ["video_url"] = "https://cdn.example.com/content/adverts/wobbleberry-wide.mp4",
                    ["loop_count"] = 3,
                    ["backup_image_url"] = "adverts/wobbleberry-wide.jpg",
                    ["timer_ms"] = 10_000,
                    ["actioned_url"] = SampleCreatives.Wobbleberry.StoreUrl,
                }
            ),
        };
}
