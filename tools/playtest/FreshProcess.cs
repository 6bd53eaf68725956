using System.Diagnostics;

namespace Frostivo.Playtest;

/// <summary>This program once more, since a process can start the game only once.</summary>
static class FreshProcess
{
    /// <summary>Waits for its end, and tells whether it succeeded.</summary>
    public static bool Run(params string[] arguments)
    {
        using var process = Process.Start(StartInfo(arguments))!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }

    /// <summary>Starts it with its output to be read, and leaves it running.</summary>
    public static Process Start(params string[] arguments)
    {
        var start = StartInfo(arguments);
        start.RedirectStandardOutput = true;
        return Process.Start(start)!;
    }

    static ProcessStartInfo StartInfo(string[] arguments)
    {
        var program = Environment.ProcessPath!;
        var isHosted = Path.GetFileNameWithoutExtension(program) == "dotnet";
        return new ProcessStartInfo(
            program,
            isHosted ? [typeof(FreshProcess).Assembly.Location, .. arguments] : arguments
        );
    }
}
