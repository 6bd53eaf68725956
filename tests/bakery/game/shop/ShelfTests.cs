/*
 * Checks the wall of display shelves: how shelves open, what a cake pays and for how long, and how
 * cake pictures and their records are stored. Tests open a game through Shopkeeping, put cakes up
 * with Shelve, and read the outcome from the Wall string, the coins or the records of
 * CakeScreenShotHelper. Pictures are numbered PNG files in the data folder, while the records that
 * list them sit in the saved gameplay bucket. Several tests therefore damage one of the two and
 * check what the wall still shows.
 */
using Frostivo.Tests.Sdk.Core.Savedata;
using VLCore.SaveData;
using VLCore.Utils;
using static Frostivo.Tests.Bakery.Game.Shop.Shopkeeping;

namespace Frostivo.Tests.Bakery.Game.Shop;

public class ShelfTests
{
    /// <summary>
    /// In the first case shelves 0 and 1 start open, and the first locked video shelf, 2, has the
    /// button while shelf 5 waits without one. A video on 2 opens it and moves the button to 5. The
    /// last case asks for no starting shelves and still gets one.
    /// </summary>
    [Theory]
    [InlineData("2, \"shelfIsRewardAd\": [false, false, true, false, false, true]", 0, "ooV..v......")]
    [InlineData("2, \"shelfIsRewardAd\": [false, false, true, false, false, true]", 1, "ooo..V......")]
    [InlineData("2, \"shelfIsRewardAd\": [false, false, false, false, false, true]", 1, "oo...o......")]
    [InlineData("0, \"shelfIsRewardAd\": null", 0, "o...........")]
    public void EachVideoOpensOneShelf(string settings, int videos, string wall) =>
        Fresh.Run(
            settings,
            videos,
            wall,
            static (settings, videos, wall) =>
            {
                // The settings argument is spliced in after the first key, so one string sets both
                // the starting count and the list of video shelves.
                using var game = Open($$"""{ "shelfSettings": { "startingDisplayShelves": {{settings}} } }""");
                // Wall is rebuilt on each pass, so every video goes to the shelf that has the
                // button by then. Without a V the index would be -1 and the lookup would throw.
                for (var i = 0; i < videos; i++)
                    Shelves[Wall.IndexOf('V')].VideoSuccess();
                GameplayEvents.SendShelfReconfig(false);
                Assert.Equal(wall, Wall);
            }
        );

    /// <summary>
    /// One star pays a quarter of 50, so 12.5, counted as 13. With a one-minute period the range
    /// allows only 9 payments, 117 coins. With half a second it allows 595 to 600, about one a
    /// second and not two.
    /// </summary>
    [Theory]
    [InlineData(60000, 9 * 13)]
    [InlineData(500, 595 * 13)]
    public void ACakePaysUntilItsTimeIsUp(int period, int atLeast) =>
        Fresh.Run(
            period,
            atLeast,
            static (period, atLeast) =>
            {
                using var game = Open($$"""{ "shelfSettings": { "earnCoinEveryX": {{period}} } }""");
                game.Shelve(stars: 1);
                // Frames of a tenth of a second keep the run to about 6010 steps. The 601 seconds
                // end just past the ten minutes a cake stays up.
                game.FrameLength = 0.1;
                game.RunFor(601);

                Assert.InRange(Coins, atLeast, atLeast * 1.01);
                Assert.StartsWith("ooo", Wall);
                Assert.Empty(CakeScreenShotHelper.Instance.GetScreenShotData(false));
            }
        );

    [Fact]
    public void ANewCakeReplacesTheOldestAndNoOtherPicture() =>
        Fresh.Run(static () =>
        {
            using var game = Open(
                """{ "shelfSettings": { "startingDisplayShelves": 1, "shelfIsRewardAd": [false, true, true] } }"""
            );
            Shelves[1].VideoSuccess();
            Shelves[2].VideoSuccess();

            // The elements are evaluated from left to right, so the five cakes go up in this
            // order. Three fill the wall, then the fourth and fifth take shelves 0 and 1, whose
            // cakes are the oldest by then.
            Assert.Equal(
                [0, 1, 2, 0, 1],
                [game.Shelve(1), game.Shelve(1), game.Shelve(1), game.Shelve(2), game.Shelve(3)]
            );
            var cakes = CakeScreenShotHelper.Instance.GetScreenShotData(true);
            // Records run from oldest to newest. The replaced ones are gone and their successors
            // stand at the end, so shelf 2 comes first.
            Assert.Equal([(2, 1), (0, 2), (1, 3)], cakes.Select(cake => (cake.shelfIndex, cake.numOfStars)));
            Assert.Distinct(cakes.Select(cake => cake.fileName));
        });

    // The game spreads a capture over frames; the operation itself does it all at once, with the stars last given.
    [Fact]
    public void ACaptureListsItsPictureWithinTheFrame() =>
        Fresh.Run(static () =>
        {
            using var game = Open();
            // Leaves 2 as the last star count given; Capture below takes no stars of its own and
            // must record this number.
            game.Shelve(stars: 2);
            var shelf = ShelfSpawner.Instance.GetNextFreeShelf();
            var frame = Time.Frame;

            CakeScreenShotHelper.Instance.Capture(shelf.GetCakePoint(), shelf.GetIndex());

            Assert.Equal(frame, Time.Frame);
            var record = CakeScreenShotHelper.Instance.GetScreenShotData(true)[^1];
            Assert.Equal((shelf.GetIndex(), 2), (record.shelfIndex, record.numOfStars));
            Assert.NotNull(record.sprite);
        });

