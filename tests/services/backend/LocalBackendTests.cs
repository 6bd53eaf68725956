/*
 * Exercises the backend that runs inside the game: signatures, its worker thread, recovery from a
 * damaged store and the dating of content. Requests go through Ask, which signs them as the game
 * would, or through Send when the body must be malformed. A HeadlessHost has to exist before the
 * backend, as it provides the clock and data folder. Calling NewBackend again within a test stands
 * for a restart, since what was registered earlier is read back from the store file.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Frostivo.Content;
using Frostivo.Engine.Headless;
using Frostivo.Services.Backend;

namespace Frostivo.Tests.Services.Backend;

public class LocalBackendTests
{
    [Fact]
    public void OnlyThePlayersOwnSignatureOpensTheirRecord() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var backend = NewBackend();
            var (anna, ben) = (Register(backend), Register(backend));

            // A signature that does not match the named player, or is missing, gives 401, even for
            // settings that belong to nobody. Ben's request is properly signed but asks for Anna's
            // record, hence 403. A body that is not whole JSON gives 400.
            Assert.Equal(200, Ask(backend, "GET", $"users/{anna.Id}", anna).Status);
            Assert.Equal(401, Ask(backend, "GET", $"users/{anna.Id}", anna with { Key = ben.Key }).Status);
            Assert.Equal(401, Ask(backend, "GET", "games-settings", anna with { Key = "" }).Status);
            Assert.Equal(403, Ask(backend, "GET", $"users/{anna.Id}", ben).Status);
            Assert.Equal(
                400,
                Send(backend, new("POST", "https://example.com/users") { Body = "[1"u8.ToArray() }).Status
            );
            Assert.DoesNotContain(anna.Key, File.ReadAllText(Path.Combine(Files.DataFolder, BackendStore.FILE_NAME)));
        });

    [Fact]
    public void TheServerWorksOnAThreadOfItsOwnYetUnderASteppedClockAnswersAtOnce() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var backend = NewBackend();
            // The answer names the thread that worked it out.
            backend.Route("where", _ => new HttpAnswer(200, BitConverter.GetBytes(Environment.CurrentManagedThreadId)));
            backend.Route("broken", _ => throw new NotSupportedException("It broke"));

            var answer = backend.Send(new("GET", "https://example.com/where"), CancellationToken.None);
            // The task is already complete when Send returns, although the handler ran on another
            // thread, so Send has waited for it.
            Assert.True(answer.IsCompleted);
            Assert.NotEqual(Environment.CurrentManagedThreadId, BitConverter.ToInt32(answer.Result.Body));
            // One that breaks the server fails at once, rather than leaving its caller waiting.
            var broken = backend.Send(new("GET", "https://example.com/broken"), CancellationToken.None);
            Assert.Equal("It broke", Assert.IsType<NotSupportedException>(broken.Exception?.InnerException).Message);
            // Nor does it trouble the end of the program, which waits for what is still being worked out.
            backend.Settle(TimeSpan.FromSeconds(1));
        });

    [Theory]
    [InlineData("")]
    [InlineData("{\"player\": 7, \"settings_edition\": []}")]
    public void APlayerWhoseRecordIsLostIsRemade(string damagedFile) =>
        Fresh.Run(
            damagedFile,
            static damagedFile =>
            {
                // The first backend registers the player and saves; the file is then replaced by
                // nothing, or by JSON of the wrong shape. The next backend no longer has the
                // record, yet a request signed with the old key must be answered under the same
                // ID.
                using var host = new HeadlessHost();
                var player = Register(NewBackend());
                File.WriteAllText(Path.Combine(Files.DataFolder, BackendStore.FILE_NAME), damagedFile);

                var answer = Ask(NewBackend(), "GET", $"users/{player.Id}", player);

                Assert.Equal(player.Id, (string?)ResourcesOf(answer)["order"]![0]);
            }
        );

    [Fact]
    public void ContentIsNewerExactlyWhenItWasEditedEvenIfTheCalendarWentBack() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var player = Register(NewBackend());
            var first = UpdatedOn(NewBackend());
            host.Clock.Advance(60);
            // A minute and a restart pass without an edit, so the date must not move.
            Assert.Equal(first, UpdatedOn(NewBackend()));

            // The clock now stands thirty days before the first date. The edit must still count as
            // newer, so the date cannot simply be the current time.
            host.Clock.UtcNow -= TimeSpan.FromDays(30);
            var edited = NewBackend();
            edited.Content.PatchSettings("""{ "gdpr": { "enabled": false } }""");
            Assert.True(UpdatedOn(edited) > first);

            long UpdatedOn(LocalBackend backend) =>
                (long)ResourcesOf(Ask(backend, "GET", "games-settings", player))["settings"]!["updated_on"]!;
        });

    static LocalBackend NewBackend() => new(Configs.Settings(), Configs.LevelDocuments());

    /// <summary>
    /// Registers without a signature, as there is no key yet, and takes the ID and key that later
    /// requests sign with.
    /// </summary>
    static (string Id, string Key) Register(LocalBackend backend)
    {
        var resources = ResourcesOf(Ask(backend, "POST", "users", ("", "")));
        return ((string)resources["order"]![0]!, (string)resources["creation_key"]!);
    }

    /// <summary>
    /// The signature covers the exact text of request_data, so that text is sent as a string and
    /// not as nested JSON. An empty key leaves the hash out altogether, which serves both
    /// registration and the unsigned case.
    /// </summary>
    static HttpAnswer Ask(LocalBackend backend, string method, string path, (string Id, string Key) player)
    {
        const string DATA = """{"args":{}}""";
        var signature = Convert.ToBase64String(
            HMACSHA256.HashData(Encoding.ASCII.GetBytes(player.Key), Encoding.ASCII.GetBytes(DATA))
        );
        var payload = new Dictionary<string, string> { ["request_data"] = DATA, ["auth_player_id"] = player.Id };
        if (player.Key != "")
            payload["request_data_hash"] = signature;
        return Send(
            backend,
            new(method, $"https://example.com/{path}") { Body = JsonSerializer.SerializeToUtf8Bytes(payload) }
        );
    }

    /// <summary>
    /// Blocks on the result, which is ready at once under the stepped clock.
    /// </summary>
    static HttpAnswer Send(LocalBackend backend, HttpQuery query) => backend.Send(query, CancellationToken.None).Result;

    /// <summary>
    /// The body is JSON whose response field is itself a string of JSON, so it is parsed twice.
    /// </summary>
    static JsonNode ResourcesOf(HttpAnswer answer) =>
        JsonNode.Parse((string)JsonNode.Parse(answer.Body)!["response"]!)!["resources"]!;
}
