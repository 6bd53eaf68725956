using System.Diagnostics;

namespace Frostivo.Playtest;

/// <summary>How much faster than real time the first levels are played without a window.</summary>
static class HeadlessTrial
{
    const int LEVELS = 4;

    public static void Run(Figures figures)
    {
        var watch = Stopwatch.StartNew();
        using var game = Game.Start();
        for (var i = 0; i < LEVELS; i++)
            game.PlayLevel();
        figures.AtLeast(20, "headless_speedup", game.Clock.Seconds / watch.Elapsed.TotalSeconds);
    }
}
