/*
 * Checks that addresses stay as they are until a RemoteBase is provided, and that only our own
 * then move to it.
 */
using Frostivo.Engine.Headless;

namespace Frostivo.Tests.Engine;

public class RemoteBaseTests
{
    /// <summary>
    /// A move drops the old host and port but keeps path and query. An address already under the
    /// base must not gain a second /v2, and a host that merely ends in the same letters stays.
    /// </summary>
    [Theory]
    [InlineData("https://api.example.com:743/", "https://own.example.com/v2/")]
    [InlineData("https://stream.example.com/analytics?a=1", "https://own.example.com/v2/analytics?a=1")]
    [InlineData("https://own.example.com/v2/users", "https://own.example.com/v2/users")]
    [InlineData("https://notexample.com/a", "https://notexample.com/a")]
    [InlineData("no address", "no address")]
    public void OnlyOurOwnAddressesMoveAndOnlyOnce(string url, string expected) =>
        Fresh.Run(
            url,
            expected,
            static (url, expected) =>
            {
                using var host = new HeadlessHost();
                Assert.Equal(url, RemoteBase.Resolve(url));
                host.Host.Provide(new RemoteBase(new Uri("https://own.example.com/v2")));
                Assert.Equal(expected, RemoteBase.Resolve(url));
            }
        );
}
