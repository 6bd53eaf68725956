/*
 * Checks how WebResourcesManager keeps downloaded files in a folder, with a list file that lets a
 * later run find them. Each test starts the game with a server that answers every resource with
 * fixed text, calls Cache to request addresses and step the game, then looks at the outcomes, the
 * files and the list. Hubrix.Core is the running game's manager, while Reloaded builds a second
 * one from the same disk state, as a restart would. Tests that count downloads attach the counter
 * before the first request.
 */
using System.Text;
using Frostivo.Playtest;
using Frostivo.Services.Backend;
using VLCore;
using VLCore.Utils;
using VLCore.WebResources;

namespace Frostivo.Tests.Sdk.Core.Web;

public class WebResourcesTests
{
    const string BANNER = "creative/banner.png";
    const string PAGE = "creative/playable.html";

    /// <summary>
    /// Worked out at each use, so a test gets the data folder as it stands at that moment.
    /// </summary>
    static string Folder => Path.Combine(Files.DataFolder, "WebResourcesCachedData");
    static string ListFile => Path.Combine(Files.DataFolder, "WebResourcesCachedList");

    [Fact]
    public void AResourceIsDownloadedOnce_AndKeptUntilItsFileGoes() =>
        Fresh.Run(static () =>
        {
            using var game = Start();
            var downloads = CountDownloads(game);

            // The empty address fails, and the two requests for the banner share one download.
            // Asking again afterwards succeeds without another.
            Assert.Equal([false, true, true], Cache(game, "", BANNER, BANNER));
            Assert.Equal([true], Cache(game, BANNER));
            Assert.Single(downloads);

            var path = Path.Combine(Folder, Encryption.CalculateMD5Hash(BANNER) + ".png");
            // The new manager knows the file only through the list on disk, so this shows that the
            // entry was saved.
            Assert.Equal(path, Reloaded().GetCachedResource(BANNER));
            Assert.Equal("creative", File.ReadAllText(path));

            File.Delete(path);
            // Looking up a resource whose file has gone gives null and also takes its entry out of
            // the saved list.
            Assert.Null(Hubrix.Core.GetCachedResource(BANNER));
            Assert.DoesNotContain(BANNER, File.ReadAllText(ListFile));
        });

    [Fact]
    public void AFileEmptiedCutOrGarbledIsFetchedAgain_WithALineInTheLog() =>
        Fresh.Run(static () =>
        {
            using var game = Start();
            var downloads = CountDownloads(game);
            Cache(game, BANNER);
            var path = Hubrix.Core.GetCachedResource(BANNER)!;

            // The three cases are an empty file, one cut to five of its eight letters, and one of
            // the right length with other content, which a check of length alone would let
            // through.
            foreach (var damage in new[] { "", "creat", "CREATIVE" })
            {
                // Without this, the line logged in an earlier round would satisfy the check for
                // this one.
                game.ForgetLog();
                File.WriteAllText(path, damage);
                Assert.Null(Hubrix.Core.GetCachedResource(BANNER));
                Assert.True(game.HasLogged($"The downloaded file {path} is damaged, and will be fetched again"));

                Assert.Equal([true], Cache(game, BANNER));
                Assert.Equal("creative", File.ReadAllText(path));
            }
            // One first download and one for each of the three kinds of damage.
            Assert.Equal(4, downloads.Count);
        });

    // A start asks only for the files of the adverts it chooses, so a damaged page could lie there start after start.
    [Theory]
    [InlineData("")]
    [InlineData("<html><bo")]
    [InlineData("<HTML><BODY>")]
    public void AFileDamagedBetweenRunsIsFoundAsTheListIsRead_AndFetchedAgain(string damage) =>
        Fresh.Run(
            damage,
            static damage =>
            {
                using var game = Start();
                var downloads = CountDownloads(game, PAGE);
                Cache(game, PAGE);
                var path = Hubrix.Core.GetCachedResource(PAGE)!;
                File.WriteAllText(path, damage);

                // Nobody asks for the page after this. Reading the list is enough to find the
                // damage and start a new download, which the ten steps let finish.
                var later = Reloaded();
                game.Step(10);

                Assert.True(game.HasLogged($"The downloaded file {path} is damaged, and will be fetched again"));
                Assert.Equal((path, "<html><body>"), (later.GetCachedResource(PAGE), File.ReadAllText(path)));
                Assert.Equal(2, downloads.Count);
            }
        );

