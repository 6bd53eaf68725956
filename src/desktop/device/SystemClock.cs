/*
 * Seconds count from this object's creation and ignore changes to the system's clock, which UtcNow
 * follows.
 */
using System.Diagnostics;

namespace Frostivo.Desktop;

/// <summary>The machine's own time.</summary>
sealed class SystemClock : IClock
{
    readonly Stopwatch m_running = Stopwatch.StartNew();

    public double Seconds => m_running.Elapsed.TotalSeconds;
    public DateTimeOffset UtcNow => DateTimeOffset.UtcNow;
    public TimeZoneInfo Zone => TimeZoneInfo.Local;
}
