using System.IO.Compression;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Frostivo.Desktop;
using Frostivo.Engine.Headless;
using Frostivo.Services.Backend;

namespace Frostivo.Tests.Sdk.Backend;

using Content = Frostivo.Content;

public class TransportTests
{
    [Fact]
    public void TheLastValueOfAHeaderTravelsAndCallbacksKeepTheirOrder() =>
        Fresh.Run(static () =>
        {
            using var host = new BackendHost();
            host.MisbehaveOnce(Misbehaviour.Drop);
            var dropped = new HTTP.Request("GET", BackendHost.LIVE);
            dropped.AddHeader(" X-Flavour ", " plain ");
            dropped.AddHeader("x-flavour", "lemon");
            var unknown = new HTTP.Request("GET", BackendHost.LIVE + "/nothing");
            List<HTTP.Request> completed = [];
            dropped.Send(completed.Add);
            unknown.Send(completed.Add);
            Assert.Empty(completed);
            host.Step(2);

            Assert.Equal([dropped, unknown], completed);
            Assert.Equal(("plain", "lemon"), (dropped.GetHeader("X-FLAVOUR"), host.Sent[0].Headers["x-flavour"]));
            Assert.Equal((0, ""), (dropped.response!.status, dropped.response.Text));
            Assert.Equal("HTTP/1.1 404 Not Found", unknown.response!.message);
        });

    [Fact]
    public void TheBackendOptionMovesSignedAddressesAndTheStreamAlike() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            GameSetup.Start(host.Host, new GameOptions { Backend = new Uri("http://bakery.test:8000") });
            var backend = new LocalBackend(Content.Configs.Settings(), Content.Configs.LevelDocuments());
            List<HttpQuery> sent = [];
            backend.Received += sent.Add;
            host.Host.Provide<INetwork>(backend);
            host.RunFor(5);
            host.Pause();

