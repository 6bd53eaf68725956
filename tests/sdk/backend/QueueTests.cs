/*
 * Drives the request queue against a local backend and checks signing, sharing, freshness,
 * retries, pauses and errors. Ask queues a request and returns an outcome that collects stale
 * answers, final answers and errors; RunFor then lets time pass so that the queue can work, while
 * Fetch returns the answer itself. Misbehaviours are set before the request goes out and replace
 * the backend's normal reply. The length of host.Sent is the main evidence, since it shows whether
 * something was sent, shared or tried again.
 */
using System.Text;
using Frostivo.Services.Backend;
using VLCore.Utils;
using VLServer.Requests;
using VLServer.Server;
using static Frostivo.Tests.Sdk.Backend.BackendHost;

namespace Frostivo.Tests.Sdk.Backend;

public class QueueTests
{
    [Theory]
    [InlineData("GET")]
    [InlineData("PUT")]
    public void ArgumentsArriveSignedAndIntact(string method) =>
        Fresh.Run(
            method,
            static method =>
            {
                // Mixes characters with a meaning in URLs, in JSON or in percent escapes with one
                // outside ASCII, so a missing or doubled escape would change the text.
                const string AWKWARD = "a+b &c=/\"é%41#?";
                using var host = new BackendHost();
                host.Fetch(
                    new()
                    {
                        method = method,
                        uriObject = "7",
                        action = "see",
                        requestData = { args = { ["q"] = AWKWARD } },
                    }
                );

                var sent = Assert.Single(host.Sent);
                var request = new BackendRequest(sent);
                Assert.Equal(method, request.Method);
                Assert.Equal(["things", "7", "see"], request.Path);
                Assert.Equal(AWKWARD, (string?)request.Args["q"]);
                // The object goes between endpoint and action, and the full address is part of the
                // request data.
                Assert.Contains($"\"{LIVE}/things/7/see\"", request.RequestData);
                Assert.Contains("auth_player_id=" + host.Server.AuthDetails.authPlayerId, sent.Url);
                // A GET has no content type, while a PUT declares its body as JSON.
                Assert.Equal(
                    method == "GET" ? null : "application/json",
                    sent.Headers.GetValueOrDefault("Content-Type")
                );

                // Only the client's key changes. The backend still checks with the old one, so the
                // next request is refused with 401.
                host.Server.AuthDetails.authCreationKey = "another key";
                var forged = host.Ask(new() { method = method });
                host.RunFor(1);
                Assert.Equal(401, forged.ErrorCode);
            }
        );

    [Fact]
    public void QueryTextIsEscapedInLowerCase() =>
        Assert.Equal(
            "a+b=%7b%2f%c3%a9~*&n=-5&none=null&empty=",
            Server.SerializePayload(
                new Table
                {
                    ["a b"] = "{/é~*",
                    ["n"] = -5L,
                    ["none"] = null,
                    ["empty"] = "",
                }
            )
        );

    /// <summary>
    /// Without a player an ordinary request is dropped silently, with neither a send nor an error.
    /// The forced one goes out with no hash and no player ID, which is what creating a player
    /// needs.
    /// </summary>
    [Fact]
    public void WithoutAPlayerOnlyForcedRequestsGoOutAndUnsigned() =>
        Fresh.Run(static () =>
        {
            using var host = new BackendHost(hasPlayer: false);
            var dropped = host.Ask();
            host.Fetch(
                new()
                {
                    method = "POST",
                    endpoint = "users",
                    forceDoRequest = true,
                }
            );

            var sent = Assert.Single(host.Sent);
            Assert.Equal(LIVE + "/users", sent.Url);
            Assert.DoesNotMatch("request_data_hash|auth_player_id", Encoding.UTF8.GetString(sent.Body!));
            Assert.Empty(dropped.Errors);
        });

    [Fact]
    public void EqualRequestsShareOneSendEvenIfACallerThrows() =>
        Fresh.Run(static () =>
        {
            using var host = new BackendHost();
            var first = host.Ask();
            // Queued directly to supply a callback that throws between two well-behaved callers of
            // the same request.
            host.Server.QueueRequest(
                new() { endpoint = "things" },
                null,
                null,
                _ => throw new FormatException(),
                null,
                0,
                -1
            );
            var last = host.Ask();
            var different = host.Ask(new() { requestData = { args = { ["page"] = 2 } } });

            // The exception surfaces from the run, wrapped in another. The second run lets the
            // queue finish what is left.
            Assert.IsType<FormatException>(Assert.ThrowsAny<Exception>(() => host.RunFor(1)).InnerException);
            host.RunFor(1);
            // Four requests give two sends: three are equal and share one answer object, and the
            // one with a page argument goes alone.
            Assert.Equal(2, host.Sent.Count);
            Assert.Same(first.Answers.Single(), last.Answers.Single());
            Assert.NotSame(first.Answers[0], different.Answers.Single());
            Assert.Empty(host.Server.GetRequestQueue());
        });

