using System.Runtime.InteropServices;

namespace Frostivo.Desktop;

/// <summary>Gives memory back to the system each time a level has been set out, while its start screen waits.</summary>
/// <remarks>
/// Within a level the collector seldom looks at the oldest objects, so the garbage of a whole level would pile up
/// on that of the last; and the C heap, in which the software renderer keeps its pictures, holds on to whatever
/// freed pages it has until it is told to trim.
/// </remarks>
static partial class MemoryTidying
{
    // A collection stops every thread for a moment, even one made in the background, and the frame that set out the
    // level is long enough already; a moment later the start screen stands waiting.
    static readonly TimeSpan AFTER_SETTING_OUT = TimeSpan.FromSeconds(0.5);

    static bool s_isWatching;

    public static void Start()
    {
        if (s_isWatching)
            return;
        s_isWatching = true;
        GameplayEvents.GameStarted += static () =>
            Task.Delay(AFTER_SETTING_OUT).ContinueWith(static _ => Tidy(), TaskScheduler.Default);
    }

    // Off the main thread, and without blocking.
    static void Tidy()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without it keeps its pages, which costs memory but nothing else.
        }
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
