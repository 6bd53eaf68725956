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
        SendRequest(GetRequestEnvironmentURL(read: true), body, success, failure);

    public void SendXPromoWriteRequest(Table body, Action<string> success, Action<string> failure) =>
        SendRequest(GetRequestEnvironmentURL(read: false), body, success, failure);

    public void SendCreativeReadRequest(Table body, Action<string> success, Action<string> failure) =>
        SendRequest(GetCreativeReadURL(), body, success, failure);

    public void SendXPromoPredictRequest(
        Table arguments,
        Action<ResponseObjectHandler> success,
        Action<Table> failure
    ) => XPromoPredictRequest.RequestXPromoPredict(new(arguments), failure, success, cache: null);

    // The body is written by the JSON writer whole, nested records included, so no value can change its shape.
    static HttpQuery SetUpRequestHeaders(HttpQuery request, string body) =>
        request with
        {
            Headers = s_headers,
            Body = Encoding.UTF8.GetBytes(body),
            LongestAnswer = LONGEST_ANSWER,
        };

    static void SendRequest(string uri, Table body, Action<string> success, Action<string> failure)
    {
        var text = JsonSerializer.JsonEncode(body) ?? "{}";
        Http.Send(
            SetUpRequestHeaders(new HttpQuery("PUT", uri), text),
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
