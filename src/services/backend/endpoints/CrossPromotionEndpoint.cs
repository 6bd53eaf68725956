/*
 * Turns each location into a document of its own followed by its adverts, then answers with
 * adverts as hits and locations as helpers. ServedContent dates them as one set, so a change to
 * one gives them all a new "updated_on".
 */
using System.Text.Json.Nodes;

namespace Frostivo.Services.Backend;

/// <summary>Serves the cross-promotion adverts, with their locations as helpers.</summary>
/// <param name="locations">By name: a location's keys, and under "ads" its adverts in order. May be changed at any time.</param>
public sealed class CrossPromotionEndpoint(ServedContent content, JsonObject locations) : IEndpoint
{
    const string ADVERT_TYPE = "cross_promotion_ad";

    public HttpAnswer? Handle(BackendRequest request)
    {
        if (request is not { Method: "GET", Path: [_] })
            return null;

        // Documents strips and edits the location it is given, so it gets a clone; otherwise the
        // first answer would take the adverts out of the shared locations.
        var isAdvert = content
            .Dated(
                "cross_promotion",
                locations.SelectMany(location => Documents(location.Key, location.Value!.DeepClone().AsObject()))
            )
            .ToLookup(document => (string?)document["object_type"] == ADVERT_TYPE);
        return Envelope.Success(Envelope.Resources(isAdvert[true], isAdvert[false]));
    }

    static IEnumerable<JsonNode> Documents(string name, JsonObject location)
    {
        var id = $"cross_promotion_location_{name}";
        location.TryGetPropertyValue("ads", out var adverts);
        location.Remove("ads");
        (location["object_id"], location["object_type"], location["name"]) = (id, "cross_promotion_location", name);
        yield return location;

        // Ids come from the position: the third advert of a location "menu" is
        // cross_promotion_ad_menu_2, so reordering the list gives adverts other ids.
        foreach (var (index, advert) in (adverts?.AsArray() ?? []).Index())
        {
            (advert!["object_id"], advert["object_type"]) = ($"{ADVERT_TYPE}_{name}_{index}", ADVERT_TYPE);
            (advert["location_id"], advert["ad_index"]) = (id, index);
            yield return advert;
        }
    }
}