    [Fact]
    public void AFailedDownloadOrWriteIsReported_AndCanBeTriedAgain() =>
        Fresh.Run(static () =>
        {
            using var game = Start();
            game.Backend.Misbehave = _ => Misbehaviour.Status(500);
            // Both callers that share the failed download are told.
            Assert.Equal([false, false], Cache(game, BANNER, BANNER));
            game.Backend.Misbehave = null;

            // A folder where the file should go makes the write fail although the download
            // succeeds. That must count as a failure too, and leave no entry behind.
            var obstacle = Directory.CreateDirectory(Reloaded().GetResourcePath(BANNER));
            Assert.Equal([false, false], Cache(game, BANNER, BANNER));
            Assert.False(Hubrix.Core.IsResourceCached(BANNER));

            // This Delete removes only an empty folder, so it would throw if the failed writes had
            // left anything inside.
            obstacle.Delete();
            Assert.Equal([true], Cache(game, BANNER));
        });

    [Fact]
    public void AnAddressCannotSteerWhereItsFileGoes() =>
        Fresh.Run(static () =>
        {
            using var game = Start();
            // The addresses try a query, slashes, a backslash, a colon, no extension and an
            // extension of 500 letters. Each must end as a hash with a plain extension, directly
            // in the folder, and under a name the disk accepts.
            foreach (
                var address in new[] { "a.png?v=1", "a./b/c", @"a.b\c:d", "plain/name", "a." + new string('x', 500) }
            )
            {
                Assert.Equal([true], Cache(game, address));
                var path = Hubrix.Core.GetCachedResource(address)!;
                Assert.Matches(@"^[0-9A-F]{32}\.[a-z0-9]+$", Path.GetRelativePath(Folder, path));
            }
        });

    [Fact]
    public void AnUnreadableListStartsEmpty() =>
        Fresh.Run(static () =>
        {
            using var game = Start();
            Cache(game, BANNER);
            // The array is built while the list on disk is still good, because the last entry is a
            // copy of it with only the format changed, to one that would lead out of the folder.
            // The other entries are empty, of the wrong shape, nested very deeply, or incomplete.
            string[] damaged =
            [
                "",
                "null",
                "[null, {}]",
                """{ "url": 1 }""",
                new string('[', 100_000),
                """[{ "url": "creative/banner.png", "timeStamp": 1, "format": "png" }]""",
                File.ReadAllText(ListFile).Replace("\"png\"", "\"/../../preferences.json\""),
            ];
            foreach (var list in damaged)
            {
                File.WriteAllText(ListFile, list);
                // Reading such a list must not throw, and the banner must be unknown even though
                // its file is still there.
                Assert.Null(Reloaded().GetCachedResource(BANNER));
            }
        });

    static Game Start()
    {
        var game = Booted.Start();
        game.Backend.Route(
            "content",
            query => new HttpAnswer(200, Encoding.UTF8.GetBytes(query.Url.EndsWith(PAGE) ? "<html><body>" : "creative"))
        );
        return game;
    }

    /// <summary>
    /// Returns a live list that grows as queries arrive, so call it before the first request to be
    /// counted. The lock keeps two additions from overlapping should queries arrive on different
    /// threads.
    /// </summary>
    static List<HttpQuery> CountDownloads(Game game, string address = BANNER)
    {
        List<HttpQuery> downloads = [];
        game.Backend.Received += query =>
        {
            if (query.Url.EndsWith(address))
                lock (downloads)
                    downloads.Add(query);
        };
        return downloads;
    }

    static WebResourcesManager Reloaded()
    {
        // The manager reads the list in Initialise, so it must be called before any lookup.
        var manager = new WebResourcesManager();
        manager.Initialise();
        return manager;
    }

    /// <summary>
    /// Returns the outcomes in the order they were reported, after ten steps for the downloads and
    /// writes to finish. The resource id is not recorded, so a test can tell results apart only by
    /// their order.
    /// </summary>
    static List<bool> Cache(Game game, params string[] addresses)
    {
        var outcomes = new Outcomes();
        Array.ForEach(addresses, address => Hubrix.Core.CacheResource(address, "id", outcomes));
        game.Step(10);
        return outcomes;
    }

    sealed class Outcomes : List<bool>, WebResourcesManager.IDelegate
    {
        public void GetWebResourceCacheFinished(string resourceId, bool success) => Add(success);
    }
}
