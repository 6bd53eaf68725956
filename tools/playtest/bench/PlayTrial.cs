using System.Diagnostics;
using Frostivo.Desktop;

namespace Frostivo.Playtest;

/// <summary>A customer level with every stage, and on to the end of the next shop level, in a real window.</summary>
static class PlayTrial
{
    public static void Run(Figures figures)
    {
        using var game = Game.Start(
            new() { Level = Game.FirstLevelWith("glaze", "icing", "topping"), InWindow = true }
        );
        Rehearsal.Start(GameSetup.Code);
        var log = new FrameLog(game);
        game.RunToShop();
        log.Frames.Clear();
        while (game.PlayLevel().Type != GameManager.SHOP_DEFINE) { }

        var frames = log.Frames;
        var stages = frames.ToLookup(frame => frame.Stage);
        var piping = frames.FindAll(frame => frame.IsPiping);
        Tabulate(stages, figures);
        // Setting out a level is one frame's work, which the worst frame answers for; in a stage as short as the shop
        // it would be the percentile.
        figures.AtMost(
            33,
            "frame_p99_ms",
            stages.Where(stage => stage.Key != FrameLog.SETTING_OUT).Max(stage => FrameLog.Percentile(stage, 99))
        );
        figures.AtMost(100, "frame_max_ms", frames.Max(frame => frame.Work));
        figures.AtMost(3, "logic_mean_ms", frames.Average(frame => frame.Logic));
        figures.AtMost(32, "alloc_kb_per_frame", piping.Average(frame => frame.Bytes) / 1024);
        figures.AtMost(0, "piping_full_collections", piping.Sum(frame => frame.FullCollections));
        figures.AtMost(350, "peak_rss_mb", Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0);
    }

    static void Tabulate(ILookup<string, Frame> stages, Figures figures)
    {
        figures.Remark($"stage       frames  mean ms   99% ms  worst ms  CPU ms  logic ms  worst logic  KB a frame");
        foreach (var stage in stages)
        {
            var (work, logic) = (stage.Select(frame => frame.Work), stage.Select(frame => frame.Logic));
            var (processor, bytes) = (stage.Average(frame => frame.Processor), stage.Average(frame => frame.Bytes));
            figures.Remark(
                $"{stage.Key, -11} {stage.Count(), 6} {work.Average(), 8:0.0} {FrameLog.Percentile(stage, 99), 8:0.0} {work.Max(), 9:0.0} {processor, 7:0.0} {logic.Average(), 9:0.0} {logic.Max(), 12:0.0} {bytes / 1024, 11:0}"
            );
        }
    }
}
