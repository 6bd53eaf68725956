/*
 * Works out where a request goes and what it carries. CreateQueueKey runs once, when a request is
 * queued, on the bare address; Sign runs before each backend send, and has CreateAuthPayload build
 * the signed members before it adds any query to the address. For GET the whole payload travels in
 * the query, for other methods it is left for the body. Requests with a urlOverride get a key too,
 * but are never signed.
 */
using System.Globalization;
using System.Text;
using VLCore.Utils;

namespace VLServer.Server;

// What goes over the wire: addresses, the signed payload and its query text.
public sealed partial class Server
{
    /// <summary>
    /// Holds '+' and '%' because Escape gives both a meaning of their own: left bare, a real plus
    /// would read as a space.
    /// </summary>
    const string ESCAPED_CHARACTERS = "\"`@&;:<>=?'/\\!#%+$,{}|^[]";

    public static string SerializePayload(Table payload) =>
        string.Join('&', payload.Select(member => $"{Escape(member.Key)}={Escape(QueryValue(member.Value))}"));

    /// <summary>The key that requests with the same target and the same arguments share.</summary>
    public static string CreateQueueKey(QueueItem item)
    {
        // The address serves as the HMAC key and the arguments as the message. The time of the
        // request is left out, or two equal requests would never share a key.
        var data = item.request.requestData;
        var material = string.IsNullOrEmpty(data.argsString) ? JSON.JsonEncode(data.args) : data.argsString;
        return string.IsNullOrEmpty(material) ? "" : Crypto.GetHMAC(item.uri, material);
    }

    public string CreateAuthURLPrefix(string? endpoint, string? uriObject, string? action)
    {
        // The base must end in a slash, as the endpoint is joined to it directly. Endpoint
        // "players", object "42" and no action give the base followed by "players/42".
        return m_baseURI + endpoint + Segment(uriObject) + Segment(action);

        static string Segment(string? name) => string.IsNullOrEmpty(name) ? "" : "/" + name;
    }

    public Table CreateAuthPayload(Request request, string url)
    {
        // Set before encoding, because the signed text covers the target as well.
        request.requestData.uri = url;
        // The exception is caught in SendOrFail, which ends the item in an error instead of trying
        // again on every pass.
        var signedText =
            request.requestData.GetJson() ?? throw new ArgumentException("The arguments cannot be written as JSON.");
        // Made on the first send that has a creation key, then reused. The time in the text was
        // fixed when the request data was made, so it does not change between sends.
        if (string.IsNullOrEmpty(request.requestHash) && AuthDetails.authCreationKey != "")
            request.requestHash = Crypto.GetHMAC(AuthDetails.authCreationKey, signedText);

        var payload = new Table
        {
            ["install_id"] = AuthDetails.authInstallId,
            ["game_id"] = GAME_ID,
            ["game_edition_id"] = AuthDetails.authGameEditionId,
            ["game_edition_version"] = App.Version,
            ["auth_resource_variant"] = AuthDetails.authResourceVariant,
            ["utc_offset"] = request.utcOffset,
            ["request_data"] = signedText,
        };
        if (!string.IsNullOrEmpty(request.requestHash))
            payload["request_data_hash"] = request.requestHash;
        if (AuthDetails.HasPlayer)
            payload["auth_player_id"] = AuthDetails.authPlayerId;
        return payload;
    }

    /// <summary>
    /// The invariant culture keeps 1.5 from being written as "1,5" on some devices.
    /// </summary>
    static string QueryValue(object? value) =>
        value is null ? "null" : Convert.ToString(value, CultureInfo.InvariantCulture)!;

    static string Escape(string text)
    {
        var escaped = new StringBuilder();
        // Goes byte by byte through the UTF-8 form, so "é" becomes "%c3%a9", while "a b&c" becomes
        // "a+b%26c".
        foreach (var code in Encoding.UTF8.GetBytes(text))
        {
            if (code == ' ')
                escaped.Append('+');
            else if (code is < 32 or > 126 || ESCAPED_CHARACTERS.Contains((char)code))
                escaped.Append(CultureInfo.InvariantCulture, $"%{code:x2}");
            else
                escaped.Append((char)code);
        }
        return escaped.ToString();
    }

    string TargetOf(Request request) =>
        request.IsForBackend
            ? CreateAuthURLPrefix(request.endpoint, request.uriObject, request.action)
            : request.urlOverride!;

    /// <summary>Builds the payload and the item's address anew, as the environment may have changed since the last send.</summary>
    Table Sign(QueueItem item)
    {
        var request = item.request;
        // Starts again from the bare target; otherwise a re-send would carry the query of the last
        // one too.
        item.uri = TargetOf(request);
        var payload = CreateAuthPayload(request, item.uri);
        // Added after signing, so the hash does not cover these members.
        foreach (var (name, value) in request.unAuthPayload ?? [])
            payload[name] = value;

        if (request.method == "GET")
            item.uri += "?" + SerializePayload(payload);
        else if (AuthDetails.HasPlayer)
            item.uri += "?auth_player_id=" + Escape(AuthDetails.authPlayerId);
        return payload;
    }
}