    [Fact]
    public void AFreshAnswerSparesTheRequestAndAStaleOneBridgesIt() =>
        Fresh.Run(static () =>
        {
            using var host = new BackendHost();
            var first = host.Fetch();
            host.RunFor(5);

            // About five seconds after the fetch, the answer is within the 10,000 milliseconds
            // allowed, so it comes back at once and nothing is sent.
            Assert.Same(first, host.Ask(freshFor: 10_000).Answers.Single());
            host.RunFor(6);
            Assert.Single(host.Sent);

            host.Things = Hits(Currency("gold", "Gold", updatedOn: 2));
            // After some eleven seconds the answer is too old to stand in for a request. It is
            // handed over as stale straight away, still with the empty name, and the real answer
            // follows once the queue has run.
            var outcome = host.Ask(freshFor: 10_000);
            Assert.Equal("", outcome.Stale.Single().GetHit<Currency>("gold")!.name);
            Assert.Empty(outcome.Answers);
            host.RunFor(1);
            Assert.Equal("Gold", outcome.Answers.Single().GetHit<Currency>("gold")!.name);
        });

    [Fact]
    public void SettingTheCalendarBackDoesNotMakeAnAnswerFresh() =>
        Fresh.Run(static () =>
        {
            using var host = new BackendHost();
            host.Fetch();
            // The stored answer now seems to come from a day ahead. Its negative age must not
            // count as young, so the second Fetch has to send again.
            host.Clock.UtcNow -= TimeSpan.FromDays(1);
            host.Fetch();
            Assert.Equal(2, host.Sent.Count);
        });

    [Fact]
    public void TheServersClockSetsTheNextOffset() =>
        Fresh.Run(static () =>
        {
            using var host = new BackendHost();
            var time = host.Clock.UtcNow.AddHours(1).ToUnixTimeMilliseconds();
            host.MisbehaveOnce(
                Misbehaviour.Garbage(Wrapped($$"""{"status":{"code":203},"resources":{},"time":{{time}}}"""))
            );
            host.Fetch();
            // Worked out before the next request, which must carry this same number. With a server
            // one hour ahead it is close to 3,600,000 milliseconds.
            var offset = time - TimeUtils.GetEpochTimeMills();
            host.Fetch();
            Assert.Equal($"{offset}", (string?)new BackendRequest(host.Sent[1]).Payload["utc_offset"]);
        });

    [Fact]
    public void AFrozenPlayerLivesOnTheCacheUntilThawed() =>
        Fresh.Run(static () =>
        {
            using var host = new BackendHost();
            var cached = host.Fetch();
            // The presence of freeze_requests is what freezes the player; the value false does so
            // too. The answer that brings it reaches no caller.
            host.Things = """{"extra_data":{"freeze_requests":false}}""";
            var swallowed = host.Ask();
            host.RunFor(1);
            Assert.Empty(swallowed.Answers);

            Assert.Same(cached, host.Ask().Answers.Single());
            // While frozen, a request with no cached answer is not sent, so the count stays at the
            // two earlier sends.
            host.Ask(new() { action = "uncached" });
            host.RunFor(1);
            Assert.Equal(2, host.Sent.Count);

            // An answer without the flag lifts the freeze, but only a request told to ignore the
            // freeze can go out to get it.
            host.Things = "{}";
            host.Fetch(new() { ignoreFrozenRequestsFlag = true });
            Assert.False(host.Server.GetRequestsFrozen());
        });

    /// <summary>
    /// Nothing is sent again in the first 30 seconds, and the retry has come by 32. It reuses the
    /// same URL. With a player present, 421 does not move the environment either, unlike before a
    /// player exists.
    /// </summary>
    [Theory]
    [InlineData(202)]
    [InlineData(421)]
    public void ABusyServerIsAskedTheSameAgainAfterHalfAMinute(int status) =>
        Fresh.Run(
            status,
            static status =>
            {
                using var host = new BackendHost();
                host.MisbehaveOnce(Misbehaviour.Status(status));
                var outcome = host.Ask();
                host.RunFor(30);
                Assert.Single(host.Sent);

                host.RunFor(2);
                Assert.Single(outcome.Answers);
                Assert.Equal(host.Sent[0].Url, host.Sent[1].Url);
                Assert.True(host.Server.IsCurrentEnvironmentLive());
            }
        );

