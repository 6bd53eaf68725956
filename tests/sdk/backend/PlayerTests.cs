/*
 * Plays the whole game from its start to see how a player is created, remembered and kept up to
 * date, and how an outdated version is reported. The nested Run starts a game, hooks into it
 * before it boots and collects its player events and its requests to "users". Tests with two
 * starts give both the same data folder, and run each start in its own Fresh block so that only
 * the folder and the passed arguments link them. A test must let the game run before it checks,
 * since requests and events happen as game time passes.
 */
using Frostivo.Playtest;
using Frostivo.Services.Backend;
using VLCore;
using VLCore.SplashScreen;
using VLCore.Utils;
using VLServer.ClientAB;
using VLServer.Events;
using VLServer.UI;

namespace Frostivo.Tests.Sdk.Backend;

public sealed class PlayerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees another's saved player,
    /// while both starts of one case share this folder.
    /// </summary>
    readonly TempFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    [Fact]
    public void AFirstStartCreatesThePlayerAndASecondFetchesTheSame()
    {
        var id = Fresh.Get(
            m_folder.Path,
            static folder =>
            {
                using var run = new Run(new() { DataFolder = folder }, ServeStoreLink("https://first.example.com/"));
                run.Game.RunToMainScene();
                Assert.Equal("https://first.example.com/", StoreLink());
                run.Game.RunFor(3);

                var id = Assert.Single(run.Game.Backend.Players.Ids);
                Assert.Equal(id, Hubrix.Server.GetPlayerID());
                // Creating a player announces it twice, first as new and then as got, and a PUT
                // with further details follows the POST.
                Assert.Equal(["new " + id, "got " + id], run.Announced);
                Assert.Equal(["POST", "PUT"], run.UserRequests.Select(request => request.Method));
                run.Game.Quit();

                var key = ProtectedStorage.Get("authCreationKey")!;
                Assert.False(run.Game.HasLogged(key));
                // The creation key may stand in readable form only in files whose names begin with
                // the protected storage's file name.
                Assert.All(
                    Directory.GetFiles(folder).Where(path => File.ReadAllText(path).Contains(key)),
                    path => Assert.StartsWith(ProtectedStorage.FILE_NAME, Path.GetFileName(path))
                );
                return id;
            }
        );

        Fresh.Run(
            m_folder.Path,
            id,
            static (folder, id) =>
            {
                using var run = new Run(new() { DataFolder = folder }, ServeStoreLink("https://second.example.com/"));
                // Before any time has passed the game already uses the settings saved by the first
                // start; the newly served link replaces them a little later.
                Assert.Equal("https://first.example.com/", StoreLink());
                run.Game.RunFor(3);

                Assert.Equal("https://second.example.com/", StoreLink());
                // A single ID, the same as before, shows that the second start fetched the player
                // rather than creating another.
                Assert.Equal([id], run.Game.Backend.Players.Ids);
                Assert.Equal(["got " + id], run.Announced);
                Assert.Equal("GET", Assert.Single(run.UserRequests).Method);
            }
        );
    }

    [Fact]
    public void OfflineAFirstStartPlaysOnBuiltInSettingsAndCatchesUpLater() =>
        Fresh.Run(static () =>
        {
            using var run = new Run(new() { Offline = true }, ServeStoreLink("https://served.example.com/"));
            // The main scene must be reachable with no player and no served settings, on the link
            // that is built in.
            run.Game.RunToMainScene();
            Assert.Null(Hubrix.Server.GetPlayerID());
            Assert.Equal("https://store.example.com/frostivo", StoreLink());

            // No restart is needed: once the backend can be reached, the running game creates its
            // player and takes the served settings.
            run.Game.Backend.IsReachable = true;
            run.Game.RunFor(3);
            Assert.True(Hubrix.Server.GetHasAuthPlayer());
            Assert.Equal("https://served.example.com/", StoreLink());
        });

    /// <summary>
    /// The first case is a plain refusal. The second claims success with code 201, but its order
    /// names "x" without bringing a record, so there is no player to take and the error is reported
    /// as -2.
    /// </summary>
    [Theory]
    [InlineData("""{"message":"Full","status":409}""", "code: 409, status: Full")]
    [InlineData(
        """{"response":"{\"status\":{\"code\":201},\"resources\":{\"order\":[\"x\"]}}"}""",
        "code: -2, status: none"
    )]
    public void AFailedCreationIsTriedAgainAtTheNextStartWithTheGroupsKept(string answer, string report)
    {
        Fresh.Run(
            m_folder.Path,
            answer,
            report,
            static (folder, answer, report) =>
            {
                using var run = new Run(
                    WithABTests(folder),
                    backend => backend.Misbehave = _ => Misbehaviour.Garbage(answer)
                );
                run.Game.RunToMainScene();
                Assert.False(Hubrix.Server.GetHasAuthPlayer());
                Assert.True(run.Game.HasLogged("NewPlayerError " + report));
                // "square" is the second group of "tins" and is sent as "B". The test closed to
                // players and the one without an ID send nothing.
                Assert.Equal(
                    """{"tins":"B"}""",
                    Assert.Single(run.UserRequests).Payload["client_ab_groups"]!.ToJsonString()
                );
                run.Game.Quit();
            }
        );
        Fresh.Run(
            m_folder.Path,
            static folder =>
            {
                using var run = new Run(WithABTests(folder));
                run.Game.RunUntil(Hubrix.Server.GetHasAuthPlayer);
                // The groups went out with the failed attempt and are not sent again, yet the game
                // still knows its group from the saved data.
                Assert.False(run.UserRequests[0].Payload.ContainsKey("client_ab_groups"));
                Assert.Equal("square", Hubrix.Server.GetClientABGroupIDFromTestID("tins"));
                Assert.Null(Hubrix.Server.GetClientABGroupIDFromTestID("closed"));
            }
        );
    }

    /// <summary>
    /// The token is broadcast twice but causes one PUT. That is also the only PUT of the run, so
    /// the advertising ID of zeros brought no update of its own.
    /// </summary>
    [Fact]
    public void ANewPushTokenIsSentOnceAndAnAdvertisingIdOfZerosNever() =>
        Fresh.Run(static () =>
        {
            using var run = new Run(new() { Device = new() { AdvertisingId = Guid.Empty.ToString() } });
            for (var i = 0; i < 2; i++)
            {
                run.Game.RunFor(2);
                Scene
                    .Find<AppDelegateLoudspeaker>()!
                    ._BroadcastUIApplicationDidRegisterForRemoteNotificationsNotification("token");
            }
            run.Game.RunFor(2);

            var update = Assert.Single(run.UserRequests, request => request.Method == "PUT");
            Assert.Equal("token", (string?)update.Args["push_notification_token"]);
        });

    [Theory]
    [InlineData("https://store.example.com/new", 1)]
    [InlineData("file:///etc/passwd", 0)]
    public void AnOutdatedVersionIsLedToTheStore(string link, int opened) =>
        Fresh.Run(
            link,
            opened,
            static (link, opened) =>
            {
                using var run = new Run(
                    new() { Settings = $$$"""{"links": {"appstoreAndroidURL": "{{{link}}}"}}""" },
                    backend => backend.Misbehave = _ => Misbehaviour.Status(426)
                );
                run.Game.RunToMainScene();
                run.Game.RunToPopUp<PopupForceUpgrade>();
                run.Game.Press("Update");
                // Repeating the link 0 times gives an empty list, so one check covers both cases.
                Assert.Equal(Enumerable.Repeat(new Uri(link), opened), run.Game.OpenedLinks);
            }
        );

    [Fact]
    public void AnOutdatedVersionIsToldAtOnceWhenNoSplashIsLeftToComplete() =>
        Fresh.Run(static () =>
        {
            using var run = new Run(new(), backend => backend.Misbehave = _ => Misbehaviour.Status(426));
            // Removes the splash screen before it completes, so the notice has to appear without
            // waiting for it.
            Scene.Find<SplashScreenInterface>()!.DestroyNow();
            run.Game.RunToPopUp<PopupForceUpgrade>();
        });

    [Fact]
    public void TheBackButtonPutsAwayTheNoticeOfAnOutdatedVersion() =>
        Fresh.Run(static () =>
        {
            using var run = new Run(new(), backend => backend.Misbehave = _ => Misbehaviour.Status(426));
            run.Game.RunToMainScene();
            run.Game.RunToPopUp<PopupForceUpgrade>();
            run.Game.PressBack();
            run.Game.RunFor(1);
            Assert.Null(Scene.Find<PopupForceUpgrade>());
        });

    static string? StoreLink() => Hubrix.GameSettings.GetGameSettings()!.links!.appstoreAndroidURL;

    /// <summary>
    /// Returned as an action because the backend exists only once Run's boot hook is called; the
    /// link must be in place before the game asks for its settings.
    /// </summary>
    static Action<LocalBackend> ServeStoreLink(string link) =>
        backend => backend.Content.Settings["links"]!["appstoreAndroidURL"] = link;

    static Launch WithABTests(string folder)
    {
        // A weight of 0 means "round" is never drawn, so the outcome is "square" each time and the
        // tests do not depend on chance.
        List<ClientABTestGroup> groups =
        [
            new() { clientID = "round", weight = 0 },
            new() { clientID = "square", weight = 3 },
        ];
        // One test that takes players, one that is closed to new ones and one without an ID; only
        // the first may give the player a group.
        List<ClientABTest> tests =
        [
            new() { quentorID = "tins", groups = groups },
            new()
            {
                quentorID = "closed",
                groups = groups,
                assignPlayers = false,
            },
            new() { groups = groups },
        ];
        return new()
        {
            DataFolder = folder,
            EditBootstrap = boot => boot.m_serverInterface.m_clientAB = new() { clientABTests = tests },
        };
    }

    /// <summary>The whole game over a socket, with what it said and asked about its player.</summary>
    sealed class Run : IDisposable
    {
        /// <summary>
        /// Stays null until the boot hook has run, so Dispose has to allow for a start that failed
        /// before then.
        /// </summary>
        LoopbackNetwork? m_network;

        public Run(Launch launch, Action<LocalBackend>? prepare = null) =>
            Game = Game.Start(
                launch with
                {
                    BeforeBoot = game =>
                    {
                        // The backend is prepared before the network opens and the hooks are set
                        // before boot, so the first request already meets the intended answers and
                        // is recorded. The lists exist by then, because property initialisers run
                        // before the constructor's body.
                        prepare?.Invoke(game.Backend);
                        m_network = new LoopbackNetwork(game.Host);
                        game.Backend.Received += Note;
                        ServerEvents.NewPlayer += player => Announced.Add("new " + player.objectID);
                        ServerEvents.GotPlayer += player => Announced.Add("got " + player.objectID);
                    },
                }
            );

        public Game Game { get; }
        public List<string> Announced { get; } = [];
        public List<BackendRequest> UserRequests { get; } = [];

        public void Dispose()
        {
            // The network was opened on the game's host, so it is closed before the game goes.
            m_network?.Dispose();
            Game.Dispose();
        }

        void Note(HttpQuery query)
        {
            // Matches "users" as the first part of the path with anything after it, so both
            // creation and later calls on one player are kept.
            if (BackendRequest.PathOf(query) is ["users", ..])
                UserRequests.Add(new BackendRequest(query));
        }
    }
}
