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
        var bytes = System.Text.Encoding.Latin1.GetBytes(damage);
        Assert.True(StoreCoins(folder, 42));
        File.WriteAllBytes(file, bytes);

        Assert.Equal(42, ReadCoins(folder));
        Assert.Equal(bytes, File.ReadAllBytes(file + ".bad"));
        Assert.Equal(42, ReadCoins(folder));
    }

    [Fact]
    public void AFailedWriteLeavesTheOldFileWholeAndIsTriedAgain()
    {
        using var folder = new TempFolder();
        StoreCoins(folder, 42);
        // Unlike a missing permission, a folder in the way stops even an administrator.
        var obstacle = Directory.CreateDirectory(Path.Combine(folder.Path, Preferences.FILE_NAME + ".tmp"));

        Assert.False(StoreCoins(folder, 43));
        Assert.Equal(42, ReadCoins(folder));

        Fresh.Run(
            obstacle,
            static obstacle =>
            {
                using var host = new HeadlessHost(obstacle.Parent!.FullName);
                Preferences.SetInt("coins", 44);
                Preferences.Flush();
                Assert.True(host.HasLogged("Could not write"));
                obstacle.Delete();
                host.Quit();
            }
        );
        Assert.Equal(44, ReadCoins(folder));
    }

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