            Assert.All(sent, query => Assert.StartsWith("http://bakery.test:8000/", query.Url));
            Assert.Contains(
                "http://bakery.test:8000/users",
                new BackendRequest(sent.First(query => query.Url.EndsWith("/users"))).RequestData
            );
            Assert.Contains(sent, query => query.Url.EndsWith("/analytics"));
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task AnAnswerLongerThanItsQueryAllowsIsLeftUnread_AlsoWhenItIsPacked(bool isPacked)
    {
        const int LONGEST = 64 << 10;
        var cancellation = TestContext.Current.CancellationToken;
        var body = PackedIf(isPacked, Encoding.ASCII.GetBytes(new string(' ', 1 << 20)));
        using var listener = new TcpListener(IPAddress.Loopback, port: 0);
        listener.Start();

        var exchange = new HttpNetwork { IsLoopback = true }.Send(
            new("GET", $"http://{listener.LocalEndpoint}/") { LongestAnswer = LONGEST },
            cancellation
        );
        using (var connection = await listener.AcceptTcpClientAsync(cancellation))
        {
            var stream = connection.GetStream();
            var head = await AnswerHead(stream, body.Length, isPacked, cancellation);
            // The client hangs up as soon as it has seen enough.
            await Record.ExceptionAsync(async () => await stream.WriteAsync(head.Concat(body).ToArray(), cancellation));
        }

        var answer = await exchange;
        Assert.True(answer.IsTooLong);
        Assert.Equal((0, 0), (answer.Status, answer.Body.Length));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task TheBytesOfABodyAreCountedAsTheyArrive_OfItsLengthUnlessItIsPacked(bool isPacked)
    {
        var cancellation = TestContext.Current.CancellationToken;
        // Bytes that do not pack, so that half of the packed stream unpacks to part of the body.
        var body = new byte[200_000];
        new Random(7).NextBytes(body);
        var sent = PackedIf(isPacked, body);
        using var listener = new TcpListener(IPAddress.Loopback, port: 0);
        listener.Start();
        List<(long Received, long? Length)> counts = [];
        var firstHalfCounted = new TaskCompletionSource();

        var exchange = new HttpNetwork { IsLoopback = true }.Send(
            new("GET", $"http://{listener.LocalEndpoint}/")
            {
                Received = (received, length) =>
                {
                    lock (counts)
                        counts.Add((received, length));
                    if (isPacked || received == sent.Length / 2)
                        firstHalfCounted.TrySetResult();
                },
            },
            cancellation
        );
        using (var connection = await listener.AcceptTcpClientAsync(cancellation))
        {
            var stream = connection.GetStream();
            var head = await AnswerHead(stream, sent.Length, isPacked, cancellation);
            await stream.WriteAsync(head.Concat(sent[..(sent.Length / 2)]).ToArray(), cancellation);
            // Without counts as the bytes come, the test fails here rather than waiting for ever.
            await firstHalfCounted.Task.WaitAsync(TimeSpan.FromSeconds(30), cancellation);
            await stream.WriteAsync(sent[(sent.Length / 2)..], cancellation);
        }

        Assert.Equal(body, (await exchange).Body);
        long? length = isPacked ? null : body.Length;
        Assert.All(counts, count => Assert.Equal(length, count.Length));
        Assert.InRange(counts[0].Received, 1, body.Length - 1);
        Assert.Equal(body.Length, counts[^1].Received);
    }

    // The in-process backend reads with no bound of its own, and a refusal is worth a line wherever it is caught.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAnswerLongerThanItsQueryAllowsIsRefusedWithALineInTheLog_OverAnyPort(bool isOverSocket) =>
        Fresh.Run(
            isOverSocket,
            static isOverSocket =>
            {
                const int LONGEST = 1000;
                using var host = new HeadlessHost();
                var backend = new LocalBackend([], [])
                {
                    Misbehave = query =>
                        Misbehaviour.Garbage(new string('x', query.Url.Contains("/long") ? 1001 : 1000)),
                };
                host.Host.Provide<INetwork>(backend);
                using var socket = isOverSocket ? new LoopbackNetwork(host.Host) : null;

                // A signed GET carries the player's ids and signature in its query, which the log has no business with.
                var answers = new[] { "/long?install_id=7&request_data_hash=c2lnbg%3D%3D", "/whole" }
                    .Select(path =>
                        Http.Send(new HttpQuery("GET", "https://api.example.com" + path) { LongestAnswer = LONGEST })
                    )
                    .ToList();
                host.RunUntil(() => answers.All(call => call.IsOver));

                Assert.Equal([true, false], answers.Select(call => call.Answer!.IsTooLong));
                Assert.Equal(1000, answers[1].Answer!.Body.Length);
                Assert.Single(
                    host.LogEntries,
                    entry =>
                        entry.Message
                        == "An answer from https://api.example.com/long is longer than 1000 bytes, and is refused"
                );
            }
        );

    [Fact]
    public async Task ACertificateThatNobodyVouchesForIsRefused()
    {
        var cancellation = TestContext.Current.CancellationToken;
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        using var selfSigned = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256).CreateSelfSigned(
            DateTimeOffset.UtcNow.AddDays(-1),
            DateTimeOffset.UtcNow.AddDays(1)
        );
        // Not every system can serve with a key that lives only in memory.
        using var certificate = X509CertificateLoader.LoadPkcs12(selfSigned.Export(X509ContentType.Pkcs12), null);
        using var listener = new TcpListener(IPAddress.Loopback, port: 0);
        listener.Start();

        var exchange = new HttpNetwork { IsLoopback = true }.Send(
            new("GET", $"https://{listener.LocalEndpoint}/"),
            cancellation
        );
        using (var connection = await listener.AcceptTcpClientAsync(cancellation))
        using (var tls = new SslStream(connection.GetStream()))
        {
            // Whether the server notices the refusal during its handshake depends on the version of TLS.
            await Record.ExceptionAsync(() => tls.AuthenticateAsServerAsync(certificate));
        }

        var refusal = await Assert.ThrowsAsync<HttpRequestException>(() => exchange);
        Assert.IsType<AuthenticationException>(refusal.InnerException);
    }

    static byte[] PackedIf(bool isPacked, byte[] body)
    {
        if (!isPacked)
            return body;
        using var packed = new MemoryStream();
        using (var zip = new GZipStream(packed, CompressionLevel.Optimal))
            zip.Write(body);
        return packed.ToArray();
    }

    /// <summary>Reads a request up to its blank line, and gives the head of an answer with a body of that length.</summary>
    static async Task<byte[]> AnswerHead(Stream stream, int length, bool isPacked, CancellationToken cancellation)
    {
        var reader = new StreamReader(stream, Encoding.ASCII);
        while (await reader.ReadLineAsync(cancellation) is { Length: > 0 }) { }
        return Encoding.ASCII.GetBytes(
            $"HTTP/1.1 200 OK\r\nContent-Length: {length}\r\n"
                + (isPacked ? "Content-Encoding: gzip\r\n" : "")
                + "Connection: close\r\n\r\n"
        );
    }
}
