using System.Net;
using System.Net.NetworkInformation;

namespace Frostivo.Engine;

/// <summary>The machine's real network.</summary>
public sealed class HttpNetwork : INetwork
{
    const long REACHABILITY_LIFE_MS = 2000;

    // Each call keeps its own deadline, by the game's clock.
    readonly HttpClient m_client = new(
        new SocketsHttpHandler { AutomaticDecompression = DecompressionMethods.All, UseCookies = false }
    )
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    long m_nextCheck;

    /// <summary>Whether the server is on this machine, and so within reach with every cable pulled.</summary>
    public bool IsLoopback { get; init; }

    /// <summary>What the bodies of all the answers being read may hold together.</summary>
    /// <remarks>As much as one answer may hold, so that any one of them can still be taken whole.</remarks>
    public AnswerRoom Room { get; init; } = new(HttpQuery.USUAL_LONGEST_ANSWER);

    // Listing the interfaces is too slow to do on every frame.
    public bool IsReachable
    {
        get
        {
            if (Environment.TickCount64 >= m_nextCheck)
            {
                m_nextCheck = Environment.TickCount64 + REACHABILITY_LIFE_MS;
                field = IsLoopback || NetworkInterface.GetIsNetworkAvailable();
            }
            return field;
        }
    }

    public async Task<HttpAnswer> Send(HttpQuery query, CancellationToken cancellation)
    {
        using var request = new HttpRequestMessage(new HttpMethod(query.Method), query.Url);
        if (query.Body is not null)
            request.Content = new ByteArrayContent(query.Body);
        foreach (var (name, value) in query.Headers)
        {
            if (value.AsSpan().ContainsAny('\r', '\n'))
                return HttpAnswer.Failure($"The header {name} holds a line break");
            if (!request.Headers.TryAddWithoutValidation(name, value))
                request.Content?.Headers.TryAddWithoutValidation(name, value);
        }

        using var response = await m_client
            .SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation)
            .ConfigureAwait(false);
        return await Read(response, query, cancellation).ConfigureAwait(false);
    }

    /// <summary>
    /// The body as it is unpacked, refused as soon as it grows longer than allowed, or when it is the longest of the
    /// answers that fill the room between them.
    /// </summary>
    async Task<HttpAnswer> Read(HttpResponseMessage response, HttpQuery query, CancellationToken cancellation)
    {
        var content = response.Content;
        if (content.Headers.ContentLength > query.LongestAnswer)
            return HttpAnswer.TooLong(query.LongestAnswer);
        // An unpacked body has no length to measure it by, as the one given is that of the packed bytes.
        var length = content.Headers.ContentEncoding.Count == 0 ? content.Headers.ContentLength : null;
        await using var stream = await content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
        using var body = Room.Open();
        // A body that ends where a piece does needs no more room to be seen to end: with its pieces full, one byte is
        // read aside first, and only a byte that comes asks for another piece. Asked for at once, it could have the
        // one answer that fills the room refused, or wait for another answer to be done.
        var aside = new byte[1];
        var (received, filled) = (0L, AnswerRoom.PIECE);
        while (true)
        {
            if (received == length)
                return new HttpAnswer((int)response.StatusCode, body.Join(received));
            var into = filled < AnswerRoom.PIECE ? body.Last.AsMemory(filled) : aside;
            var read = await stream.ReadAsync(into, cancellation).ConfigureAwait(false);
            if (read == 0)
                return new HttpAnswer((int)response.StatusCode, body.Join(received));
            if (received + read > query.LongestAnswer)
                return HttpAnswer.TooLong(query.LongestAnswer);
            if (filled == AnswerRoom.PIECE)
            {
                if (!await body.Grow(cancellation).ConfigureAwait(false))
                    return HttpAnswer.Crowded(Room.Size);
                body.Last[0] = aside[0];
                filled = 0;
            }
            (received, filled) = (received + read, filled + read);
            query.Received?.Invoke(received, length);
        }
    }
}
