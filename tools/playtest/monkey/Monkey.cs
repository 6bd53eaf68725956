using System.Text.Json;
using TextWriter = System.IO.TextWriter;

namespace Frostivo.Playtest;

/// <summary>
/// Plays at random for a stretch of game time, quitting or being killed now and then, and then checks that a careful
/// baker can still finish a level on what was left behind.
/// </summary>
public static class Monkey
{
    const double SHORTEST_LEG = 45;
    const double LONGEST_LEG = 240;
    const double LONGEST_TIME_AWAY = 2 * 24 * 3600;

    /// <summary>Reports what was reached, and returns the exit code: not 0 after a fault, a stuck level or negative coins.</summary>
    public static int Run(int seed, double minutes, TextWriter output)
    {
        var folder = Directory.CreateTempSubdirectory("frostivo-monkey-");
        try
        {
            return Play(seed, minutes * 60, folder.FullName, output);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static int Play(int seed, double seconds, string folder, TextWriter output)
    {
        var random = new Random(seed);
        var (data, report) = (Path.Combine(folder, "data"), Path.Combine(folder, "leg.json"));
        var calendar = MonkeyLeg.FIRST_CALENDAR;
        SortedSet<string> reached = [];
        var (played, legs) = (0.0, 0);
        MonkeyLeg.Report? last = null;

        while (last?.Failure is null && (last is null || !last.IsFinal))
        {
            var length = Math.Min(SHORTEST_LEG + random.NextDouble() * (LONGEST_LEG - SHORTEST_LEG), seconds - played);
            var orders = new MonkeyLeg.Orders(
                data,
                report,
                Seed: random.Next(),
                Seconds: Math.Max(length, 0),
                IsFinal: played + length >= seconds,
                Calendar: calendar
            );
            File.Delete(report);
            FreshProcess.Run(["monkey-leg", "--orders", JsonSerializer.Serialize(orders)]);
            last = File.Exists(report)
                ? JsonSerializer.Deserialize<MonkeyLeg.Report>(File.ReadAllText(report))
                : new MonkeyLeg.Report([], calendar, 0, IsFinal: true, "The leg ended without a report.");
            reached.UnionWith(last!.Reached);
            (played, legs) = (played + last.Seconds, legs + 1);
            calendar = last.Calendar.AddSeconds(random.NextDouble() * LONGEST_TIME_AWAY);
        }

        output.WriteLine($"seed {seed}: {played / 60:0.0} minutes of game time in {legs} runs of the game");
        output.WriteLine($"reached: {string.Join(", ", reached)}");
        if (last.Failure is { } failure)
        {
            output.WriteLine($"FAILED: {failure}");
            return 1;
        }
        output.WriteLine("then a careful baker finished a level");
        return 0;
    }
}
