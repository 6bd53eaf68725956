/*
 * Creates player records, and reads and changes them for their owner. Creation needs no signature,
 * because the caller first receives its key in that answer, as creation_key. Later requests carry
 * an id in the path that must equal the request's PlayerId. Create and Update both write through
 * Change, whose list of keys limits what is copied from the client and which also saves.
 */
using System.Text.Json.Nodes;

namespace Frostivo.Services.Backend;

/// <summary>Creates a player, and lets that player alone read and change the record.</summary>
sealed class UsersEndpoint(Players players) : IEndpoint
{
    static readonly string[] s_givenAtCreation = ["locale", "vendor_id", "client_ab_groups"];
    static readonly string[] s_changeable =
    [
        "country",
        "name",
        "push_notification_token",
        "advertising_id",
        "vendor_id",
        "adjust_id",
    ];

    public bool NeedsSignature(BackendRequest request) => request is not { Method: "POST", Path: [_] };

    /// <summary>
    /// The order of the arms matters: the 403 comes before GET and PUT, so both can take the id as
    /// the caller's own.
    /// </summary>
    public HttpAnswer? Handle(BackendRequest request) =>
        request switch
        {
            { Method: "POST", Path: [_] } => Create(request),
            { Path: [_, var id] } when id != request.PlayerId => Envelope.Error(403, "Not your player"),
            { Method: "GET", Path: [_, var id] } => Envelope.Success(Record(id)),
            { Method: "PUT", Path: [_, var id] } => Update(id, request.Args),
            _ => null,
        };

    HttpAnswer Create(BackendRequest request)
    {
        var (id, key) = players.Create();
        Change(players.Document(id), request.Payload, s_givenAtCreation);
        var resources = Envelope.Resources([players.Document(id)]);
        resources["creation_key"] = key;
        return Envelope.Success(resources, 201);
    }

    HttpAnswer Update(string id, JsonObject args)
    {
        var player = players.Document(id);
        // This must come before Change, which does the saving. A new acquisition replaces the old
        // array, and is cloned because a JsonNode can have only one parent.
        if (args["acquisition"] is { } acquisition)
            player["acquisition"] = new JsonArray(acquisition.DeepClone());
        Change(player, args, s_changeable);
        return Envelope.Success(Record(id), 203);
    }

    void Change(JsonObject player, JsonObject from, string[] keys)
    {
        // A key missing from the request leaves the stored value alone, while a key sent as null
        // overwrites it with null.
        foreach (var key in keys.Where(from.ContainsKey))
            player[key] = from[key]?.DeepClone();
        players.Save(player);
    }

    JsonObject Record(string id) =>
        Envelope.Resources([players.Document(id)], players.Document(id, ConsentEndpoint.RECORD_TYPE));
}