    [Fact]
    public void APictureThatCannotBeWrittenOrReadIsMissing() =>
        Fresh.Run(static () =>
        {
            using var game = Open();
            game.Shelve();
            game.Shelve();
            // The first picture can no longer be decoded, so its shelf has to show as open.
            File.WriteAllText(Path.Combine(Files.DataFolder, "0.png"), "crumbs");
            // A folder now holds the name the third picture needs, so writing it fails. Shelve
            // waits for the callback, which therefore has to come after a failed write too.
            Directory.CreateDirectory(Path.Combine(Files.DataFolder, "2.png"));
            game.Shelve();
            Assert.StartsWith("oCo", Wall);
        });

    [Fact]
    public void APictureIsDecodedAgainOnlyOnceItsFileHasChanged() =>
        Fresh.Run(static () =>
        {
            using var game = Open();
            game.Shelve();
            var path = Path.Combine(Files.DataFolder, "0.png");
            // Gives null both when no record is left and when the record has no sprite, and throws
            // if there is more than one record.
            Sprite? Shown() => CakeScreenShotHelper.Instance.GetScreenShotData(true).SingleOrDefault()?.sprite;

            // The one that was just photographed is at hand, and must be what its file holds.
            var first = Shown();
            Assert.Same(first, Shown());
            Assert.Equal(Texture.Decode(File.ReadAllBytes(path))!.Pixels, first!.Texture.Pixels);

            // The new picture measures 3 by 2, so its size alone tells whether the file was read
            // again or the old sprite was kept.
            File.WriteAllBytes(path, new Texture(3, 2) { [0, 0] = Colour.White }.EncodePng());
            var redrawn = Shown();
            Assert.NotSame(first, redrawn);
            Assert.Equal((3, 2), (redrawn!.Texture.Width, redrawn.Texture.Height));

            File.Delete(path);
            Assert.Null(Shown());
        });

    // The shelves, the pay and the offline earnings all walk the records, and a null among them stopped each.
    [Fact]
    public void ANullAmongTheRecordsIsDamage_WhichTheLastGoodCopyMends_OrElseTheOtherCakesStayWithoutIt()
    {
        using var folder = new TempFolder();
        var file = folder[Preferences.FILE_NAME];
        Fresh.Run(
            folder.Path,
            static path =>
            {
                using var game = Open(folder: path);
                game.Shelve();
                game.Shelve();
                game.Quit();
            }
        );

        // Only the main file is damaged here, so the list must come back from the copy. That run
        // ends with a quit, and then both files are damaged, which leaves just the intact records
        // to keep.
        PackedEntry.Edit(file, BucketGameplay.BUCKET_KEY, WithANullRecord);
        Fresh.Run((folder.Path, "is unreadable, and is taken from the last good copy."), TwoCakesStay);
        PackedEntry.Edit(file, BucketGameplay.BUCKET_KEY, WithANullRecord);
        PackedEntry.Edit(file + ".good", BucketGameplay.BUCKET_KEY, WithANullRecord);
        Fresh.Run((folder.Path, "is unreadable."), TwoCakesStay);

        static void TwoCakesStay((string Path, string Warning) run)
        {
            using var game = Open(folder: run.Path);
            Assert.StartsWith("CCo", Wall);
            Assert.Contains(game.LogEntries, entry => entry.Message == $"The saved value screen_shots {run.Warning}");
            // Two minutes away and a second of play make the offline earnings and the pay go
            // through the mended records as well.
            game.Pause();
            game.Resume(TimeSpan.FromMinutes(2));
            game.RunFor(1);
            game.Quit();
        }

        static string WithANullRecord(string entry)
        {
            var table = BucketBase.BuildDecompressedData((Table)JsonSerializer.JsonDecode(entry)!)!;
            // The list is stored as a JSON string inside the bucket's table, so it is edited as
            // text. The null goes before the first record, which needs at least one cake to have
            // been saved.
            var records = (string)table[BucketGameplay.SCREEN_SHOTS]!;
            return PackedEntry.WithValues(entry, (BucketGameplay.SCREEN_SHOTS, records.Replace("[{", "[null, {")));
        }
    }

    [Fact]
    public void RecordsKeepTheirStoredForm() =>
        Fresh.Run(static () =>
        {
            using var game = Open();
            game.Shelve(stars: 2);
            // The whole string is compared, so renaming or reordering a field of the record breaks
            // this test, as it would break reading saves already written.
            Assert.Equal(
                $$"""{"savedList":[{"fileName":"0.png","timestamp":{{Shelves[0].GetTimeStamp()}},"numOfStars":2,"sprite":{"instanceID":0},"lastCollectedTimestamp":0,"shelfIndex":0}]}""",
                Velora.GetString(BucketGameplay.SCREEN_SHOTS, null)
            );
        });
}
