using System.Diagnostics;
using static CameraController;

namespace Frostivo.Playtest;

/// <summary>What one frame cost; the times are in milliseconds.</summary>
/// <param name="Work">From its start until it was in the window.</param>
/// <param name="Logic">The part of that before the screen was drawn.</param>
/// <param name="Processor">Summed over all threads, which a busy machine distorts far less.</param>
readonly record struct Frame(
    string Stage,
    double Work,
    double Logic,
    double Processor,
    long Bytes,
    int FullCollections,
    bool IsPiping
);

/// <summary>Draws every frame of a game into its window from now on, and records what each cost.</summary>
sealed class FrameLog
{
    const int OLDEST_GENERATION = 2;

    /// <summary>The frames in which a level was set out, whose cost is one of a kind and not a stage's.</summary>
    public const string SETTING_OUT = "setting out";

    readonly Game m_game;
    string? m_interlude = "shop";
    bool m_isSettingOut;
    (long Time, TimeSpan Processor, long Bytes, int Collections) m_start;

    public FrameLog(Game game)
    {
        m_game = game;
        GameplayEvents.GameStarted += () => (m_interlude, m_isSettingOut) = ("shop", true);
        GameplayEvents.StartBaking += () => m_interlude = "baking";
        GameplayEvents.EndBaking += () => m_interlude = "cutting";
        GameplayEvents.EndStageEvent += _ => m_interlude = null;
        GameplayEvents.CameraTransition += (type, _) =>
            m_interlude = type == CameraTransitionType.TO_SHOP ? "hand-over" : null;
        game.FrameStarting += () => m_start = Counters();
        game.FrameEnded += Finish;
    }

    public List<Frame> Frames { get; } = new(capacity: 1 << 14);

    public static double Percentile(IEnumerable<Frame> frames, int percent)
    {
        double[] times = [.. frames.Select(frame => frame.Work).Order()];
        return times[(times.Length * percent + 99) / 100 - 1];
    }

    static (long Time, TimeSpan Processor, long Bytes, int Collections) Counters() =>
        (
            Stopwatch.GetTimestamp(),
            Environment.CpuUsage.TotalTime,
            GC.GetAllocatedBytesForCurrentThread(),
            GC.CollectionCount(OLDEST_GENERATION)
        );

    void Finish()
    {
        var logic = Stopwatch.GetElapsedTime(m_start.Time);
        m_game.Present();
        var end = Counters();
        var isInPlay = Scene.Name == Content.MainScene.NAME;
        var stage =
            !isInPlay ? "splash"
            : m_isSettingOut ? SETTING_OUT
            : m_interlude ?? Game.Stage.ToString().ToLowerInvariant();
        m_isSettingOut = false;
        Frames.Add(
            new Frame(
                stage,
                Stopwatch.GetElapsedTime(m_start.Time, end.Time).TotalMilliseconds,
                logic.TotalMilliseconds,
                (end.Processor - m_start.Processor).TotalMilliseconds,
                end.Bytes - m_start.Bytes,
                end.Collections - m_start.Collections,
                isInPlay && m_game.Nozzle.IsDrawing
            )
        );
    }
}
