/*
 * Builds the backend's JSON answers. An endpoint passes its documents through Resources and the
 * result to Success, while Error stands alone and isn't wrapped: its message and status are at the
 * top level.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Frostivo.Services.Backend;

/// <summary>The two forms of an answer on the wire.</summary>
public static class Envelope
{
    /// <summary>Resources, wrapped as JSON text inside JSON.</summary>
    public static HttpAnswer Success(JsonObject resources, int code = 200)
    {
        // The code appears here as well as in the HTTP status, so a caller's 203 shows in both.
        var response = new JsonObject
        {
            ["status"] = new JsonObject { ["code"] = code, ["message"] = "OK" },
            ["resources"] = resources,
            ["time"] = Time.UtcNow.ToUnixTimeMilliseconds(),
        };
        return new HttpAnswer(code, JsonSerializer.SerializeToUtf8Bytes(new { response = response.ToJsonString() }));
    }

    public static HttpAnswer Error(int status, string message) =>
        new(status, JsonSerializer.SerializeToUtf8Bytes(new { message, status }));

    /// <summary>Copies of documents as an answer's ordered hits and its helpers.</summary>
    public static JsonObject Resources(IEnumerable<JsonNode> hits, params IEnumerable<JsonNode> helpers)
    {
        // The "order" list repeats the keys in the sequence of the hits, for a reader whose JSON
        // objects don't keep theirs.
        var hitsById = ById(hits);
        return new JsonObject
        {
            ["hits"] = hitsById,
            ["order"] = new JsonArray([.. hitsById.Select(hit => hit.Key)]),
            ["helper_objects"] = ById(helpers),
        };
    }

    /// <summary>
    /// Each document needs an "object_id". It is cloned because a node that still has a parent,
    /// such as a player's stored record, can't be added to another object.
    /// </summary>
    static JsonObject ById(IEnumerable<JsonNode> documents) =>
        new(
            documents.Select(document =>
                KeyValuePair.Create((string)document["object_id"]!, (JsonNode?)document.DeepClone())
            )
        );
}
