/*
 * Unpacks a query into what the endpoints and the signature check read. The payload comes from the
 * body if it has any bytes, else from the URL, and the text in its request_data is then parsed in
 * turn to reach args. A missing request_data or args throws, which LocalBackend.Handle answers
 * with a 400.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Web;

namespace Frostivo.Services.Backend;

/// <summary>A request with its payload unpacked, whether that came as a query or as a body.</summary>
public sealed class BackendRequest
{
    public BackendRequest(HttpQuery query)
    {
        Method = query.Method;
        Path = PathOf(query);
        Payload = query.Body is { Length: > 0 } body ? AsObject(JsonNode.Parse(body)) : QueryPairs(query.Url);
        // Kept exactly as sent, because Players.Authenticate hashes this text; writing the parsed
        // object out again could change its spacing and break the match.
        RequestData = (string?)Payload["request_data"] ?? throw new JsonException("There is no request_data.");
        Args = AsObject(AsObject(JsonNode.Parse(RequestData))["args"]);
    }

    public string Method { get; }
    public string[] Path { get; }
    public JsonObject Payload { get; }

    /// <summary>The text that the signature covers.</summary>
    public string RequestData { get; }

    public JsonObject Args { get; }
    public string PlayerId => (string?)Payload["auth_player_id"] ?? "";
    public string Signature => (string?)Payload["request_data_hash"] ?? "";

    public static string[] PathOf(HttpQuery query) =>
        new Uri(query.Url).AbsolutePath.Split('/', StringSplitOptions.RemoveEmptyEntries);

    static JsonObject AsObject(JsonNode? node) =>
        node as JsonObject ?? throw new JsonException("An object was expected.");

    static JsonObject QueryPairs(string url)
    {
        var pairs = HttpUtility.ParseQueryString(new Uri(url).Query);
        var payload = new JsonObject();
        // A part of the query without "=" has a null key, which OfType drops.
        foreach (var key in pairs.AllKeys.OfType<string>())
            payload[key] = pairs[key];
        return payload;
    }
}
