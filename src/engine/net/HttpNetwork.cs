using System.Net;
using System.Net.NetworkInformation;

namespace Frostivo.Engine;

/// <summary>The machine's real network.</summary>
public sealed class HttpNetwork : INetwork
{
    const int LARGEST_ANSWER = 256 << 20;
    const long REACHABILITY_LIFE_MS = 2000;

    // Each call keeps its own deadline, by the game's clock.
    readonly HttpClient m_client = new(
        new SocketsHttpHandler { AutomaticDecompression = DecompressionMethods.All, UseCookies = false }
    )
    {
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = LARGEST_ANSWER,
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

        using var response = await m_client.SendAsync(request, cancellation).ConfigureAwait(false);
        var body = await response.Content.ReadAsByteArrayAsync(cancellation).ConfigureAwait(false);
        return new HttpAnswer((int)response.StatusCode, body);
    }
}
