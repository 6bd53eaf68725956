using System.Text.Json;
using Frostivo.Engine.Headless;
using VLGameplay;

namespace Frostivo.Playtest;

/// <summary>One run of the game within a monkey's play: random play from a start to a quit or a kill.</summary>
public static class MonkeyLeg
{
    /// <summary>The calendar of a new installation, as on the stepped clock.</summary>
    public static readonly DateTimeOffset FIRST_CALENDAR = new SteppedClock().UtcNow;

    /// <param name="Seconds">How much game time to play at random, pauses not counted.</param>
    /// <param name="IsFinal">Whether a careful baker then finishes a level, in place of a quit or a kill.</param>
    /// <param name="Calendar">The date and time at which the game starts.</param>
    public sealed record Orders(
        string DataFolder,
        string ReportFile,
        int Seed,
        double Seconds,
        bool IsFinal,
        DateTimeOffset Calendar
    );

    /// <param name="Reached">The stages, screens, pop-ups and adverts that were seen.</param>
    /// <param name="Failure">A fault, a stuck level or negative coins; null when all went well.</param>
    public sealed record Report(
        string[] Reached,
        DateTimeOffset Calendar,
        double Seconds,
        bool IsFinal,
        string? Failure
    );

    /// <summary>Plays as ordered, writes the report, and returns the exit code.</summary>
    public static int Run(string ordersJson)
    {
        var orders = JsonSerializer.Deserialize<Orders>(ordersJson)!;
        var report = Play(orders);
        File.WriteAllText(orders.ReportFile, JsonSerializer.Serialize(report));
        return report.Failure is null ? 0 : 1;
    }

    static Report Play(Orders orders)
    {
        Game? game = null;
        Whims? whims = null;
        string? failure = null;
        try
        {
            game = Game.Start(
                new Launch
                {
                    DataFolder = orders.DataFolder,
                    Seed = orders.Seed,
                    BeforeBoot = booting => booting.Clock.UtcNow = orders.Calendar,
                }
            );
            whims = new Whims(game, new Random(orders.Seed));
            while (whims.SecondsPlayed < orders.Seconds)
                whims.Next();

            if (orders.IsFinal)
                whims.FinishALevel();
            else if (whims.WouldQuit())
                game.Quit();
        }
        catch (Exception problem)
        {
            failure = Describe(problem, game, whims);
        }

        var calendar = game?.Clock.UtcNow ?? orders.Calendar;
        string[] reached = [.. whims?.Reached ?? []];
        var seconds = whims?.SecondsPlayed ?? 0;
        try
        {
            // Like a killed process, this saves nothing that the game hadn't saved already.
            game?.Dispose();
        }
        catch (InvalidOperationException problem)
        {
            failure ??= problem.ToString();
        }
        return new Report(reached, calendar, seconds, orders.IsFinal, failure);
    }

    static string Describe(Exception problem, Game? game, Whims? whims)
    {
        var where = whims is null ? "while starting" : $"after {whims.SecondsPlayed:0} s, {whims.Situation}";
        var fault = game?.LogEntries.FirstOrDefault(entry => entry.Level == LogLevel.Fault);
        return fault is not null ? $"a fault {where}: {fault}" : $"{where}: {problem}";
    }
}
