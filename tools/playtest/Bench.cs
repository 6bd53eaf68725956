/*
 * Times the frames of a few played levels and prints a table with a row for each stage. Run starts
 * the game and lets Watch hook its events, after which PlayLevel drives the frames. Each frame is
 * filed under m_interlude or, while that is null, under the game's own stage. Report sums up the
 * lists and decides the exit code.
 */
using System.Diagnostics;
using static CameraController;

namespace Frostivo.Playtest;

/// <summary>Plays in a real window as fast as it can, and reports how long the frames of each stage took.</summary>
public sealed class Bench
{
    const double BUDGET_MS = 1000.0 / Time.FRAMES_PER_SECOND;

    readonly OrderedDictionary<string, List<Frame>> m_stages = [];
    string? m_interlude = "start-up";

    /// <summary>Returns the exit code: not 0 if a stage's average falls short of the game's frame rate.</summary>
    public static int Run(Launch launch, int levels, TextWriter output)
    {
        var bench = new Bench();
        using var game = Game.Start(launch with { InWindow = true });
        Rehearsal.Start();
        // Game.Start has already run the first frame, so that one isn't measured.
        bench.Watch(game);
        for (var i = 0; i < levels; i++)
            game.PlayLevel();
        return bench.Report(output) ? 0 : 1;
    }

    void Watch(Game game)
    {
        GameplayEvents.GameStarted += () => m_interlude = "shop";
        GameplayEvents.StartBaking += () => m_interlude = "baking";
        GameplayEvents.EndBaking += () => m_interlude = "cutting";
        GameplayEvents.EndStageEvent += _ => m_interlude = null;
        GameplayEvents.CameraTransition += (type, _) =>
            m_interlude = type == CameraTransitionType.TO_SHOP ? "hand-over" : null;

        var (start, allocated) = (0L, 0L);
        game.FrameStarting += () =>
            (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        game.FrameEnded += () =>
        {
            // Taken before Present, so that it leaves out the drawing into the window, which the
            // frame's total includes.
            var logic = Stopwatch.GetElapsedTime(start);
            game.Present();
            // Read as the frame ends, so a frame that changes the stage counts towards the new
            // one.
            var stage = m_interlude ?? Game.Stage.ToString().ToLowerInvariant();
            m_stages.TryAdd(stage, []);
            m_stages[stage]
                .Add(
                    new(
                        Stopwatch.GetElapsedTime(start).TotalMilliseconds,
                        logic.TotalMilliseconds,
                        GC.GetAllocatedBytesForCurrentThread() - allocated
                    )
                );
        };
    }

    bool Report(TextWriter output)
    {
        output.WriteLine("stage       frames  mean ms   95% ms  worst ms  logic ms  worst logic  KB a frame");
        var holdsRate = true;
        foreach (var (stage, frames) in m_stages)
        {
            // Sorted for the percentile and the worst: of 200 times, the 95% figure is at index
            // 190 and the worst is the last. No list is empty, since a stage is added along with
            // its first frame.
            double[] times = [.. frames.Select(frame => frame.Milliseconds).Order()];
            // Start-up gets its row, but can't fail the run.
            var isSlow = times.Average() > BUDGET_MS && stage != "start-up";
            holdsRate &= !isSlow;
            output.WriteLine(
                $"{stage, -10} {times.Length, 7} {times.Average(), 8:0.0} {times[times.Length * 95 / 100], 8:0.0} {times[^1], 9:0.0} "
                    + $"{frames.Average(frame => frame.Logic), 9:0.0} {frames.Max(frame => frame.Logic), 12:0.0} "
                    + $"{frames.Average(frame => frame.Bytes) / 1024, 11:0}{(isSlow ? "  too slow" : "")}"
            );
        }
        return holdsRate;
    }

    readonly record struct Frame(double Milliseconds, double Logic, long Bytes);
}
