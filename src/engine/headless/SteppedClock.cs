namespace Frostivo.Engine.Headless;

/// <summary>A clock that moves only when it is told to.</summary>
public sealed class SteppedClock : IClock
{
    DateTimeOffset m_start = new(2030, 6, 12, 10, 0, 0, TimeSpan.Zero);

    public double Seconds { get; private set; }

    /// <summary>Setting this is the user changing the date: real time is not affected.</summary>
    public DateTimeOffset UtcNow
    {
        get => m_start.AddSeconds(Seconds);
        set => m_start = value.AddSeconds(-Seconds);
    }

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public void Advance(double seconds) => Seconds += seconds;

    // Work takes no stepped time, so a run doesn't depend on how busy the machine is.
    public void Accompany(Thread worker) => worker.Join();
}
