using System.Text;
using VLCore;
using VLCore.Utils;
using VLServer.Requests;
using VLServer.Server;

namespace VLXPromo.LowLatencyCounters;

/// <summary>Sends to the counter service at once, past the backend's queue, and with no retry.</summary>
public sealed class XPromoLowLatencyRequests
{
    const string XPROMO_LOW_LATENCY_URI_LIVE = "https://counters.example.com:743/";
    const string XPROMO_LOW_LATENCY_URI_UAT = "https://counters-test.example.com:743/";

    /// <summary>The most bytes of an answer that are read: room for the counters of thousands of creatives.</summary>
    /// <remarks>
    /// An answer is decoded whole, at many times its length, so one far beyond what the service sends is refused.
    /// </remarks>
    public const int LONGEST_ANSWER = 1 << 20;

    static readonly Dictionary<string, string> s_headers = new()
    {
        ["Accept"] = "application/json",
        ["Content-Type"] = "application/json",
    };

    static string BaseAddress =>
        Hubrix.Server.GetIsLiveEnvironment() ? XPROMO_LOW_LATENCY_URI_LIVE : XPROMO_LOW_LATENCY_URI_UAT;

    public static string GetRequestEnvironmentURL(bool read) => BaseAddress + (read ? "read" : "write");

    public static string GetCreativeReadURL() => BaseAddress + "creative-read";

    public void SendXPromoReadRequest(Table body, Action<string> success, Action<string> failure) =>
        SendRequest(GetRequestEnvironmentURL(read: true), "PUT", Write(body), success, failure);

    public void SendXPromoWriteRequest(Table body, Action<string> success, Action<string> failure) =>
        SendRequest(GetRequestEnvironmentURL(read: false), "PUT", Write(body), success, failure);

    public void SendCreativeReadRequest(Table body, Action<string> success, Action<string> failure) =>
        SendRequest(GetCreativeReadURL(), "PUT", Write(body), success, failure);

    public void SendXPromoPredictRequest(
        Table arguments,
        Action<ResponseObjectHandler> success,
        Action<Table> failure
    ) => XPromoPredictRequest.RequestXPromoPredict(new(arguments), failure, success, cache: null);

    /// <summary>
    /// Turns a body written with its nested records still as JSON text into one JSON object: the quotes round each
    /// record and round the impressions' list go, and so does every backslash.
    /// </summary>
    /// <remarks>
    /// The sends don't shape their bodies so: they write them whole, nested records as records, because taking out
    /// every backslash also unescapes a quote inside any value, a campaign's id or a location, and what is left is no
    /// longer JSON.
    /// </remarks>
    public static string BeautifyJsonSubstring(string text)
    {
        var shaped = text.Replace("\"{", "{").Replace("}\"", "}").Replace("\\", "");
        if (shaped.IndexOf('[') is > 0 and var open)
            shaped = shaped.Remove(open - 1, 1);
        if (shaped.IndexOf(']') is >= 0 and var close && close + 1 < shaped.Length)
            shaped = shaped.Remove(close + 1, 1);
        return shaped;
    }

    static HttpQuery SetUpRequestHeaders(HttpQuery request, string method, string body) =>
        request with
        {
            Method = method,
            Headers = s_headers,
            Body = Encoding.UTF8.GetBytes(body),
            LongestAnswer = LONGEST_ANSWER,
        };

    // The body is written by the JSON writer whole, nested records included, so no value can change its shape.
    static string Write(Table body) => JsonSerializer.JsonEncode(body) ?? "{}";

    static void SendRequest(string uri, string method, string text, Action<string> success, Action<string> failure)
    {
        Http.Send(
            SetUpRequestHeaders(new HttpQuery(method, uri), method, text),
            answer =>
            {
                if (answer.IsSuccess)
                    success(answer.Text);
                else
                    failure($"{answer.Error}\n{answer.Text}\n{uri}\n{text}");
            }
        );
    }
}
