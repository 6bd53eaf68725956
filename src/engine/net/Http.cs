using System.Text;

namespace Frostivo.Engine;

/// <summary>The port to the network, or to whatever stands in for it.</summary>
public interface INetwork
{
    bool IsReachable { get; }

    /// <summary>Carries one request; it may throw or fail as an HTTP client would.</summary>
    Task<HttpAnswer> Send(HttpQuery query, CancellationToken cancellation);
}

/// <summary>What is asked of a server.</summary>
public sealed record HttpQuery(string Method, string Url)
{
    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();
    public byte[]? Body { get; init; }

    /// <summary>The most bytes of an answer that are taken; a longer one is not read on.</summary>
    /// <remarks>
    /// Room for any picture, page or video that an advert sends. Reading an answer takes about twice its length at its
    /// peak, so a longer bound would let any server that sends too much lift the game's memory by as much.
    /// </remarks>
    public const int USUAL_LONGEST_ANSWER = 16 << 20;

    /// <summary>In real seconds.</summary>
    public float Timeout { get; init; } = 120;

    /// <inheritdoc cref="USUAL_LONGEST_ANSWER"/>
    public int LongestAnswer { get; init; } = USUAL_LONGEST_ANSWER;

    /// <summary>
    /// Hears, on the network's own thread, how many bytes of the body have come so far, and of how many when the
    /// answer says; a network that answers all at once may never call it.
    /// </summary>
    public Action<long, long?>? Received { get; init; }

    /// <summary>The answer as the game may take it: one longer than allowed is refused, with a line in the log.</summary>
    /// <remarks>Not every port reads with the bound, so it is held here for all of them.</remarks>
    public HttpAnswer Bound(HttpAnswer answer)
    {
        if (answer.IsCrowded)
        {
            Log.Error($"An answer from {Shown} is refused: {answer.Error}");
            return answer;
        }
        if (!answer.IsTooLong && answer.Body.Length <= LongestAnswer)
            return answer;
        Log.Error($"An answer from {Shown} is longer than {LongestAnswer} bytes, and is refused");
        return HttpAnswer.TooLong(LongestAnswer);
    }

    /// <summary>The address as a log may show it: with no query, and "…" for each part of its path that may be an id.</summary>
    /// <remarks>
    /// A signed request's query holds the player's ids and signature, and a path may name the player. The places of
    /// the servers are named in words, so a part whose name holds a digit (its extension aside) is taken for an id.
    /// </remarks>
    public string Shown
    {
        get
        {
            var address = Url.Split(['?', '#'], 2)[0];
            var scheme = address.IndexOf("://", StringComparison.Ordinal);
            var path = scheme < 0 ? 0 : address.IndexOf('/', scheme + 3);
            if (path < 0)
                return address;
            var parts = address[path..].Split('/').Select(static part => MayBeId(part) ? "…" : part);
            return address[..path] + string.Join('/', parts);

            static bool MayBeId(string part) => Path.GetFileNameWithoutExtension(part).Any(char.IsAsciiDigit);
        }
    }
}

/// <summary>What came back; a status of 0 means that no answer did, and <see cref="Error"/> says why.</summary>
public sealed record HttpAnswer(int Status, byte[] Body, string? Error = null)
{
    public bool IsSuccess => Status is >= 200 and < 300;
    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>Whether the answer was left unread, as it was longer than its query allowed.</summary>
    public bool IsTooLong { get; init; }

    public static HttpAnswer Failure(string error) => new(0, [], error);

    public static HttpAnswer TooLong(int longest) =>
        new(0, [], $"The answer is longer than {longest} bytes") { IsTooLong = true };

    /// <summary>Whether the answer was left unread as the longest of those being read at once, which together held all the room there is.</summary>
    /// <remarks>It counts as too long: a server that sends that much to every request would only send it again.</remarks>
    public bool IsCrowded { get; init; }

    public static HttpAnswer Crowded(int room) =>
        new(0, [], $"it was the longest of the answers being read at once, which came to {room} bytes together")
        {
            IsTooLong = true,
            IsCrowded = true,
        };
}

/// <summary>Sends http and https requests, whose answers arrive on the main thread on a later frame.</summary>
public static class Http
{
    static readonly List<HttpCall> s_calls = [];

    public static bool IsReachable => Host.Port<INetwork>().IsReachable;

    public static HttpCall Get(string url, Action<HttpAnswer>? answered = null) =>
        Send(new HttpQuery("GET", url), answered);

    public static HttpCall Send(HttpQuery query, Action<HttpAnswer>? answered = null)
    {
        var call = new HttpCall(query, answered);
        s_calls.Add(call);
        return call;
    }

    internal static void DeliverAnswers()
    {
        var count = s_calls.Count;
        for (var i = 0; i < count; i++)
            Hooks.Call(s_calls[i], static call => call.DeliverIfAnswered());
        s_calls.RemoveAll(static call => call.IsOver);
    }
}
