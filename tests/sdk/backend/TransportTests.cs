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

    // Each answer is well within its own bound; together they are more than the game may hold at once, and once each
    // holds its first part, what is left of the room is too little for any of them to finish.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task AnswersReadAtOnceShareOneRoom_OfItsLengthOrChunked(bool isChunked)
    {
        const int EACH = 7 << 20;
        const int FIRST = 5 << 20;
        var cancellation = TestContext.Current.CancellationToken;
        var body = new byte[EACH];
        using var listener = new TcpListener(IPAddress.Loopback, port: 0);
        listener.Start();
        var network = new HttpNetwork { IsLoopback = true };
        var counted = Enumerable.Range(0, 3).Select(_ => new TaskCompletionSource()).ToList();

        var exchanges = counted
            .Select(firstCounted =>
                network.Send(
                    new("GET", $"http://{listener.LocalEndpoint}/")
                    {
                        Received = (received, _) =>
                        {
                            if (received >= FIRST)
                                firstCounted.TrySetResult();
                        },
                    },
                    cancellation
                )
            )
            .ToList();
        List<TcpClient> connections = [];
        foreach (var _ in exchanges)
            connections.Add(await listener.AcceptTcpClientAsync(cancellation));
        foreach (var connection in connections)
        {
            var stream = connection.GetStream();
            var head = await AnswerHead(stream, isChunked ? null : EACH, isPacked: false, cancellation);
            await stream.WriteAsync(head.Concat(Framed(body[..FIRST], isChunked)).ToArray(), cancellation);
        }
        // Without counts as the bytes come, the test fails here rather than waiting for ever.
        await Task.WhenAll(counted.Select(firstCounted => firstCounted.Task))
            .WaitAsync(TimeSpan.FromSeconds(30), cancellation);
        foreach (var connection in connections)
            using (connection)
                // A client that has given up on its answer hangs up.
                await Record.ExceptionAsync(async () =>
                    await connection
                        .GetStream()
                        .WriteAsync(
                            Framed(body[FIRST..], isChunked).Concat(Framed([], isChunked)).ToArray(),
                            cancellation
                        )
                );

        var answers = await Task.WhenAll(exchanges);
        // The one refused is one of the longest; the others wait for its room, and then are taken whole.
        var refused = Assert.Single(answers, answer => answer.Status == 0);
        Assert.True(refused.IsTooLong);
        Assert.All(answers.Except([refused]), answer => Assert.Equal(EACH, answer.Body.Length));
    }

    // The room is all that reading takes, so that a body longer than it costs no more than a short one.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task AnAnswerThatOutgrowsTheRoomIsRefusedAndItsPiecesServeTheNext_AlsoWhenItIsPacked(bool isPacked)
    {
        const int ROOM = 1 << 20;
        var cancellation = TestContext.Current.CancellationToken;
        var network = new HttpNetwork { IsLoopback = true, Room = new AnswerRoom(ROOM) };
        using var listener = new TcpListener(IPAddress.Loopback, port: 0);
        listener.Start();

        async Task<HttpAnswer> Answer(byte[] body)
        {
            var exchange = network.Send(new("GET", $"http://{listener.LocalEndpoint}/"), cancellation);
            using (var connection = await listener.AcceptTcpClientAsync(cancellation))
            {
                var stream = connection.GetStream();
                var head = await AnswerHead(stream, body.Length, isPacked, cancellation);
                await Record.ExceptionAsync(async () =>
                    await stream.WriteAsync(head.Concat(body).ToArray(), cancellation)
                );
            }
            return await exchange;
        }

        var refused = await Answer(PackedIf(isPacked, new byte[8 * ROOM]));
        var taken = await Answer(PackedIf(isPacked, new byte[ROOM - 1]));
        // One that fills the room to the byte needs no more of it to be seen to end, though its length isn't given.
        var filling = await Answer(PackedIf(isPacked, new byte[ROOM]));

        Assert.Equal((0, true), (refused.Status, refused.IsTooLong));
        Assert.Equal((ROOM - 1, ROOM), (taken.Body.Length, filling.Body.Length));
        Assert.Equal((0, ROOM), (network.Room.Lent, network.Room.Made));
    }

    [Theory]
    [InlineData(
        "https://api.example.com:743/users/player_45dbe55e?auth_player_id=player_45dbe55e",
        "https://api.example.com:743/users/…"
    )]
    [InlineData(
        "https://cdn.example.com/content/adverts/wobbleberry-wide.mp4#start",
        "https://cdn.example.com/content/adverts/wobbleberry-wide.mp4"
    )]
    [InlineData("http://127.0.0.1:8000/users/7/read", "http://127.0.0.1:8000/users/…/read")]
    [InlineData("https://cdn.example.com", "https://cdn.example.com")]
    public void ALogShowsAnAddressWithoutItsQueryOrIds(string url, string shown) =>
        Assert.Equal(shown, new HttpQuery("GET", url).Shown);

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

                // A signed GET carries the player's ids and signature, in its path and its query, which the log has no
                // business with.
                var answers = new[] { "/users/player_7f3a/long?install_id=7&request_data_hash=c2lnbg%3D%3D", "/whole" }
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
                        == "An answer from https://api.example.com/users/…/long is longer than 1000 bytes, and is refused"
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

    /// <summary>The bytes as one chunk, when chunked; no bytes make the chunk that ends a body.</summary>
    static byte[] Framed(byte[] bytes, bool isChunked) =>
        isChunked ? [.. Encoding.ASCII.GetBytes($"{bytes.Length:x}\r\n"), .. bytes, .. "\r\n"u8] : bytes;

    static byte[] PackedIf(bool isPacked, byte[] body)
    {
        if (!isPacked)
            return body;
        using var packed = new MemoryStream();
        using (var zip = new GZipStream(packed, CompressionLevel.Optimal))
            zip.Write(body);
        return packed.ToArray();
    }

    /// <summary>Reads a request up to its blank line, and gives the head of an answer with a body of that length, or chunked.</summary>
    static async Task<byte[]> AnswerHead(Stream stream, int? length, bool isPacked, CancellationToken cancellation)
    {
        var reader = new StreamReader(stream, Encoding.ASCII);
        while (await reader.ReadLineAsync(cancellation) is { Length: > 0 }) { }
        return Encoding.ASCII.GetBytes(
            "HTTP/1.1 200 OK\r\n"
                + (length is null ? "Transfer-Encoding: chunked\r\n" : $"Content-Length: {length}\r\n")
                + (isPacked ? "Content-Encoding: gzip\r\n" : "")
                + "Connection: close\r\n\r\n"
        );
    }
}
