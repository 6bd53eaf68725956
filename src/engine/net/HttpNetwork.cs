using System.Net;
using System.Net.NetworkInformation;

namespace Frostivo.Engine;

/// <summary>The machine's real network.</summary>
public sealed class HttpNetwork : INetwork
{
    const long REACHABILITY_LIFE_MS = 2000;
    const int PIECE = 80 << 10;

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
        var body = await Read(response.Content, query.LongestAnswer, query.Received, cancellation)
            .ConfigureAwait(false);
        return body is null ? HttpAnswer.TooLong(query.LongestAnswer) : new HttpAnswer((int)response.StatusCode, body);
    }

    /// <summary>The body as it is unpacked, or null as soon as it grows longer than allowed.</summary>
    static async Task<byte[]?> Read(
        HttpContent content,
        int longest,
        Action<long, long?>? received,
        CancellationToken cancellation
    )
    {
        if (content.Headers.ContentLength > longest)
            return null;
        await using var stream = await content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
        using var body = new MemoryStream();
        var piece = new byte[PIECE];
        int read;
        while ((read = await stream.ReadAsync(piece, cancellation).ConfigureAwait(false)) > 0)
        {
            if (body.Length + read > longest)
                return null;
            body.Write(piece, 0, read);
            // An unpacked body has no length to measure it by, as the one given is that of the packed bytes.
            received?.Invoke(
                body.Length,
                content.Headers.ContentEncoding.Count == 0 ? content.Headers.ContentLength : null
            );
        }
        return body.ToArray();
    }
}
