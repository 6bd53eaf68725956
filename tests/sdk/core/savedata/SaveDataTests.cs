/*
 * Checks how values put into save buckets reach the preferences and come back: the stored format,
 * restarts, damage, wrong kinds, fallbacks, merged server data and which bucket owns which key.
 * Load builds a new SaveDataManager on Project, which registers the Pantry bucket, so a second
 * Load in one run reads the stored state afresh. Tests of a restart pass one temporary folder to
 * several Fresh runs, and each of these opens a HeadlessHost on it before calling Load. Damage is
 * done between runs, straight in the file, or within a run through Preferences.
 */
using System.IO.Compression;
using Frostivo.Engine.Headless;
using VLCore.SaveData;
using VLCore.Utils;

namespace Frostivo.Tests.Sdk.Core.Savedata;

public class SaveDataTests
{
    /// <summary>
    /// Pantry is stored under this name and owns the one base key below. A sub-key is appended to
    /// the base key, so KEY with "level" is stored as jar_level.
    /// </summary>
    const string BUCKET = "PANTRY";
    const string KEY = "jar_";

    [Fact]
    public void ABucketIsStoredAsOnePreferenceOfZippedJson() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var saves = Load();
            saves.SetBool(BucketGDPR.AGREED, "v2", true);
            saves.SetLong(BucketGDPR.TIME_AGREED, "v2", -5);
            // No bucket owns this key, so the value is not kept: it is missing from the JSON
            // below, and the last read gives its default of 9.
            saves.SetInt("unregistered", null, 1);
            saves.Save();

            var start = $"{{\"version\":\"{Application.GetApplicationVersion()}\", \"compressed\":true, \"data\":\"";
            var stored = Preferences.GetString("GDPR");
            Assert.StartsWith(start, stored);
            // Cutting off the known start and the closing quote and brace leaves just the Base64
            // text. Inside, a bool is the number 1 and a long is a string, "-5".
            var zipped = new MemoryStream(Convert.FromBase64String(stored[start.Length..^2]));
            using var inner = new StreamReader(new GZipStream(zipped, CompressionMode.Decompress));
            Assert.Equal("""{"agreed_v2":1, "time_agreed_v2":"-5"}""", inner.ReadToEnd());
            Assert.Equal(9, saves.GetInt("unregistered", null, 9));

