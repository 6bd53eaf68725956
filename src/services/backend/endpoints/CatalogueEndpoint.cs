using System.Text.Json.Nodes;

namespace Frostivo.Services.Backend;

/// <summary>Serves the market's documents of one type, with those of some others as helpers.</summary>
sealed class CatalogueEndpoint(ServedContent content, string hitType, params string[] helperTypes) : IEndpoint
{
    public HttpAnswer? Handle(BackendRequest request)
    {
        if (request is not { Method: "GET", Path: [_] })
            return null;

        var documents = content.Dated("market", content.MarketDocuments);
        return Envelope.Success(Envelope.Resources(OfType(hitType), OfType(helperTypes)));

        IEnumerable<JsonNode> OfType(params string[] types) =>
            documents.Where(document => types.Contains((string?)document["object_type"]));
    }
}
