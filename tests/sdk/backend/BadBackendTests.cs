/*
 * Starts the whole game with no backend, with one that answers badly, or with damaged cache files,
 * and checks that a level from the built-in content still comes up. The tests differ in how they
 * start and what they break, and share the final check on the current level's id. The cache test
 * uses one data folder for two runs, so that the second finds what the first has left.
 */
using System.Text.Json.Nodes;
using Frostivo.Desktop;
using Frostivo.Engine.Headless;
using Frostivo.Playtest;
using Frostivo.Services.Backend;
using VLCore;

namespace Frostivo.Tests.Sdk.Backend;

/// <summary>The whole game, when the backend or the cache lets it down.</summary>
public sealed class BadBackendTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test case, so cases never share this
    /// folder.
    /// </summary>
    readonly TempFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    [Fact]
    public void TheOfflineOptionReachesTheShopOnBuiltInContent() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            GameSetup.Start(host.Host, new GameOptions { IsOffline = true });
            host.RunUntil(() => Scene.Find<StartScreen>() is not null);
            host.RunFor(2);

            // Offline there is nobody to create a player, and the game must reach the shop without
            // one.
            Assert.False(Hubrix.Server.GetHasAuthPlayer());
            Assert.NotNull(Velora.GetGameSettings()!.gameplaySettings);
            AssertPlaysAShippedLevel();
        });

    [Theory]
    [InlineData("stall")]
    [InlineData("cut short")]
    [InlineData("""{"hits": [], "order": {}, "helper_objects": 3, "settings": 7}""")]
    [InlineData("""{"hits": {"a": {"object_type": "player"}}, "order": ["a", "missing", null]}""")]
    [InlineData("""{"settings": {"gameID": "frostivo", "updated_on": 1, "levelSettings": 5, "adSettings": []}}""")]
    public void ALevelStartsWhateverEveryEndpointAnswers(string answer) =>
        Fresh.Run(
            answer,
            static answer =>
            {
                using var game = Game.Start();
                // Apart from the two named faults, the text is wrapped in a valid success
                // envelope, so the client accepts the answer and meets the odd shapes only when it
                // reads the contents.
                var misbehaviour = answer switch
                {
                    "stall" => Misbehaviour.Stall,
                    "cut short" => Misbehaviour.CutShort,
                    _ => Misbehaviour.Garbage(Envelope.Success(JsonNode.Parse(answer)!.AsObject()).Text),
                };
                // Creating the player is spared, because the test also expects a player to be
                // there; every other path gets the misbehaviour.
                game.Backend.Misbehave = query => BackendRequest.PathOf(query) is ["users"] ? null : misbehaviour;
                using var network = new LoopbackNetwork(game.Host);

                game.StartLevel();

                Assert.True(Hubrix.Server.GetHasAuthPlayer());
                AssertPlaysAShippedLevel();
            }
        );

    [Fact]
    public void WithBothCacheFilesDamagedTheSamePlayerPlaysOnOffline()
    {
        var id = Fresh.Get(
            m_folder.Path,
            static folder =>
            {
                using var game = Booted.Start(new() { DataFolder = folder });
                game.Quit();
                return Hubrix.Server.GetPlayerID()!;
            }
        );
        // One file is empty and the other is no archive, so neither generation can be read.
        File.WriteAllBytes(m_folder["zandor_cache.dat.gz1"], []);
        File.WriteAllText(m_folder["zandor_cache.dat.gz2"], "garbled");

        Fresh.Run(
            m_folder.Path,
            id,
            static (folder, id) =>
            {
                // Offline, no new player can be had from the backend, so an equal id must come
                // from what the first run kept outside the two cache files.
                using var game = Game.Start(new() { DataFolder = folder, Offline = true });
                game.RunToShop();

                Assert.True(game.HasLogged("zandor_cache.dat.gz2 is damaged"));
                Assert.Equal(id, Hubrix.Server.GetPlayerID());
                AssertPlaysAShippedLevel();
            }
        );
    }

    static void AssertPlaysAShippedLevel() =>
        Assert.StartsWith("frostivo_level_", LevelManager.Instance.CurrentLevelData.objectID);
}
