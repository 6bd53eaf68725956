using System.Text.RegularExpressions;
using VLAnalytics.Analytics;
using VLCore;
using VLCore.Utils;

namespace VLXPromo.LowLatencyCounters;

/// <summary>What the counters' requests share: their transport, and how they name the player.</summary>
public abstract class XPromoRequestBase
{
    protected readonly XPromoLowLatencyRequests m_requests = new();

    // Greedy, from the first brace to the last: the outermost record in the text.
    static readonly Regex s_nestedJson = new("({.*})");

    protected static Table GetPlayerAndGameID(bool isWrite)
    {
        var body = new Table
        {
            ["player_id"] = Hubrix.Server.GetPlayerID(),
            ["player_idfv"] = VendorID.get(),
            ["game_id"] = "frostivo",
        };
        if (isWrite)
        {
            body["session_id"] = AnalyticsManager.SESSION_ID;
            body["country"] = Hubrix.Core.DeviceGetRegion() is { Length: > 0 } region
                ? region.ToUpperInvariant()
                : "XX";
            body["platform"] = Hubrix.Server.GetPlatformID();
            body["game_device_model"] = Host.Port<IDeviceInfo>().Model;
        }
        return body;
    }

    /// <summary>
    /// The text with the outermost record in it, where that record holds records written as JSON text, turned into
    /// one record of records; a text it can't read that way comes back as it was.
    /// </summary>
    /// <remarks>
    /// Like the body shaping it was made for, this takes out every backslash, so the counters' bodies hold their
    /// records as records instead and never pass through it.
    /// </remarks>
    public static string FormatJsonSubstring(string text)
    {
        try
        {
            var match = s_nestedJson.Match(text);
            if (!match.Success || !match.Groups[1].Success)
                return text;
            var inner = match.Groups[1].Value.Replace("\"{", "{").Replace("}\"", "}").Replace("\\", "");
            var written = JsonSerializer.JsonEncode(JsonSerializer.JsonDecode(inner));
            var record = written is null or "null" ? "{" + FormatJsonSubstring(inner[1..^1]) + "}" : written;
            return text[..match.Index] + record + text[(match.Index + match.Length)..];
        }
        catch (Exception)
        {
            return text;
        }
    }
}
