/*
 * Appends the decisions in a PUT to the player's stored consent record, then saves it and returns
 * it whole. Any other method or path gives null, which LocalBackend turns into a 404.
 */
using System.Text.Json.Nodes;

namespace Frostivo.Services.Backend;

/// <summary>Adds decisions to a player's consent history; one that is sent twice counts once.</summary>
sealed class ConsentEndpoint(Players players) : IEndpoint
{
    public const string RECORD_TYPE = "gdpr_consent_record";

    public HttpAnswer? Handle(BackendRequest request)
    {
        if (request is not { Method: "PUT", Path: [_, "consent"] })
            return null;

        var record = players.Document(request.PlayerId, RECORD_TYPE);
        var history = (record["consents"] ??= new JsonArray()).AsArray();
        foreach (var decision in request.Args["consent_list"]?.AsArray() ?? [])
        {
            // Compares by content, so a resend after a lost answer adds nothing, while a decision
            // that differs in one field is added.
            if (!history.Any(known => JsonNode.DeepEquals(known, decision)))
                history.Add(decision?.DeepClone());
        }
        players.Save(record);
        return Envelope.Success(Envelope.Resources([record]), 203);
    }
}
