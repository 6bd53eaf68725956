using Frostivo.Content;
using Frostivo.Playtest;
using Frostivo.Tests.Bakery.Game.Flow;

namespace Frostivo.Tests.Bakery.Game.Simulation;

using Game = Frostivo.Playtest.Game;

/// <summary>Starts the game at the worktop, with an empty tin.</summary>
static class Tins
{
    public static TerrainDough Cake => TerrainDough.Instance;

    public static Game Start(string outline = "round", string? settings = null, bool showsHints = false)
    {
        var game = Booted.Start(
            new()
            {
                Settings = settings,
                EditLevels = documents =>
                {
                    var level = Orders.Keep(documents, 1)[0];
                    level["tray_client_id"] = Outlines.Named(outline).TrayId;
                    level["dough_template_client_id"] = Outlines.Named(outline).TemplateId;
                    level["icing_template_client_id"] = "";
                },
            }
        );
        game.StartLevel();
        Assert.Equal(Outlines.Named(outline).TrayId, Game.Level.trayClientID);
        Velora.SetBool("seen_cutting_ftue", !showsHints);
        return game;
    }

    /// <summary>Fills the whole tin with one stamp.</summary>
    public static void Flood() => Cake.DrawOnTerrain(Vector3.Zero, 130);

    /// <summary>The dough's height above its base; the grid is 96 wide and runs against the world.</summary>
    public static float HeightAt(float x, float z) => Cake.DoughHeightAtUV(new Vector2(0.5f) - new Vector2(x, z) / 96);

    /// <summary>Counts how often an event is raised from now on.</summary>
    public static Func<int> Count(Action<GameplayEvents.BasicDelegate> subscribe)
    {
        var count = 0;
        subscribe(() => count++);
        return () => count;
    }
}
