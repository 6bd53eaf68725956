namespace Frostivo.Tests.Desktop;

/// <summary>The real executable on a display of its own and a new data folder, as a player would start it.</summary>
sealed class WindowedGame : IDisposable
{
    public WindowedGame() =>
        Process = ChildProcess.Game(["--data-dir", Folder.Path], Display.Variable, ("LC_ALL", "en_US.UTF-8"));

    public TempFolder Folder { get; } = new();

    public VirtualDisplay Display { get; } = new();

    public ChildProcess Process { get; }

    /// <summary>Quits with SIGTERM, holds the game to a clean exit, and gives a new folder to start again on.</summary>
    /// <returns>It holds only the preferences that the game saved, so that a restart shows what they kept.</returns>
    public TempFolder QuitAndKeepPreferences()
    {
        var (exitCode, _, errors) = Process.Terminate();
        Assert.Equal((0, ""), (exitCode, errors));
        return KeepPreferences();
    }

    /// <summary>Kills with SIGKILL, as a power cut would end it, and gives a new folder with what was on the disk.</summary>
    public TempFolder KillAndKeepPreferences()
    {
        Process.Kill();
        return KeepPreferences();
    }

    TempFolder KeepPreferences()
    {
        var restart = new TempFolder();
        File.Copy(Folder[Preferences.FILE_NAME], restart[Preferences.FILE_NAME]);
        return restart;
    }

    public void Dispose()
    {
        Process.Dispose();
        Display.Dispose();
        Folder.Dispose();
    }
}
