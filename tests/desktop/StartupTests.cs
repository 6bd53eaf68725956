/*
 * Checks the starts that end without a game: options that are answered or turned down, and data
 * folders or displays that the game can't use. The cases run the executable as a child process and
 * judge its exit code and output, except one that constructs the data folder in the test's own
 * process to catch the exception itself. The refused starts share one helper, which wants exit
 * code 1 and a single line of errors, and answers the message box when it is given a display.
 */
using Frostivo.Desktop;

namespace Frostivo.Tests.Desktop;

public class StartupTests
{
    [Theory]
    [InlineData("--help", 0, "--data-dir")]
    [InlineData("--version", 0, "1.0.0")]
    [InlineData("--frosting", 1, "Usage")]
    [InlineData("--backend file:///etc", 1, "Usage")]
    [InlineData("--backend http://localhost --offline", 1, "Usage")]
    public void OptionsThatStartNoGameAreAnswered(string arguments, int exitCode, string output)
    {
        using var game = ChildProcess.Game(arguments.Split(' '));
        var result = game.Finish();

        Assert.Equal(exitCode, result.ExitCode);
        Assert.Contains(output, result.Output);
    }

    [Fact]
    public void ADataFolderThatIsHeldOrUnwritableIsLeftUntouched()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder[LogFile.FILE_NAME], "The other copy's log");
        // Held until the test ends, so that the first start below meets a folder in use. The
        // entries are listed only after this, so that whatever holding the folder adds isn't taken
        // for a change.
        using var held = new DataFolder(folder.Path);
        var files = Directory.GetFileSystemEntries(folder.Path);

        AssertRefused("Another running copy", folder.Path);
        // Here the path of an existing file is given where a folder is expected.
        AssertRefused("can't be written", folder[LogFile.FILE_NAME]);

        Assert.Equal(files, Directory.GetFileSystemEntries(folder.Path));
        Assert.Equal("The other copy's log", File.ReadAllText(folder[LogFile.FILE_NAME]));
    }

    [Theory]
    [InlineData("lock")]
    [InlineData("probe.tmp")]
    public void AFolderWhereTheGameKeepsAFileIsNamed(string name)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder[name]);

        var refusal = Assert.Throws<StartupException>(() => new DataFolder(folder.Path));

        Assert.Contains($"holds a folder named '{name}'", refusal.Message);
        // The refusal lets go of the lock.
        Directory.Delete(folder[name]);
        new DataFolder(folder.Path).Dispose();
    }

    [Fact]
    public void ARefusalIsOneClearLineAndOnADisplayAMessageBoxAsWell()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "It needs an X server of its own.");
        using var folder = new TempFolder();
        File.WriteAllText(folder["taken"], "");
        using var display = new VirtualDisplay();

        AssertRefused("no display", folder.Path);
        // Mesa is told to report OpenGL 2.1, which is below the 3.3 that the refusal names.
        AssertRefused("OpenGL 3.3", folder.Path, display, ("MESA_GL_VERSION_OVERRIDE", "2.1"));
        AssertRefused("can't be written", folder["taken"], display);
    }

    static void AssertRefused(string reason, string dataFolder, params (string, string?)[] environment) =>
        AssertRefused(reason, dataFolder, null, environment);

    /// <param name="display">Where the player is to be shown the refusal, and to answer it.</param>
    static void AssertRefused(
        string reason,
        string dataFolder,
        VirtualDisplay? display,
        params (string, string?)[] environment
    )
    {
        using var game = ChildProcess.Game(
            ["--data-dir", dataFolder],
            display is null ? environment : [display.Variable, .. environment]
        );
        // Boxes are answered while the game still runs, and this returns only once it has ended.
        // Without a display it stays null.
        var boxes = display?.AnswerMessageBoxes(game);
        var (exitCode, _, errors) = game.Finish();

        Assert.Equal(1, exitCode);
        // Single fails on a second line, so a stack trace after the reason wouldn't pass.
        Assert.Contains(reason, Assert.Single(errors.Trim().Split('\n')));
        Assert.Equal(display is null ? null : 1, boxes);
    }
}
