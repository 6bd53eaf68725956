using System.Diagnostics;

namespace Frostivo.Playtest;

/// <summary>This program once more, since a process can start the game only once.</summary>
static class FreshProcess
{
    /// <summary>Waits for its end, and tells whether it succeeded.</summary>
    public static bool Run(params string[] arguments)
    {
        var program = Environment.ProcessPath!;
        var isHosted = Path.GetFileNameWithoutExtension(program) == "dotnet";
        using var process = Process.Start(
            program,
            isHosted ? [typeof(FreshProcess).Assembly.Location, .. arguments] : arguments
        );
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
