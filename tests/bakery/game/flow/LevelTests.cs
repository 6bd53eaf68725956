/*
 * Checks how LevelManager turns the level documents into playable levels when they run out, are
 * incomplete, change during play or are missing altogether. Most tests edit the documents before
 * the game boots and then ask the manager for its level, its count or the next ones. Two of them
 * send a further request while the game runs, to see what a new answer may change. The last one
 * needs no level and draws names from RandomAINameManager.
 */
using Frostivo.Playtest;
using VLGameplay;

namespace Frostivo.Tests.Bakery.Game.Flow;

using Game = Frostivo.Playtest.Game;

public sealed class LevelTests
{
    /// <summary>
    /// Three levels are kept and the indexes -1 to 5 are asked for. With 2 repeated, index 3 gives
    /// 1, 4 gives 2 and 5 gives 1 again. With 0 the last level stays, and with 5, more than there
    /// are, each index past the end gives the first. An index below zero also gives the first.
    /// </summary>
    [Theory]
    [InlineData(2, "0 0 1 2 1 2 1")]
    [InlineData(0, "0 0 1 2 2 2 2")]
    [InlineData(5, "0 0 1 2 0 0 0")]
    public void NumbersPastTheEndGoRoundTheLastLevels(int repeated, string indexes) =>
        Fresh.Run(
            repeated,
            indexes,
            static (repeated, indexes) =>
            {
                using var game = Booted.Start(
                    new()
                    {
                        Settings = $$"""{ "gameplaySettings": { "repeatLastXLevels": {{repeated}} } }""",
                        EditLevels = documents => Orders.Keep(documents, 3),
                    }
                );
                Assert.Equal(
                    indexes,
                    string.Join(' ', Enumerable.Range(-1, 7).Select(LevelManager.Instance.GetRepeatedLevelIndex))
                );
            }
        );

    [Fact]
    public void LevelsThatAreMissingOrCannotBeSuppliedArePassedOver() =>
        Fresh.Run(static () =>
        {
            using var game = Booted.Start(
                new()
                {
                    EditLevels = documents =>
                    {
                        var levels = Orders.Keep(documents, 5);
                        // Keep hands back the nodes inside the documents, so writing to them
                        // changes what the game will load.
                        for (var i = 0; i < levels.Count; i++)
                            (levels[i]["name"], levels[i]["level_type"]) = ($"{i}", i == 3 ? "shop" : "customer");
                        // Level 0 stays in the order but loses its document. Levels 1 and 2 name
                        // an image and a tray that do not exist. Level 3 lacks its image too, but
                        // as a "shop" level it can still be played.
                        documents.Remove((string)levels[0]["object_id"]!);
                        (levels[1]["image_client_id"], levels[2]["tray_client_id"], levels[3]["image_client_id"]) = (
                            "lost",
                            "lost",
                            "lost"
                        );
                        documents.Remove("ZPRX_frostivo_prefab_reference_29");
                    },
                }
            );
            var levels = LevelManager.Instance;
            // The count is 4 because only the level without a document is dropped. Levels 1 and 2
            // still count but are passed over, so "3" is played while the level number stays 0.
            Assert.Equal(
                (4, "3", 0),
                (levels.CurrentLevel.GetLevelCount(), Game.Level.levelName, GameProgressManager.CurrentLevel)
            );
            // A reference without its document has to be left out, since a null among the icings
            // would reach whoever walks the list.
            Assert.DoesNotContain(levels.CurrentLevel.GetIcings(), icing => icing is null);

            // The two calls belong together: the first hands out "1" and "2", and the second goes
            // on to "4", past the "3" that is already set up.
            Assert.Equal(["1", "2"], levels.GetNextLevels(2).Select(level => level.levelName));
            Assert.Equal(["4"], levels.GetNextLevels(1).Select(level => level.levelName));
            // Index 1 is level "2" among the four left. It cannot be supplied, so the search goes
            // on to "3" and still reports success.
            Assert.True(levels.SetUpLevel(1));
            Assert.Equal("3", Game.Level.levelName);
        });