    [Fact]
    public void AnAnswerLongerThanTheCacheCouldKeepIsRefusedUnreadAndNotAskedForAgain() =>
        Fresh.Run(static () =>
        {
            using var host = new BackendHost();
            // The name alone is as long as the limit, so the JSON around it pushes the answer
            // over.
            host.Things = Hits(Currency("gold", new string('g', HTTP.Request.LONGEST_ANSWER)));
            var refused = host.Ask();
            host.RunFor(5);

            Assert.Equal(Server.NO_CODE_RETURNED, refused.ErrorCode);
            Assert.Single(host.Sent);
            Assert.True(host.HasLogged("is longer than 16777216 bytes, and is refused"));
        });

    /// <summary>
    /// All four statuses stop the queue: in 90 seconds nothing is sent again, and the request
    /// already under way gets no answer. After UnPauseQueue that one is answered in each case, but
    /// the refused request only for 503 and 428. For 423 and 426 it ends with neither answer nor
    /// error.
    /// </summary>
    [Theory]
    [InlineData(503, true)]
    [InlineData(428, true)]
    [InlineData(423, false)]
    [InlineData(426, false)]
    public void SomeStatusesStopTheQueue(int status, bool isRetried) =>
        Fresh.Run(
            status,
            isRetried,
            static (status, isRetried) =>
            {
                using var host = new BackendHost();
                host.MisbehaveOnce(Misbehaviour.Status(status));
                var refused = host.Ask();
                var inFlight = host.Ask(new() { action = "other" });
                host.RunFor(90);
                Assert.Equal(2, host.Sent.Count);
                Assert.Empty(inFlight.Answers);

                host.Server.UnPauseQueue();
                host.RunFor(1);
                Assert.Single(inFlight.Answers);
                Assert.Equal(isRetried ? 1 : 0, refused.Answers.Count);
                Assert.Empty(refused.Errors);
            }
        );

    [Fact]
    public void ARedirectBeforeThePlayerExistsMovesTheEnvironmentDown() =>
        Fresh.Run(static () =>
        {
            using var host = new BackendHost(hasPlayer: false);
            List<int> environments = [];
            host.Backend.Misbehave = _ =>
            {
                // Read while each request is being answered, so it shows the environment the
                // request was sent to. Three redirects lead from 3 to 2 to 1, and the third leaves
                // it at 1, the lowest.
                environments.Add(Preferences.GetInt("currentServerEnviroment"));
                return environments.Count <= 3 ? Misbehaviour.Status(421) : null;
            };
            host.Fetch(
                new()
                {
                    method = "POST",
                    endpoint = "users",
                    forceDoRequest = true,
                }
            );
            Assert.Equal([3, 2, 1, 1], environments);
            Assert.Equal([true, false, false, false], host.Sent.Select(sent => sent.Url.StartsWith(LIVE)));
            Assert.False(host.Server.IsCurrentEnvironmentLive());
        });

    [Fact]
    public void LostConnectionsAreRetriedWithoutLimitButNotWhileOffline() =>
        Fresh.Run(static () =>
        {
            using var host = new BackendHost();
            host.Backend.IsReachable = false;
            var outcome = host.Ask();
            host.RunFor(5);
            // While offline the request waits untouched and counts as new, so no attempt is used
            // up.
            Assert.Equal(QueueStatus.NEW_REQUEST, host.Server.GetRequestQueue().Values.Single().status);

            host.Backend.IsReachable = true;
            // The current request is already counted in Sent, so sends one to five are dropped and
            // the sixth is answered.
            host.Backend.Misbehave = _ => host.Sent.Count <= 5 ? Misbehaviour.Drop : null;
            host.RunFor(4);
            Assert.Equal(6, host.Sent.Count);
            Assert.Single(outcome.Answers);
            Assert.Empty(outcome.Errors);
        });

    [Fact]
    public void AnAnswerThatNeverComesIsAskedForAgainOrTimesOutOnce() =>
        Fresh.Run(static () =>
        {
            using var host = new BackendHost();
            // Stalls the first two sends, which are the patient and the hasty request; the third
            // is answered normally.
            host.Backend.Misbehave = _ => host.Sent.Count <= 2 ? Misbehaviour.Stall : null;
            var patient = host.Ask();
            var hasty = host.Ask(new() { action = "hasty" }, timeout: 5);
            var answered = host.Ask(new() { action = "answered" }, timeout: 5);
            host.RunFor(6);
            Assert.Equal(-100, hasty.ErrorCode);
            Assert.Empty(patient.Answers);

            // Long enough for the patient request to be sent again and answered. The hasty one
            // must stay at its single error, and the answered one must not time out afterwards.
            host.RunFor(130);
            Assert.Single(patient.Answers);
            Assert.Single(hasty.Errors);
            Assert.Empty(hasty.Answers);
            Assert.Single(answered.Answers);
            Assert.Empty(answered.Errors);
        });