            // Once the preference is gone, writing the bucket again would bring it back. That it
            // stays away shows that deleting a key without a value gives Save nothing to write.
            Preferences.Delete("GDPR");
            saves.DeleteKey(BucketGDPR.AGREED, "absent");
            saves.Save();
            Assert.False(Preferences.Has("GDPR"));
        });

    [Fact]
    public void EveryKindOfValueSurvivesARestart()
    {
        using var folder = new TempFolder();
        Fresh.Run(
            folder.Path,
            static path =>
            {
                using var host = new HeadlessHost(path);
                var saves = Load();
                // The values sit at the edges of their types, where a detour through a narrower
                // number or a rounded text would show.
                saves.SetInt(KEY, "int", int.MinValue);
                saves.SetLong(KEY, "long", long.MaxValue);
                saves.SetFloat(KEY, "whole", 3);
                saves.SetFloat(KEY, "tiny", 1e-30f);
                saves.SetFloat(KEY, "huge", float.MaxValue);
                saves.SetFloat(KEY, "nan", float.NaN);
                saves.SetString(KEY, "text", "crème \"brûlée\" 🍮");
                saves.SetList<Vector2>(KEY, "list", [new(1, float.PositiveInfinity)]);
                saves.SetList<string?>(KEY, "gaps", ["jam", null]);
                saves.SetDictionary(KEY, "table", new Dictionary<string, int> { ["eggs"] = 6 });
                saves.SetInt(KEY, "deleted", 1);
                saves.DeleteKey(KEY, "deleted");
                saves.Save();
            }
        );
        Fresh.Run(
            folder.Path,
            static path =>
            {
                using var host = new HeadlessHost(path);
                var saves = Load();
                Assert.Equal(int.MinValue, saves.GetInt(KEY, "int", 0));
                Assert.Equal(long.MaxValue, saves.GetLong(KEY, "long", 0));
                // NaN is the one float that does not come back and reads as the default of -1; the
                // other three must be exact.
                Assert.Equal(
                    [3, 1e-30f, float.MaxValue, -1],
                    "whole tiny huge nan".Split().Select(name => saves.GetFloat(KEY, name, -1))
                );
                Assert.Equal("crème \"brûlée\" 🍮", saves.GetString(KEY, "text", null));
                Assert.Equal([new Vector2(1, float.PositiveInfinity)], saves.GetList<Vector2>(KEY, "list"));
                Assert.Equal(["jam", null], saves.GetList<string?>(KEY, "gaps"));
                // A dictionary is kept as JSON text with parallel lists of keys and values, so it
                // can also be read as a string.
                Assert.Equal("""{"key":["eggs"],"value":[6]}""", saves.GetString(KEY, "table", null));
                Assert.Equal(6, saves.GetDictionary<string, int>(KEY, "table")["eggs"]);
                Assert.Equal(-1, saves.GetInt(KEY, "deleted", -1));

                // No Save follows, and the check uses a new manager, so DeleteAll itself has to
                // clear the stored state and not just the values in memory.
                saves.DeleteAll();
                Assert.Null(Load().GetString(KEY, "text", null));
            }
        );
    }

    [Fact]
    public void AnUnreadableBucketIsLoggedAndStartsEmpty() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var bottomless = new string('[', 100_000);
            var zipped = Compression.CompressStringGZip("""{"jar_":1}""");
            // The texts fail at different stages: parsing, the type of the root, the compressed
            // flag, the type of the data, Base64, GZip and finally the unpacked text. Sixteen
            // Base64 letters are 12 bytes, so zipped[..16] decodes well but ends inside the GZip
            // stream.
            string[] damaged =
            [
                "not JSON",
                "[1]",
                bottomless,
                """{"compressed":"yes", "jar_":1}""",
                """{"compressed":true, "data":5}""",
                Wrapped("not Base64"),
                Wrapped(Convert.ToBase64String("not GZip"u8)),
                Wrapped(zipped[..16]),
                Wrapped(Compression.CompressStringGZip("[1]")),
                Wrapped(Compression.CompressStringGZip(bottomless)),
            ];

            foreach (var text in damaged)
            {
                Preferences.SetString(BUCKET, text);
                Assert.Equal(-1, Load().GetInt(KEY, null, -1));
            }

            // One entry naming the bucket is expected for each damaged text, ten in all.
            Assert.Equal(damaged.Length, host.LogEntries.Count(entry => entry.Message.Contains(BUCKET)));
            // The same wrapper around intact data reads as 1, which shows that the texts above
            // failed by their damage and not by their form.
            Preferences.SetString(BUCKET, Wrapped(zipped));
            Assert.Equal(1, Load().GetInt(KEY, null, -1));

            static string Wrapped(string data) => $$"""{"compressed":true, "data":"{{data}}"}""";
        });

    [Fact]
    public void ABucketTooLongToBeUnpackedIsStoredPlainAndReadsBack()
    {
        using var folder = new TempFolder();
        // Both runs share TooLong, and only "write" sets the value. The text alone has
        // LONGEST_UNPACKED letters, so with its key and quotes the bucket's JSON is over the
        // limit. The "read" run also calls Save, which must not harm what was loaded.
        Fresh.Run((folder.Path, "write"), TooLong);
        Fresh.Run((folder.Path, "read"), TooLong);

        static void TooLong((string Path, string Step) run)
        {
            using var host = new HeadlessHost(run.Path);
            var saves = Load();
            if (run.Step == "write")
                saves.SetString(KEY, "long", new string('a', Compression.LONGEST_UNPACKED));
            saves.Save();
            Assert.Equal(Compression.LONGEST_UNPACKED, saves.GetString(KEY, "long", null)?.Length);
        }
    }

    /// <summary>
    /// Spoil turns each member into a bucket entry, or into null, for which the test removes the
    /// entry.
    /// </summary>
    public enum Damage
    {
        SixLettersChanged,
        Bottomless,
        UnpacksToMoreThanTheLongestText,
        LevelAsAWord,
        Missing,
    }

    /// <summary>
    /// Three runs share the folder. The first finds nothing and stores level 5 and "tart"; after
    /// the damage the second must still read both, and then it stores "flan". The third starts
    /// without the main file and must read "flan", which only the other copy can supply.
    /// </summary>
    [Theory]
    [InlineData(Damage.SixLettersChanged)]
    [InlineData(Damage.Bottomless)]
    [InlineData(Damage.UnpacksToMoreThanTheLongestText)]
    [InlineData(Damage.LevelAsAWord)]
    [InlineData(Damage.Missing)]
    public void ADamagedBucketOrValueComesFromTheLastGoodCopyWhichLaterSavesKeep(Damage damage)
    {
        using var folder = new TempFolder();
        var file = folder[Preferences.FILE_NAME];
        Fresh.Run((folder.Path, (string?)null, "tart"), Pie);

        var stored = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(file))!;
        if (Spoil(stored[BUCKET], damage) is { } spoiled)
            stored[BUCKET] = spoiled;
        else
            stored.Remove(BUCKET);
        // Writing the file directly, past Preferences, spoils the main file alone and leaves the
        // good copy as it was.
        File.WriteAllBytes(file, System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(stored));
        // This save used to write the loss over the good copy too.
        Fresh.Run((folder.Path, "tart", "flan"), Pie);
        // A wrong value in a readable bucket sets no .bad file aside; the four kinds of damage to
        // the bucket itself do.
        Assert.Equal(damage != Damage.LevelAsAWord, File.Exists(file + ".bad"));

        File.Delete(file);
        Fresh.Run((folder.Path, "flan", "flan"), Pie);

        static void Pie((string Path, string? Before, string After) run)
        {
            using var host = new HeadlessHost(run.Path);
            var saves = Load();
            // Before is what the run should find: null means a first run, with the default level
            // of -1. The log has to mention unreadable data in the second run only, where Before
            // is "tart", and not in the third, whose file is merely absent. The tuple is evaluated
            // from left to right, so the log is checked after both values have been read.
            Assert.Equal(
                (run.Before is null ? -1 : 5, run.Before, run.Before == "tart"),
                (saves.GetInt(KEY, "level", -1), saves.GetString(KEY, "pie", null), host.HasLogged("is unreadable"))
            );
            saves.SetInt(KEY, "level", 5);
            saves.SetString(KEY, "pie", run.After);
            saves.Save();
        }
    }

    // Any other preference may be flushed before the buckets are next saved, and that writes both copies.
    [Fact]
    public void AValueTakenFromTheLastGoodCopyIsStoredAtOnce_SoThatAFlushBeforeTheNextSaveKeepsIt()
    {
        using var folder = new TempFolder();
        var file = folder[Preferences.FILE_NAME];
        Fresh.Run(
            folder.Path,
            static path =>
            {
                using var host = new HeadlessHost(path);
                var saves = Load();
                saves.SetInt(KEY, "level", 5);
                saves.Save();
            }
        );
        // The bucket stays readable and only its level turns into a word, so just this value has
        // to come from the good copy.
        PackedEntry.Edit(file, BUCKET, entry => PackedEntry.WithValues(entry, ("jar_level", "five")));

        Fresh.Run(
            folder.Path,
            static path =>
            {
                using var host = new HeadlessHost(path);
                Assert.Equal(5, Load().GetInt(KEY, "level", -1));
                // The manager's Save is deliberately not called: the flush is for an unrelated
                // preference, so the recovered 5 must already be among the preferences by then.
                Preferences.SetInt("coins", 1);
                Preferences.Flush();
            }
        );
        // Without the main file the last run depends on the other copy. Had the flush written
        // "five" there too, the level would read as -1.
        File.Delete(file);

        Assert.Equal(
            5,
            Fresh.Get(
                folder.Path,
                static path =>
                {
                    using var host = new HeadlessHost(path);
                    return Load().GetInt(KEY, "level", -1);
                }
            )
        );
    }

    /// <summary>
    /// A null result means that the entry is to be removed. For LevelAsAWord the pie keeps its good
    /// value, so that only the level is in doubt.
    /// </summary>
    static string? Spoil(string entry, Damage damage) =>
        damage switch
        {
            Damage.SixLettersChanged => PackedEntry.WithSixLettersChanged(entry),
            Damage.Bottomless => PackedEntry.Wrapped(new string('[', 100_000)),
            // Without the bound, this would read as a level of 0.
            Damage.UnpacksToMoreThanTheLongestText => PackedEntry.Wrapped(
                new string(' ', Compression.LONGEST_UNPACKED) + """{"jar_level":0}"""
            ),
            Damage.LevelAsAWord => PackedEntry.Wrapped("""{"jar_level":"five", "jar_pie":"tart"}"""),
            _ => null,
        };

    [Fact]
    public void AValueOfTheWrongKindIsLoggedOnceAndReadsAsItsDefault() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            // The entry has no compressed flag, so its keys are read straight from the plain
            // table.
            Preferences.SetString(BUCKET, """{"jar_text":"x", "jar_int":2, "jar_wide":3000000000, "jar_null":null}""");
            var saves = Load();

            Assert.Equal(-1, saves.GetInt(KEY, "text", -1));
            // 3000000000 is above int.MaxValue, 2147483647, so it is no int, yet it reads as a
            // float below.
            Assert.Equal(-1, saves.GetInt(KEY, "wide", -1));
            Assert.Equal(-1, saves.GetFloat(KEY, "text", -1));
            Assert.Equal(3e9f, saves.GetFloat(KEY, "wide", -1));
            // Longs are stored as strings, so the number 2 is of the wrong kind and gives the
            // default. A string that is no number gives 0 instead, as the next line shows.
            Assert.Equal(-1, saves.GetLong(KEY, "int", -1));
            Assert.Equal(0, saves.GetLong(KEY, "text", -1));
            Assert.Equal("none", saves.GetString(KEY, "int", "none"));
            Assert.Equal("none", saves.GetString(KEY, "null", "none"));
            // The stored 2 decides here, not the default of true: it reads as false.
            Assert.False(saves.GetBool(KEY, "int", true));
            // jar_text was read as an int, a float and a long, and still only one entry may name
            // it.
            Assert.Single(host.LogEntries, entry => entry.Message.Contains("jar_text"));
        });

    [Fact]
    public void DamagedListsAreEmptyAndDictionariesKeepWhatCameBeforeTheDamage() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var saves = Load();
            string[] lists =
            [
                "junk",
                "{}",
                "null",
                """{"savedList":[1]}""",
                """{"savedList":""" + new string('[', 100_000),
            ];
            // Each text is read both as a list and as a dictionary, and neither reader may throw
            // or return anything from it. The last one starts like a real list and then nests
            // 100,000 levels deep.
            foreach (var text in lists)
            {
                saves.SetString(KEY, null, text);
                Assert.Empty(saves.GetList<string>(KEY, null));
                Assert.Empty(saves.GetDictionary<string, int>(KEY, null));
            }

            // Reading stops at the first bad pair. In the first text that is the second "a", so
            // "b" is lost although it has a value; in the second, "b" has no value. Both leave
            // only a = 1.
            foreach (
                var text in (string[])["""{"key":["a","a","b"],"value":[1,2,3]}""", """{"key":["a","b"],"value":[1]}"""]
            )
            {
                saves.SetString(KEY, null, text);
                Assert.Equal(new() { ["a"] = 1 }, saves.GetDictionary<string, int>(KEY, null));
            }
        });

    [Fact]
    public void APlainPreferenceUnderTheBaseKeyAnswersUntilTheBucketHasTheValue() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            Preferences.SetInt(KEY, 4);
            var saves = Load();
            saves.SetInt(KEY, "jam", 5);

            // The bucket has no jar_honey, so the plain preference under the bare jar_ answers
            // with 4; for "jam" the bucket's own 5 wins. The fallback depends on the type: the
            // stored int does not answer GetLong, which returns its default.
            Assert.Equal(4, saves.GetInt(KEY, "honey", 0));
            Assert.Equal(5, saves.GetInt(KEY, "jam", 0));
            Assert.Equal(0, saves.GetLong(KEY, "honey", 0));
        });

    [Fact]
    public void ServerDataOnlyFillsGapsAndRaisesCounters()
    {
        var theirs = new Pantry();
        theirs.SetValue("eggs", 9);
        theirs.SetValue("flour", 1);
        theirs.SetValue("sugar", 3);
        var ours = new Pantry();
        ours.SetValue("eggs", 2);
        ours.SetValue("flour", 2);

        // Merging adds sugar, which is missing here, but leaves eggs at 2 although the server has
        // 9. The expected values are in the order eggs, flour, sugar.
        ours.HandleServerData(theirs.GetCompressedData());
        Assert.Equal([2, 2, 3], ours.GetData().Values);

        // The key is given in two pieces, "egg" and "s". The greater value wins, so eggs rise from
        // 2 to 9, while flour keeps its 2 against the server's 1.
        ours.CompareKeysGreater(theirs.GetData(), "egg", "s");
        ours.CompareKeysGreater(theirs.GetData(), "flour", "");
        Assert.Equal([9, 2, 3], ours.GetData().Values);
    }

    // Installed games keep their values under these names, so a rename is a loss of saved data.
    [Fact]
    public void EveryKeyIsOwnedByTheBucketThatInstalledGamesKeepItIn() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var saves = Load();
            // Each entry is a bucket's name, a colon and its keys, separated by single spaces. A
            // string that goes on in the next line has to end with a space, or two keys run
            // together. Keys ending in an underscore are base keys, looked up here without a
            // sub-key.
            string[] catalogue =
            [
                "BUCKET_DEVICE: vendor_id",
                "BUCKET_USE_STATS: stats_session_count stats_boot_count stats_install_time "
                    + "stats_session_count_this_version stats_boot_count_this_version stats_session_finished_time_stamp "
                    + "accumulative_session_time total_number_of_plays interstitials_watched current_install_version "
                    + "original_install_version",
                "BUCKET_DEBUG: debugger_settings",
                "BUCKET_GAME_CORE: progress_manager_level_index progress_manager_stage_index",
                "BUCKET_CORE: IDFA_HARD_ANSWERED IDFA_HARD_ACCEPTED PUSH_NOTIFICATION_ENABLED PUSH_NOTIFICATION_COUNT "
                    + "ANDROID_PUSH_ALREADY_SCHEDULED",
                "BUCKET_ADS: ads_watched custom_firebase_ad",
                "GDPR: agreed_ time_agreed_",
                "BUCKET_PRODUCTS: VIDEO_REWARD_KEY_",
                "BUCKET_SPECIAL_OFFER: last_offer_time repeat_cooldown_boots_at_last_shown "
                    + "repeat_cooldown_sessions_at_last_shown repeat_cooldown_last_shown_time repeat_shown_count",
                "BUCKET_CROSS_PROMOTION: interstitial_boot_counter interstitial_boot_first interstitial_shown_timestamp "
                    + "interstitial_shown_this_session banner_first banner_counter CrossPromotionLocHash "
                    + "CrossPromotionLocIndex CrossPromotionLocDay",
                "BUCKET_XPROMO: impressions_count campaign_index_ campaign_index_timestamp_",
                "BUCKET_XPROMO_LLE: impressions_counter player_creatives_counter last_stored_day",
                "Audio: MUSIC_ENABLED SFX_ENABLED",
                "BUCKET_RATING: RATING_SHOWN",
                "BUCKET_HAPTIC_MANAGER: haptic_enabled",
                "BUCKET_CLIENT_AB: AB_TEST_GROUP",
                "BUCKET_ANALYTICS_PROVIDER_LOCAL_STORAGE: item_count item_json",
                "BUCKET_ANALYTICS: sent_player_install_event",
                "BUCKET_ATTRIBUTION: migrated_to_appsflyer attr_total_impressions attr_total_revenue current_cv "
                    + "revenue_since_last_cv_update session_time_since_last_cv_update",
            ];

            foreach (var entry in catalogue)
            {
                var (bucket, keys) = (entry.Split(": ")[0], entry.Split(": ")[1].Split(' '));
                // A key without an owner gives null here and fails the comparison instead of
                // throwing.
                Assert.All(keys, key => Assert.Equal(bucket, saves.GetBucketForKey(key)?.GetBucketKey()));
            }
        });

    /// <summary>
    /// Nothing is shared with managers loaded earlier, so what the new one returns comes from the
    /// preferences. Initialise has to run before any value is read, since it brings in the
    /// project's buckets.
    /// </summary>
    static SaveDataManager Load()
    {
        var saves = new SaveDataManager();
        saves.Initialise(new Project());
        return saves;
    }

    sealed class Pantry() : ListedBucket(BUCKET, KEY);

    // The second bucket has to be ignored, or its key would be refused as a duplicate.
    sealed class Project : SaveDataManager.IDelegate
    {
        public void CreateProjectBuckets(List<BucketBase> bucketsToAdd) =>
            bucketsToAdd.AddRange(new Pantry(), new Pantry());
    }
}
