namespace Frostivo.Engine;

/// <summary>Game, real and calendar time.</summary>
public static class Time
{
    /// <summary>Part of the rules, not only of the look: the dough stream counts frames.</summary>
    public const int FRAMES_PER_SECOND = 30;

    public const float PHYSICS_STEP = 1f / FRAMES_PER_SECOND;

    const double LONGEST_FRAME = 0.1;

    static double s_lastFrameStart;

    public static int TargetFrameRate { get; set; } = FRAMES_PER_SECOND;

    /// <summary>How fast game time passes, from the next frame on; 0 stops it.</summary>
    public static float Scale { get; set; } = 1;

    public static long Frame { get; private set; }

    /// <summary>The game time that this frame covers, in seconds.</summary>
    public static float Delta { get; private set; }

    public static float UnscaledDelta { get; private set; }

    /// <summary>The sum of every <see cref="Delta"/> so far.</summary>
    public static float Elapsed => (float)PreciseElapsed;

    /// <summary>The sum of every <see cref="UnscaledDelta"/> so far.</summary>
    public static double UnscaledElapsed { get; private set; }

    /// <summary>Real seconds since start-up, pauses included.</summary>
    public static double RealElapsed => Host.Current.Clock.Seconds;

    public static DateTimeOffset UtcNow => Host.Current.Clock.UtcNow;
    public static TimeZoneInfo Zone => Host.Current.Clock.Zone;
    public static DateTimeOffset LocalNow => TimeZoneInfo.ConvertTime(UtcNow, Zone);

    internal static double PreciseElapsed { get; private set; }

    internal static void BeginFrame()
    {
        var now = RealElapsed;
        var length = Math.Min(now - s_lastFrameStart, LONGEST_FRAME);
        s_lastFrameStart = now;

        Frame++;
        UnscaledDelta = (float)length;
        UnscaledElapsed += length;
        Delta = (float)(length * Scale);
        PreciseElapsed += length * Scale;
    }
}