    /// <summary>
    /// The limit reaches the level under way only if its name is unchanged. Under another name the
    /// new data is refused and the old limit holds.
    /// </summary>
    [Theory]
    [InlineData("dough_time_limit_ms", 7)]
    [InlineData("name", 0)]
    [InlineData(Orders.ORDER_ID, 0)]
    public void FreshDataUpdatesTheLevelUnderWayButNeverExchangesOrLosesIt(string changed, int newLimit) =>
        Fresh.Run(
            changed,
            newLimit,
            static (changed, newLimit) =>
            {
                using var game = Booted.Start();
                game.RunFor(6);
                var data = LevelManager.Instance.CurrentLevel;
                var (count, name, limit) = (
                    data.GetLevelCount(),
                    Game.Level.levelName,
                    GameManager.Instance.DrawingTimeLimit()
                );

                var documents = game.Backend.Content.LevelDocuments;
                var served = documents[Game.Level.objectID!]!;
                (served["dough_time_limit_ms"], served["updated_on"]) = (7999, long.MaxValue);
                if (changed == "name")
                    served["name"] = "another";
                // Documents are keyed by id, so this removes something only when the order's id is
                // given; for the other two cases it does nothing.
                documents.Remove(changed);
                data.SendLevelRequest();
                game.RunFor(2);

                Assert.Equal((count, name), (data.GetLevelCount(), Game.Level.levelName));
                if (changed != Orders.ORDER_ID)
                    Assert.Equal(newLimit > 0 ? newLimit : limit, GameManager.Instance.DrawingTimeLimit());
            }
        );

    // An answer that lacks one ingredient order still gives the others, and still tells the game that levels came.
    [Fact]
    public void AMissingOrderOfOneIngredientLeavesTheOthersAndTheNewsOfTheLevels() =>
        Fresh.Run(static () =>
        {
            var announced = 0;
            // The listener is added before the boot so that news of levels arriving during the
            // boot is counted too.
            using var game = Booted.Start(
                new()
                {
                    EditLevels = documents => documents.Remove("glaze_terrainicing_frostivo_prefab_order"),
                    BeforeBoot = _ => GameplayEvents.NewLevels += () => announced++,
                }
            );
            var data = LevelManager.Instance.CurrentLevel;
            Assert.Empty(data.GetGlazings());
            Assert.NotEmpty(data.GetIcings());
            Assert.NotEmpty(data.GetToppings());
            Assert.True(announced > 0);

            game.RunFor(6);
            // The count starts again here, so the 2 below belongs to this one request.
            announced = 0;
            data.SendLevelRequest();
            game.RunFor(2);
            Assert.Equal(2, announced);
        });

    [Fact]
    public void WithNoLevelListTheFallbackLevelPlaysToItsEnd() =>
        Fresh.Run(static () =>
        {
            using var game = Booted.Start(
                new()
                {
                    Offline = true,
                    Settings = """{ "gameplaySettings": { "displayDoughBar": true } }""",
                    EditLevels = documents => documents.Clear(),
                }
            );
            // With no documents there is nothing to hand out or set up, and both calls must say so
            // without throwing.
            Assert.Empty(LevelManager.Instance.GetNextLevels(3));
            Assert.False(LevelManager.Instance.SetUpLevel(0));

            game.PlayTo(GameManager.StageType.GLAZING);
            var hasPoured = false;
            GameplayEvents.StartDrawing += () => hasPoured = true;
            game.Decorate();
            Assert.True(hasPoured);

            // The fallback level is already at its glazing, and PlayLevel carries it on from there
            // to its end.
            var result = game.PlayLevel();
            Assert.Equal(("client_fallback_level", "customer", 3), (result.Name, result.Type, result.Stars));
            Assert.Equal(1, GameProgressManager.CurrentLevel);
        });

    [Fact]
    public void NamesAreHandedOutOnceEachFromOneCursor() =>
        Fresh.Run(static () =>
        {
            using var host = new Frostivo.Engine.Headless.HeadlessHost();
            RandomAINameManager.ShuffleList(7);
            List<string> names = [.. Enumerable.Range(0, 255).Select(_ => RandomAINameManager.GetRandomName())];
            Assert.Distinct(names);

            List<string> restricted =
            [
                .. Enumerable.Range(0, 270).Select(_ => RandomAINameManager.GetRandomNameRestricted()),
            ];
            Assert.Distinct(restricted);
            // Both methods move the same cursor. After 255 and then 270 draws it is back where it
            // began, so the first name comes again.
            Assert.Equal(names[0], RandomAINameManager.GetRandomName());
        });
}
