/*
 * Sends counter requests through a BackendHost and checks both directions: that a written body
 * arrives with its text intact, and that an overlong answer to a read is refused. Each test first
 * points Hubrix at the host's server, then sends, and steps the host so that the request can be
 * answered before anything is checked.
 */
using System.Text.Json.Nodes;
using Frostivo.Services.Backend;
using Frostivo.Tests.Sdk.Backend;
using VLCore;
using VLCore.Utils;
using VLServer.ClientAB;
using VLXPromo.LowLatencyCounters;

namespace Frostivo.Tests.Sdk.Ads.Xpromo.Counters;

public class CounterBodyTests
{
    // Ids and locations come from campaigns and callers, so the body must carry any text as it was, at any depth.
    [Fact]
    public void QuotesBracesBracketsAndBackslashesReachTheServiceUnchanged() =>
        Fresh.Run(static () =>
        {
            using var host = new BackendHost();
            Hubrix.InitialiseServerHubrix(host.Server, new ClientABTestSystem(), null);
            const string AWKWARD = """say "hi" {to} [all] \ of them""";
            // The awkward text stands as a plain value, as a key two tables down and as a value
            // inside a list, so each way of nesting is tried.
            var body = new Table
            {
                ["player_id"] = AWKWARD,
                ["low_latency_data"] = new Table { ["player_creative"] = new Table { [AWKWARD] = new Table() } },
                ["impressions"] = new List<object?> { new Table { ["app_ad_location"] = AWKWARD } },
            };

            new XPromoLowLatencyRequests().SendXPromoWriteRequest(body, _ => { }, _ => { });
            host.Step(2);

            // Parsing is a check in itself: a body whose quotes had lost their backslashes would
            // throw here.
            var sent = JsonNode.Parse(Assert.Single(host.Sent, query => query.Url.EndsWith("/write")).Body)!;
            Assert.Equal(AWKWARD, (string?)sent["player_id"]);
            Assert.NotNull(sent["low_latency_data"]!["player_creative"]![AWKWARD]);
            Assert.Equal(AWKWARD, (string?)sent["impressions"]![0]!["app_ad_location"]);
        });

    // The service's answer is decoded whole; one that holds far more than counters once took the game to a gigabyte.
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void AReadAnswerLongerThanAnyTheServiceSendsIsRefusedWithALineInTheLog(int beyond, bool isTaken) =>
        Fresh.Run(
            beyond,
            isTaken,
            static (beyond, isTaken) =>
            {
                using var host = new BackendHost();
                Hubrix.InitialiseServerHubrix(host.Server, new ClientABTestSystem(), null);
                const string PLAYER = """{"player":{}, "padding":""}""";
                // Fills the empty padding string, whose closing quote is the second character from
                // the end. The answer stays valid JSON and is exactly LONGEST_ANSWER + beyond
                // long, so the limit itself is accepted and one more is refused; all characters
                // are ASCII, one byte each.
                var answer = PLAYER.Insert(
                    PLAYER.Length - 2,
                    new string('x', XPromoLowLatencyRequests.LONGEST_ANSWER - PLAYER.Length + beyond)
                );
                host.MisbehaveOnce(Misbehaviour.Garbage(answer));
                List<string> answers = [];
                List<string> failures = [];

                new XPromoLowLatencyRequests().SendXPromoReadRequest([], answers.Add, failures.Add);
                host.Step(2);

                // Exactly one of the two callbacks must be called, and only once, so a refused
                // answer still reaches the caller as a failure.
                Assert.Equal((isTaken, !isTaken), (answers.Count == 1, failures.Count == 1));
                Assert.Equal(
                    !isTaken,
                    host.HasLogged(
                        $"/read is longer than {XPromoLowLatencyRequests.LONGEST_ANSWER} bytes, and is refused"
                    )
                );
            }
        );
}
