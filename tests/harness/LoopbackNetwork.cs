using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Frostivo.Tests.Harness;

/// <summary>The real HTTP client, talking over a real socket to a handler such as the local backend.</summary>
/// <remarks>
/// The server's side runs inside <see cref="Send"/>, which returns once the client has the answer. An exchange so takes
/// no stepped time, however busy the machine is.
/// </remarks>
public sealed class LoopbackNetwork : INetwork, IDisposable
{
    readonly TcpListener m_listener = new(IPAddress.Loopback, port: 0);
    readonly HttpNetwork m_client = new() { IsLoopback = true };
    readonly List<TcpClient> m_stalled = [];
    readonly INetwork m_handler;

    /// <summary>Puts itself between the host and its network; every address then leads to the socket.</summary>
    public LoopbackNetwork(Host host)
    {
        m_handler = Host.Port<INetwork>();
        m_listener.Start();
        host.Provide<INetwork>(this);
    }

    public bool IsReachable => m_handler.IsReachable;

    public Task<HttpAnswer> Send(HttpQuery query, CancellationToken cancellation)
    {
        // The port differs from run to run, so the game must not see it: queue keys and signatures cover the address.
        var origin = new Uri(query.Url).GetLeftPart(UriPartial.Authority);
        var url = $"http://{m_listener.LocalEndpoint}{query.Url[origin.Length..]}";
        var exchange = m_client.Send(query with { Url = url }, cancellation);
        using var giveUp = new CancellationTokenSource();
        var accepting = m_listener.AcceptTcpClientAsync(giveUp.Token).AsTask();
        if (Task.WaitAny([accepting, exchange], CancellationToken.None) != 0)
        {
            giveUp.Cancel();
            return exchange;
        }

        var connection = accepting.Result;
        var answering = m_handler.Send(Read(connection.GetStream(), origin), cancellation);
        if (!answering.IsCompleted)
        {
            m_stalled.Add(connection);
            return exchange;
        }

        using (connection)
        {
            try
            {
                Write(connection.GetStream(), answering.Result);
            }
            // A client that refuses a long answer hangs up before it has all of it.
            catch (IOException) { }
        }
        Task.WaitAny([exchange], CancellationToken.None);
        return exchange;
    }

    public void Dispose()
    {
        m_listener.Dispose();
        m_stalled.ForEach(connection => connection.Dispose());
    }

    static HttpQuery Read(Stream stream, string origin)
    {
        // Latin-1 maps each byte to one character and back.
        var reader = new StreamReader(stream, Encoding.Latin1);
        var requestLine = reader.ReadLine()!.Split(' ');
        Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
        while (reader.ReadLine()!.Split(": ", 2) is [var name, var value])
            headers[name] = value;

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        reader.ReadBlock(body);
        return new HttpQuery(requestLine[0], origin + requestLine[1])
        {
            Headers = headers,
            Body = body.Length > 0 ? Encoding.Latin1.GetBytes(body) : null,
        };
    }

    static void Write(Stream stream, HttpAnswer answer)
    {
        // A connection that is dropped before its first byte is one that the client would quietly try again.
        var head =
            answer.Status == 0
                ? "HTTP/1.1"
                : $"HTTP/1.1 {answer.Status} -\r\nContent-Length: {answer.Body.Length}\r\nConnection: close\r\n\r\n";
        stream.Write([.. Encoding.ASCII.GetBytes(head), .. answer.Body]);
    }
}
