/*
 * Damages or blocks the files behind Preferences and ProtectedStorage and checks that saved values
 * survive. Each store and each read runs in its own Fresh call with its own host on the same
 * folder, so a value can only pass between them through the files. Beside the main file there is a
 * good copy, a temporary file for writing each of them, and a .bad file that keeps what could not
 * be read.
 */
using Frostivo.Engine.Headless;

namespace Frostivo.Tests.Engine;

public class PreferencesTests
{
    [Theory]
    [InlineData("")]
    [InlineData("{\"coins\": \"4")]
    [InlineData("null")]
    [InlineData("{\"coins\": \"\u00ff\u00fe\"}")]
    public void ADamagedFileIsSetAsideForTheLastGoodCopy(string damage)
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, Preferences.FILE_NAME);
        // Latin1 turns each character into one byte, so the last case puts FF FE into the file,
        // which is not valid UTF-8.
        var bytes = System.Text.Encoding.Latin1.GetBytes(damage);
        Assert.True(StoreCoins(folder, 42));
        File.WriteAllBytes(file, bytes);

        Assert.Equal(42, ReadCoins(folder));
        Assert.Equal(bytes, File.ReadAllBytes(file + ".bad"));
        // The second read shows that recovering left the store readable and did not use up the
        // good copy's value.
        Assert.Equal(42, ReadCoins(folder));
    }

    [Theory]
    [InlineData(ProtectedStorage.FILE_NAME)]
    [InlineData(ProtectedStorage.FILE_NAME + ".good")]
    public void ADamagedCopyOfTheProtectedFileIsWrittenAgainAsSoonAsTheOtherIsRead(string damaged)
    {
        using var folder = new TempFolder();
        var file = folder[ProtectedStorage.FILE_NAME];
        Fresh.Run(
            folder.Path,
            static path =>
            {
                using var host = new HeadlessHost(path);
                // There is no flush here, so the value must reach the disk by the time the host is
                // disposed.
                ProtectedStorage.Set("signing", "secret");
            }
        );
        File.WriteAllText(folder[damaged], "{");

        Assert.Equal(
            "secret",
            Fresh.Get(
                folder.Path,
                static path =>
                {
                    using var host = new HeadlessHost(path);
                    return ProtectedStorage.Get("signing");
                }
            )
        );
        Assert.Equal("{", File.ReadAllText(folder[damaged] + ".bad"));
        // Reading alone has to restore the damaged copy, whichever of the two it was, so that both
        // hold the same bytes again.
        Assert.Equal(File.ReadAllBytes(file + ".good"), File.ReadAllBytes(file));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(folder[damaged]));
    }

    [Fact]
    public void AFailedWriteLeavesTheOldFileWholeAndIsTriedAgain()
    {
        using var folder = new TempFolder();
        StoreCoins(folder, 42);
        // Unlike a missing permission, a folder in the way stops even an administrator.
        string[] obstacles = [Preferences.FILE_NAME + ".tmp", Preferences.FILE_NAME + ".good.tmp"];
        // Both temporary names are taken by folders, so neither the main file nor the good copy
        // can be written and Flush must return false.
        Array.ForEach(obstacles, obstacle => Directory.CreateDirectory(folder[obstacle]));

        Assert.False(StoreCoins(folder, 43));
        Assert.Equal(42, ReadCoins(folder));

        Fresh.Run(
            (folder.Path, obstacles),
            static run =>
            {
                using var host = new HeadlessHost(run.Path);
                Preferences.SetInt("coins", 44);
                Preferences.Flush();
                Assert.True(host.HasLogged("Could not write"));
                // The failed value stays pending: once the way is free, quitting has to write 44
                // without another SetInt.
                Array.ForEach(run.obstacles, obstacle => Directory.Delete(Path.Combine(run.Path, obstacle)));
                host.Quit();
            }
        );
        Assert.Equal(44, ReadCoins(folder));
    }

    [Theory]
    [InlineData(Preferences.FILE_NAME)]
    [InlineData(Preferences.FILE_NAME + ".tmp")]
    public void WhenOnlyTheFileCantBeWrittenTheGoodCopyKeepsWhatIsSaved(string obstacle)
    {
        using var folder = new TempFolder();
        StoreCoins(folder, 42);
        // A folder cannot be created where a file of that name exists. Deleting does nothing in
        // the .tmp case if no such file is there.
        File.Delete(folder[obstacle]);
        Directory.CreateDirectory(folder[obstacle]);

        Fresh.Run(
            folder.Path,
            static path =>
            {
                using var host = new HeadlessHost(path);
                Assert.Equal(42, Preferences.GetInt("coins"));
                Preferences.SetInt("coins", 43);
                // Flush counts as a success because the good copy took the value, and the log says
                // where it went.
                Assert.True(Preferences.Flush());
                Assert.True(host.HasLogged("is kept in"));
            }
        );
        // With only the .tmp name blocked, the main file can still hold a readable 42, so reading
        // must prefer the newer good copy.
        Assert.Equal(43, ReadCoins(folder));
    }

    /// <summary>
    /// Returns what Flush reports, so callers can tell whether the value was written.
    /// </summary>
    static bool StoreCoins(TempFolder folder, int coins) =>
        Fresh.Get(
            (folder.Path, coins),
            static run =>
            {
                using var host = new HeadlessHost(run.Path);
                Preferences.SetInt("coins", run.coins);
                return Preferences.Flush();
            }
        );

    static int ReadCoins(TempFolder folder) =>
        Fresh.Get(
            folder.Path,
            static path =>
            {
                using var host = new HeadlessHost(path);
                return Preferences.GetInt("coins");
            }
        );
}
