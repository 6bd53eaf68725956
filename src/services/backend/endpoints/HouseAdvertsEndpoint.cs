using System.Text.Json.Nodes;

namespace Frostivo.Services.Backend;

/// <summary>Serves the house-advert campaigns with their creatives, and predicts for each ML campaign its own top bid.</summary>
/// <param name="content">Dates the documents.</param>
/// <param name="offer">Makes what is on offer: a table of "creatives" and "campaigns", each a list in its wire form.</param>
public sealed class HouseAdvertsEndpoint(ServedContent content, Func<JsonObject> offer) : IEndpoint
{
    // A prediction may be asked for before there is a player to sign it.
    public bool NeedsSignature(BackendRequest request) => request is not { Path: [_, "predict"], PlayerId: "" };

    public HttpAnswer? Handle(BackendRequest request) =>
        request switch
        {
            { Method: "GET", Path: [_, "query"] } => Query(offer()),
            { Method: "POST", Path: [_, "predict"] } => Envelope.Success(
                Envelope.Resources(content.Dated("predictions", Predictions(offer())))
            ),
            _ => null,
        };

    static IEnumerable<JsonNode> Items(JsonObject offered, string list) => offered[list]!.AsArray().OfType<JsonNode>();

    static IEnumerable<JsonNode> Predictions(JsonObject offered) =>
        from campaign in Items(offered, "campaigns")
        where (string?)campaign["campaign_type"] == "ml"
        join creative in Items(offered, "creatives")
            on (string?)campaign["xpromo_creative_id"] equals (string?)creative["object_id"]
        select new JsonObject
        {
            ["object_id"] = $"prediction_{campaign["xpromo_campaign_id"]}",
            ["object_type"] = "xpromo_predict_creative",
            ["app_creative_campaign_id"] = campaign["xpromo_campaign_id"]?.DeepClone(),
            ["app_creative_target_game_id"] = creative["target_game_id"]?.DeepClone(),
            ["ad_type"] = creative["ad_type"]?.DeepClone(),
            ["bid"] = campaign["max_bid"]?.DeepClone(),
            ["model_bid"] = campaign["max_bid"]?.DeepClone(),
            ["ltv"] = 0,
        };

    HttpAnswer Query(JsonObject offered)
    {
        var campaigns = new JsonObject
        {
            ["object_id"] = "xpromo",
            ["object_type"] = "xpromo_struct",
            ["current_ltv"] = 0,
            ["weighted_campaigns"] = offered["campaigns"]!.DeepClone(),
        };
        var documents = content.Dated("house_adverts", [campaigns, .. Items(offered, "creatives")]);
        return Envelope.Success(Envelope.Resources(documents[1..], documents[0]));
    }
}
