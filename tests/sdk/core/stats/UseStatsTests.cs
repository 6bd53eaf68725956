/*
 * Checks the figures kept about use of the game: boots, sessions, play time, advert time and the
 * device id. What must outlast a run is tested by starting several games on one TempFolder, each
 * inside its own Fresh.Get. Times are tested within one game by moving its clock through pauses
 * and adverts.
 */
using Frostivo.Playtest;
using VLAds.Ads;
using VLCore;
using VLCore.SaveData;
using VLCore.Stats;
using VLCore.Utils;

namespace Frostivo.Tests.Sdk.Core.Stats;

public class UseStatsTests
{
    /// <summary>
    /// Looked up at each use, so it belongs to whichever game is running at that moment.
    /// </summary>
    static UseStatsManager Stats => Hubrix.Core.GetUseStats()!;

    [Fact]
    public void BootsAndSessionsAreCountedInAllAndSinceAnUpdate()
    {
        using var folder = new TempFolder();

        Assert.Equal((1, 0, 1, 1, false), Fresh.Get(folder.Path, static path => Boot(path)));
        // The second run leaves an older version behind, so the third sees an update: the totals
        // go on to 3, while this version's boots restart at 0 and its sessions at 1.
        Assert.Equal((2, 1, 2, 2, false), Fresh.Get(folder.Path, static path => Boot(path, thenUpdate: true)));
        Assert.Equal((3, 0, 3, 1, true), Fresh.Get(folder.Path, static path => Boot(path)));
    }

    [Fact]
    public void PlayTimeLeavesOutPausesAndAdvertsAndIsAddedOnlyOnce() =>
        Fresh.Run(static () =>
        {
            using var game = Game.Start();
            game.RunFor(10);
            game.Pause();
            game.Clock.Advance(20);
            // A second pause notice while already paused must not add the 10 seconds again.
            Stats.DoOnApplicationPause(true);
            game.Resume();
            Assert.Equal((10, 0, 10), Seconds());

            game.RunFor(3);
            AdEvents.SendFullscreenAdStartedEvent();
            game.RunFor(5);
            game.Pause();
            game.Resume(TimeSpan.FromSeconds(2));
            AdEvents.SendFullscreenAdFinishedEvent();
            AdEvents.SendFullscreenAdFinishedEvent();
            // Play is 10 + 3. Adverts are 5 + 2, as a pause during an advert still counts for it.
            // The total is 10 + 3 + 5 and leaves that pause out. The repeated finish event adds
            // nothing.
            Assert.Equal((13, 7, 18), Seconds());

            game.Pause();
            game.Resume(TimeSpan.FromHours(1));
            // An hour away begins a new session: its own times return to 0 while the total stays.
            Assert.Equal((0, 0, 18), Seconds());

            static (double Play, double Adverts, double Total) Seconds() =>
                (
                    Math.Round(Stats.GetSessionGameplayTime() / 1000.0),
                    Math.Round(Stats.GetSessionAdWatchedTime() / 1000.0),
                    Math.Round(Stats.GetAccumulativeSessionTime() / 1000.0)
                );
        });

    [Theory]
    [InlineData("abc", "^900150983CD24FB0D6963F7D28E17F72$")]
    [InlineData("n/a", "^com.tunvik.frostivo:[0-9A-F]{32}$")]
    public void TheDeviceIdIsMadeOnceForAnInstallation(string hardwareId, string pattern)
    {
        using var folder = new TempFolder();

        var first = Fresh.Get((folder.Path, hardwareId), IdOf);

        Assert.Matches(pattern, first);
        // Different hardware on the same folder must still give the first id, so it has to come
        // from what was stored.
        Assert.Equal(first, Fresh.Get((folder.Path, "another"), IdOf));

        static string IdOf((string Folder, string HardwareId) run)
        {
            using var game = Game.Start(
                new()
                {
                    DataFolder = run.Folder,
                    Device = new() { UniqueId = run.HardwareId },
                }
            );
            game.Quit();
            return VendorID.get();
        }
    }

    static (int Boots, int BootsOfVersion, int Sessions, int SessionsOfVersion, bool IsUpdated) Boot(
        string folder,
        bool thenUpdate = false
    )
    {
        using var game = Game.Start(new() { DataFolder = folder });
        var counts = (
            Stats.GetNumberOfBoots(),
            Stats.GetNumberOfBootsThisVersion(),
            Stats.GetNumberOfSessions(),
            Stats.GetNumberOfSessionsThisVersion(),
            Stats.GetHasBeenUpdated()
        );
        if (thenUpdate)
        {
            // Written after the counts are read and before the game quits, so only the next run is
            // affected.
            Hubrix.Core.SetString(BucketUseStats.CURRENT_INSTALL_VERSION, "0.9.0.0");
            Hubrix.Core.SetString(BucketUseStats.ORIGINAL_INSTALL_VERSION, "0.9.0.0");
        }
        game.Quit();
        return counts;
    }
}
