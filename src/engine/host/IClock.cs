namespace Frostivo.Engine;

/// <summary>The host's source of real and calendar time.</summary>
public interface IClock
{
    /// <summary>Seconds since the host started; never goes back.</summary>
    double Seconds { get; }

    DateTimeOffset UtcNow { get; }
    TimeZoneInfo Zone { get; }

    /// <summary>Told of each worker thread, so that a clock faster than real time can wait for it.</summary>
    void Accompany(Thread worker) { }
}
