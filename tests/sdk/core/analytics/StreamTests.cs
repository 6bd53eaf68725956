using System.Text;
using System.Text.Json.Nodes;
using Frostivo.Playtest;
using Frostivo.Services.Backend;
using VLAnalytics.Analytics;
using VLCore;
using VLCore.Utils;

namespace Frostivo.Tests.Sdk.Core.Analytics;

public class StreamTests
{
    [Fact]
    public void RecordsLeaveAsOneRunOfObjects_WhenTheBatchIsFull() =>
        Fresh.Run(static () =>
        {
            using var game = StartWithNothingWaiting("""{ "firehoseSettings": { "countToSend": 3 } }""");
            var posts = WatchPosts(game);
            var items = WatchItems(game);

            Report("a", "b");
            game.RunFor(2);
            Assert.Empty(posts);

            Report("c", "d");
            game.RunFor(2);
            Assert.Equal(3, Assert.Single(posts).Split("}{").Length);
            Assert.Equal(["a", "b", "c"], items);
        });

    [Fact]
    public void ABatchThatCouldNotLeaveBeforeQuitting_IsSentOnceAtTheNextStart()
    {
        using var folder = new TempFolder();
        Fresh.Run(
            folder.Path,
            static path =>
            {
                using var game = Booted.Start(new() { DataFolder = path });
                game.Backend.Misbehave = _ => Misbehaviour.Stall;
                Report("before quitting");
                game.Quit();
            }
        );
        static string[] ItemsOfARun(string path)
        {
            List<string> items = [];
            using var game = Booted.Start(new() { DataFolder = path, BeforeBoot = game => items = WatchItems(game) });
            game.RunFor(2);
            game.Quit();
            return [.. items];
        }

        Assert.Equal(["before quitting"], Fresh.Get(folder.Path, static path => ItemsOfARun(path)));
        Assert.Empty(Fresh.Get(folder.Path, static path => ItemsOfARun(path)));
    }

    [Fact]
    public void StoredRecordsWaitForAnEndpoint_ThenEndTheBatchWithThePlayersId() =>
        Fresh.Run(static () =>
        {
            using var game = StartWithNothingWaiting();
            new AnalyticProviderLocalStorage().SaveEvents([new() { ["game_item_type"] = "stored" }, [], []]);
            Hubrix.Core.SetString("item_json", "{ garbage", "1");
            List<JsonObject> received = [];
            game.Backend.Analytics.RecordReceived += received.Add;
            var sink = new FirehoseProvider();
            var settings = Hubrix.GameSettings.GetGameSettings()!.firehoseSettings!;
            void Send(string item, string? endpoint)
            {
                settings.apiEndPoint = endpoint;
                sink.LogEvent(new GameItemSchema(item, 1, null));
                sink.FlushSession();
                game.RunFor(2);
            }

            Send("lost", "");
            Assert.Empty(received);
            Assert.Equal(3, Hubrix.Core.GetInt("item_count", 0));

            Send("fresh", "https://stream.example.com/analytics");
            Assert.Equal(["fresh", "stored"], received.Select(record => (string?)record["game_item_type"]));
            Assert.Equal(Hubrix.Server.GetPlayerID(), (string?)received[1]["game_player_id"]);
            Assert.Equal(0, Hubrix.Core.GetInt("item_count", -1));
        });

    [Fact]
    public void NothingIsPostedOutsideTheLiveEnvironment() =>
        Fresh.Run(static () =>
        {
            var answers = 0;
            using var game = Booted.Start(
                new()
                {
                    BeforeBoot = game =>
                        game.Backend.Misbehave = query =>
                            BackendRequest.PathOf(query) is ["users"] && answers++ == 0
                                ? Misbehaviour.Status(421)
                                : null,
                }
            );
            var items = WatchItems(game);
            Assert.False(Hubrix.Server.GetIsLiveEnvironment());

            Report("a");
            Hubrix.Analytics.FlushSession();
            game.RunFor(2);
            Assert.Empty(items);
        });

    [Fact]
    public void ARefusedBatchIsReportedAndNotSentAgain() =>
        Fresh.Run(static () =>
        {
            using var game = StartWithNothingWaiting();
            var posts = WatchPosts(game);
            game.Backend.Misbehave = _ => Misbehaviour.Status(503);

            Report("a");
            Hubrix.Analytics.FlushSession();
            game.RunFor(40);

            Assert.Single(posts);
            Assert.True(game.HasLogged($"EventErrorCallback statusCode: 503, vendorID: {VendorID.get()}"));
            Assert.True(game.HasLogged("Non-fatal: EventErrorCallback"));
        });

    static Game StartWithNothingWaiting(string? settings = null)
    {
        var game = Booted.Start(new() { Settings = settings });
        // Long enough for the first banner, which makes a record too.
        game.RunFor(8);
        Hubrix.Analytics.FlushSession();
        game.RunFor(2);
        return game;
    }

    static void Report(params string[] items) =>
        Array.ForEach(items, item => Hubrix.Analytics.AddEvent(new GameItemSchema(item, 1, null)));

    static List<string> WatchPosts(Game game)
    {
        List<string> posts = [];
        game.Backend.Received += query =>
        {
            if (query.Url.Contains("/analytics"))
                posts.Add(Encoding.UTF8.GetString(query.Body!));
        };
        return posts;
    }

    static List<string> WatchItems(Game game)
    {
        List<string> items = [];
        game.Backend.Analytics.RecordReceived += record =>
        {
            if ((string?)record["game_item_type"] is { } item)
                items.Add(item);
        };
        return items;
    }
}
