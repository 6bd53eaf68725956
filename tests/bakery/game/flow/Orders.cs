using System.Text.Json.Nodes;
using Frostivo.Playtest;

namespace Frostivo.Tests.Bakery.Game.Flow;

using Game = Frostivo.Playtest.Game;

/// <summary>Starts the game with levels made for the test.</summary>
static class Orders
{
    public const string ORDER_ID = "frostivo_terrainicing_level_order";

    /// <summary>Every level is the game's first cake, with these of "glaze", "icing" and "topping".</summary>
    public static Game Start(string ingredients, Launch? launch = null) =>
        Booted.Start(
            (launch ?? new()) with
            {
                EditLevels = documents =>
                {
                    var level = Keep(documents, 1)[0];
                    foreach (var kind in new[] { "glaze", "icing", "topping" })
                        level[$"{kind}_prefab_reference_id"] = ingredients.Contains(kind)
                            ? documents[$"{kind}_terrainicing_frostivo_prefab_order"]!["ordered_reference_ids"]![
                                0
                            ]!.DeepClone()
                            : "";
                },
            }
        );

    /// <summary>Cuts the level order down to its start, and returns the levels that are left.</summary>
    public static List<JsonNode> Keep(JsonObject documents, int count)
    {
        var ids = documents[ORDER_ID]!["ordered_level_ids"]!.AsArray();
        ids.RemoveRange(count, ids.Count - count);
        return [.. ids.Select(id => documents[(string)id!]!)];
    }

    /// <summary>Chooses an ingredient that the customer didn't ask for.</summary>
    public static void PickAnother(Game game) => Pick(game, swatch: 1);

    /// <summary>Presses a swatch of the open picker; these orders ask for the first.</summary>
    public static void Pick(Game game, int swatch)
    {
        game.Press(
            Scene.FindAll<ColourButton>().Single(button => button.GetIndex() == swatch).Owner.FindInTree<Button>()!
        );
        game.RunFor(1);
    }
}
