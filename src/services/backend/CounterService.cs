/*
 * Stores advert counts by device in the "advert_counters" section and serves them back. Read,
 * ReadCreative and Write go through Answer, which checks the request, finds or makes the device's
 * table and serialises what the handler returns. Only Write saves the store.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Frostivo.Services.Backend;

/// <summary>Keeps each device's advert counts as they were last written, and answers with every number as text.</summary>
public sealed class CounterService(BackendStore store)
{
    const string CREATIVES = "player_creative";

    public HttpAnswer Read(HttpQuery query) =>
        Answer(
            query,
            (body, counts) =>
                new()
                {
                    ["player"] = AsText(counts["player"] ?? new JsonObject()),
                    [CREATIVES] = Creatives(body, counts),
                }
        );

    /// <summary>
    /// The ids asked for are the keys of the "creative_ids" object, not items of a list, and an id
    /// without stored counts is left out of the answer.
    /// </summary>
    public HttpAnswer ReadCreative(HttpQuery query) =>
        Answer(query, (body, counts) => new() { [CREATIVES] = Creatives(body, counts) });

    public HttpAnswer Write(HttpQuery query) =>
        Answer(
            query,
            (body, counts) =>
            {
                var data =
                    body["low_latency_data"] as JsonObject ?? throw new JsonException("There is no low_latency_data.");
                // The player's counts are replaced whole, but creatives one id at a time: with a
                // and b stored, a write of b alone keeps a. The clones are needed because a
                // JsonNode can have only one parent, and these still belong to the body.
                counts["player"] = data["player"]?.DeepClone();
                foreach (var (id, creative) in data[CREATIVES]?.AsObject() ?? [])
                    (counts[CREATIVES] ??= new JsonObject())[id] = creative?.DeepClone();
                store.Save();
                return new() { ["status"] = "ok" };
            }
        );

    /// <summary>The stored counts of the creatives that were asked for.</summary>
    static JsonObject Creatives(JsonObject body, JsonObject counts) =>
        new(
            (counts[CREATIVES]?.AsObject() ?? [])
                .Where(stored => body["creative_ids"]?[stored.Key] is not null)
                .Select(stored => KeyValuePair.Create(stored.Key, AsText(stored.Value)))
        );

    /// <summary>
    /// Recurses through objects only, so {"a":{"b":3}} becomes {"a":{"b":"3"}}; a null stays null.
    /// </summary>
    static JsonNode? AsText(JsonNode? node) =>
        node is JsonObject table
            ? new JsonObject(table.Select(member => KeyValuePair.Create(member.Key, AsText(member.Value))))
            : node?.ToString();

    HttpAnswer Answer(HttpQuery query, Func<JsonObject, JsonObject, JsonObject> handle)
    {
        if (
            query.Method != "PUT"
            || JsonNode.Parse(query.Body ?? []) is not JsonObject body
            || (string?)body["player_idfv"] is not { } device
        )
            return Envelope.Error(400, "A PUT that names the device was expected");
        var devices = store.Section("advert_counters");
        // The new table is attached to the section at once, so what Write puts into it is part of
        // what gets saved.
        if (devices[device] is not JsonObject counts)
            devices[device] = counts = [];
        return new HttpAnswer(200, JsonSerializer.SerializeToUtf8Bytes(handle(body, counts)));
    }
}
