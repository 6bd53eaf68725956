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
        var body = Encoding.ASCII.GetBytes(new string(' ', 1 << 20));
        if (isPacked)
        {
            using var packed = new MemoryStream();
            using (var zip = new GZipStream(packed, CompressionLevel.Optimal))
                zip.Write(body);
            body = packed.ToArray();
        }
        using var listener = new TcpListener(IPAddress.Loopback, port: 0);
        listener.Start();

        var exchange = new HttpNetwork { IsLoopback = true }.Send(
            new("GET", $"http://{listener.LocalEndpoint}/") { LongestAnswer = LONGEST },
            cancellation
        );
        using (var connection = await listener.AcceptTcpClientAsync(cancellation))
        {
            var stream = connection.GetStream();
            var reader = new StreamReader(stream, Encoding.ASCII);
            while (await reader.ReadLineAsync(cancellation) is { Length: > 0 }) { }
            var head =
                $"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\n"
                + (isPacked ? "Content-Encoding: gzip\r\n" : "")
                + "Connection: close\r\n\r\n";
            // The client hangs up as soon as it has seen enough.
            await Record.ExceptionAsync(async () =>
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head).Concat(body).ToArray(), cancellation)
            );
        }

        var answer = await exchange;
        Assert.True(answer.IsTooLong);
        Assert.Equal((0, 0), (answer.Status, answer.Body.Length));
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
                        Misbehaviour.Garbage(new string('x', query.Url.EndsWith("/long") ? 1001 : 1000)),
                };
                host.Host.Provide<INetwork>(backend);
                using var socket = isOverSocket ? new LoopbackNetwork(host.Host) : null;

                var answers = new[] { "/long", "/whole" }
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
}
