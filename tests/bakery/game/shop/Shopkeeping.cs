using System.Text.Json.Nodes;
using Frostivo.Playtest;
using VLGameplay;

namespace Frostivo.Tests.Bakery.Game.Shop;

using Game = Frostivo.Playtest.Game;

/// <summary>
/// A shop with round numbers: a three-star cake earns 50 coins a minute, for ten minutes. Its videos all come from the
/// ad network, never from a house advert.
/// </summary>
static class Shopkeeping
{
    const string ROUND_NUMBERS = """
        {
          "gameplaySettings": { "bakeDisplayTime": 600000, "minOfflineEarnings": 60000 },
          "levelSettings": { "baseAmountForShopEarnings": 50, "levelMultiplierForShopEarnings": 1, "percentFor1StarBake": 0.25 },
          "shelfSettings": { "startingDisplayShelves": 3, "earnCoinEveryX": 60000, "shelfCakeEarningMulti": 1 },
          "levelUnlockSettings": { "initialValue": 100, "levelMult": 50 },
          "xPromoSettings": null
        }
        """;

    public static long Coins => SimpleBank.Instance.Money;

    public static List<Shelf> Shelves => [.. Scene.FindAll<Shelf>().OrderBy(shelf => shelf.GetIndex())];

    /// <summary>A letter a shelf: Cake, open, Video button, video without its button, or a dot when locked.</summary>
    public static string Wall => string.Concat(Shelves.Select(Letter));

    /// <param name="changes">Settings that replace the round numbers, key by key within a group.</param>
    /// <param name="folder">Where the saves are.</param>
    /// <param name="minute">How far the calendar is past its usual start.</param>
    public static Game Open(string changes = "{}", string? folder = null, double minute = 0)
    {
        var settings = JsonNode.Parse(ROUND_NUMBERS)!.AsObject();
        foreach (var (group, values) in JsonNode.Parse(changes)!.AsObject())
        {
            foreach (var (key, value) in values!.AsObject())
                (settings[group] ??= new JsonObject())[key] = value?.DeepClone();
        }
        var game = Booted.Start(
            new()
            {
                Settings = settings.ToJsonString(),
                DataFolder = folder,
                BeforeBoot = game => game.Clock.UtcNow += TimeSpan.FromMinutes(minute),
            }
        );
        game.RunUntil(() => Shelves.Count > 0);
        return game;
    }

    /// <summary>Puts a cake on the next shelf, as the end of a shop level does, and tells which shelf.</summary>
    public static int Shelve(this Game game, int stars = 3)
    {
        var shelf = ShelfSpawner.Instance.GetNextFreeShelf();
        var isTaken = false;
        CakeScreenShotHelper.Instance.TakeScreenShot(
            stars,
            shelf.GetCakePoint(),
            shelf.GetIndex(),
            () => isTaken = true
        );
        game.RunUntil(() => isTaken);
        GameplayEvents.SendShelfReconfig(false);
        return shelf.GetIndex();
    }

    static char Letter(Shelf shelf) =>
        !shelf.IsFree() ? 'C'
        : shelf.m_unlockedObjects.IsActive ? 'o'
        : !shelf.m_lockedObjects.IsActive ? '.'
        : shelf.m_videoButton.IsActive ? 'V'
        : 'v';
}
