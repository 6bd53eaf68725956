using System.Text.Json.Nodes;
using Frostivo.Playtest;
using static GameManager;

namespace Frostivo.Tests.Bakery.Game.Ui;

using Game = Frostivo.Playtest.Game;

/// <summary>Short cuts to the screens, for tests that don't need a cake.</summary>
static class Stations
{
    /// <summary>At the worktop of the first level with icing, with that stage set up.</summary>
    public static Game At(StageType stage, string? settings = null, bool offline = false)
    {
        var game = Game.Start(
            new()
            {
                Level = Game.FirstLevelWith("icing"),
                Settings = Plain(settings),
                Offline = offline,
            }
        );
        game.StartLevel();
        if (stage != StageType.DOUGH)
        {
            GameManager.Instance.SetCurrentStage(stage);
            GameManager.Instance.SetUpStage();
            game.RunFor(0.6);
        }
        return game;
    }

    /// <summary>In the shop, before the first cake for the shelves.</summary>
    public static Game BeforeShopLevel()
    {
        var levels = Frostivo
            .Content.Configs.LevelDocuments()
            .Select(document => (string?)document.Value!["level_type"])
            .OfType<string>();
        var game = Game.Start(new() { Level = levels.ToList().IndexOf(SHOP_DEFINE), Settings = Plain(null) });
        game.RunToShop();
        return game;
    }

    /// <summary>The settings, without the billionaire getting in the way.</summary>
    static string Plain(string? settings)
    {
        var patch = JsonNode.Parse(settings ?? "{}")!;
        patch["billionaireSettings"] = new JsonObject { ["enabled"] = false };
        return patch.ToJsonString();
    }
}
