using System.Net;

namespace HTTP;

/// <summary>What came back for a request.</summary>
public sealed class Response(Request request) : Message
{
    public readonly Request request = request;

    public string Text => Answer?.Text ?? "";

    /// <summary>0 when no HTTP answer arrived.</summary>
    public int status => Answer?.Status ?? 0;

    /// <summary>What went wrong; null for a success.</summary>
    public string? message => status >= 400 ? $"HTTP/1.1 {status} {ReasonPhrase(status)}" : Answer?.Error;

    /// <summary>Whether the answer was longer than <see cref="Request.LONGEST_ANSWER"/>, and so refused unread.</summary>
    public bool IsTooLong => Answer is { IsTooLong: true };

    HttpAnswer? Answer => request.webRequest?.Answer;

    public string GetHeader(string name) => GetHeaders(name).LastOrDefault("");

    static string? ReasonPhrase(int status)
    {
        using var standard = new HttpResponseMessage((HttpStatusCode)status);
        return standard.ReasonPhrase;
    }
}
