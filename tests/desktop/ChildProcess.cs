using System.Diagnostics;

namespace Frostivo.Tests.Desktop;

/// <summary>A program that a test runs, and that never outlives it.</summary>
sealed class ChildProcess : IDisposable
{
    /// <summary>Only a hang takes this long, however busy the machine is.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    readonly Process m_process;
    readonly Task<string> m_errors;

    public ChildProcess(
        string program,
        IEnumerable<string> arguments,
        params (string Name, string? Value)[] environment
    )
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        m_process = Process.Start(start)!;
        m_errors = m_process.StandardError.ReadToEndAsync();
    }

    /// <summary>The real executable, with no sound device and no display but the one that it is given.</summary>
    public static ChildProcess Game(IEnumerable<string> arguments, params (string, string?)[] environment) =>
        new(
            "dotnet",
            [Path.Combine(AppContext.BaseDirectory, "frostivo.dll"), .. arguments],
            [
                ("DISPLAY", null),
                ("WAYLAND_DISPLAY", null),
                ("SDL_VIDEO_DRIVER", null),
                ("SDL_AUDIO_DRIVER", "none"),
                .. environment,
            ]
        );

    public bool EndsWithin(TimeSpan time) => m_process.WaitForExit(time);

    public bool HasEnded => m_process.HasExited;

    public string? ReadLine() => m_process.StandardOutput.ReadLine();

    public (int ExitCode, string Output, string Errors) Finish()
    {
        var output = m_process.StandardOutput.ReadToEndAsync();
        Assert.True(m_process.WaitForExit(Patience), $"{m_process.StartInfo.FileName} didn't end.");
        return (m_process.ExitCode, output.Result, m_errors.Result);
    }

    /// <summary>Sends SIGTERM, and waits for the end.</summary>
    public (int ExitCode, string Output, string Errors) Terminate()
    {
        using var kill = new ChildProcess("sh", ["-c", $"kill -TERM {m_process.Id}"]);
        kill.Finish();
        return Finish();
    }

    /// <summary>Ends it with SIGKILL, and its children too, which has no effect on a program that has ended.</summary>
    public void Kill()
    {
        m_process.Kill(entireProcessTree: true);
        m_process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        m_process.Dispose();
    }
}
