using System.Globalization;
using Frostivo.Playtest;
using VLAnalytics.Analytics;
using VLCore.Utils;

namespace Frostivo.Tests.Harness;

/// <summary>Starts the game as far as its main scene, and watches what it reports.</summary>
static class Booted
{
    public static Game Start(Launch? launch = null)
    {
        var game = Game.Start(launch);
        game.RunToMainScene();
        return game;
    }

    /// <summary>Fills with every analytics record that is finished from now on.</summary>
    public static List<Table> WatchRecords()
    {
        List<Table> records = [];
        DebugProvider.DebugAnalyticSent += records.Add;
        return records;
    }

    public static IEnumerable<Table> Named(this IEnumerable<Table> records, string name) =>
        records.Where(record => name.Equals(record["event_info_type"]));

    /// <summary>Some of each record's values, as they are sent, with spaces between them.</summary>
    public static IEnumerable<string> Fields(this IEnumerable<Table> records, params string[] keys) =>
        records.Select(record =>
            string.Join(' ', keys.Select(key => Convert.ToString(record[key], CultureInfo.InvariantCulture)))
        );
}
