using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Frostivo.Desktop;
using Frostivo.Engine.Headless;
using Frostivo.Services.Backend;

namespace Frostivo.Tests.Backend;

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