    [Fact]
    public void ARequestThatCannotBeSentEndsInAnError() =>
        Fresh.Run(static () =>
        {
            using var host = new BackendHost();
            // A bare object cannot be written into the payload, so the request fails with -1
            // before it is sent. The next request shows that the queue is not blocked by it.
            var outcome = host.Ask(
                new()
                {
                    method = "POST",
                    unAuthPayload = new() { ["odd"] = new object() },
                }
            );
            host.Fetch(new() { action = "next" });
            host.RunFor(1);
            Assert.Equal(-1, outcome.ErrorCode);
            Assert.Empty(host.Server.GetRequestQueue());
        });

    /// <summary>
    /// The code comes from the status inside the wrapped response when there is one, so 404 is
    /// reported although HTTP said 200, and -1 when that status has no code. Otherwise the HTTP
    /// status counts, as with 502 and 403. Unreadable or wrongly shaped answers sent with 200 are
    /// reported as 200 and "Malformed answer", including 100,000 nested brackets.
    /// </summary>
    [Fact]
    public void EveryBadAnswerCostsOneErrorCallback() =>
        Fresh.Run(static () =>
        {
            using var host = new BackendHost();
            (Misbehaviour Answer, int Code, string Status)[] cases =
            [
                (Misbehaviour.Status(409), 409, "Status 409"),
                (Misbehaviour.Garbage("<html>", 502), 502, "HTTP/1.1 502 Bad Gateway"),
                (Misbehaviour.Garbage("""{"message":"No","status":"bad"}""", 403), 403, "No"),
                (
                    Misbehaviour.Garbage(Wrapped("""{"status":{"code":404,"message":"Gone"},"resources":{}}""")),
                    404,
                    "Gone"
                ),
                (Misbehaviour.Garbage(Wrapped("""{"status":{},"resources":{},"time":"noon"}""")), -1, ""),
                (Misbehaviour.Garbage(Wrapped("""{"status":{"code":0},"resources":{}}""")), 0, ""),
                (Misbehaviour.CutShort, 200, "Malformed answer"),
                .. new[]
                {
                    "",
                    "[1]",
                    "{}",
                    """{"response":7}""",
                    new string('[', 100_000),
                    Wrapped("[]"),
                    Wrapped("""{"status":200,"resources":{}}"""),
                    Wrapped("""{"status":{"code":200},"resources":[]}"""),
                }.Select(text => (Misbehaviour.Garbage(text), 200, "Malformed answer")),
            ];

            foreach (var (answer, code, status) in cases)
            {
                host.MisbehaveOnce(answer);
                var outcome = host.Ask();
                host.RunFor(2);
                Assert.Equal((code, status), (outcome.ErrorCode, outcome.Errors[0]["status"] as string));
                Assert.Empty(outcome.Answers);
            }
            // Each case ran for two seconds after asking, so equal counts show that no bad answer
            // was asked for again.
            Assert.Equal(cases.Length, host.Sent.Count);
        });

    /// <summary>
    /// Such a request gets 503 as a plain error, and the queue is not stopped: the next one still
    /// goes out. The body is two JSON objects in a row, which must arrive unchanged, and Fetch
    /// returns null because no answer object is built.
    /// </summary>
    [Fact]
    public void ARequestOutsideTheBackendTravelsRawAndIsNeverRetried() =>
        Fresh.Run(static () =>
        {
            using var host = new BackendHost();
            host.MisbehaveOnce(Misbehaviour.Status(503));
            var refused = host.Ask(Batch("""{"n":1}"""));
            Assert.Null(host.Fetch(Batch("""{"n":2}{"n":3}""")));
            host.RunFor(2);

            Assert.Equal(503, refused.ErrorCode);
            Assert.Equal(2, host.Sent.Count);
            Assert.Equal(STREAM, host.Sent[1].Url);
            Assert.Equal("""{"n":2}{"n":3}""", Encoding.UTF8.GetString(host.Sent[1].Body!));
        });

    /// <summary>
    /// The backend's envelope holds its response as text, so the JSON is encoded a second time: []
    /// becomes {"response":"[]"}.
    /// </summary>
    static string Wrapped(string response) => System.Text.Json.JsonSerializer.Serialize(new { response });
}
