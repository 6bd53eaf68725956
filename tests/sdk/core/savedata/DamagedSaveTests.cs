/*
 * Plays a first run in a temporary data folder, damages what it stored, plays the same script on
 * that folder again and looks for an expected phrase in the second run's log. Survives holds that
 * sequence, and most theories hand it a way to do the damage and the phrase to find. The damage
 * ranges from whole files through preference entries to the values inside an unpacked bucket. One
 * theory instead fills the game's own buckets with garbage before boot and then plays a level.
 */
using System.Text.Json;
using Frostivo.Playtest;
using VLCore;
using VLCore.SaveData;
using VLCore.Utils;
using VLGDPR.UI;
using JsonSerializer = VLCore.Utils.JsonSerializer;

namespace Frostivo.Tests.Sdk.Core.Savedata;

/// <summary>Whatever a first run stored is spoiled, and the next run has to cope.</summary>
public class DamagedSaveTests
{
    const string BOTTOMLESS = "bottomless";

    [Theory]
    [InlineData("junk")]
    [InlineData("-2147483648")]
    [InlineData(BOTTOMLESS)]
    public void GarbageInEveryPreference(string garbage) =>
        Survives(folder => EditPreferences(folder, _ => Expand(garbage)), "is unreadable");

    [Theory]
    [InlineData("junk")]
    [InlineData(BOTTOMLESS)]
    public void GarbageInEveryFile(string garbage) =>
        Survives(
            folder =>
            {
                foreach (var file in Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories))
                    File.WriteAllText(file, Expand(garbage));
            },
            "is damaged"
        );

    /// <summary>
    /// Only strings go through Expand; the other values are encoded as they are, so int.MaxValue is
    /// stored as a JSON number but "9223372036854775807" as a string.
    /// </summary>
    [Theory]
    [InlineData("junk")]
    [InlineData("9223372036854775807")]
    [InlineData("-9223372036854775808")]
    [InlineData(BOTTOMLESS)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    [InlineData(1.5f)]
    [InlineData(null)]
    public void GarbageUnderEveryKeyOfEveryBucket(object? garbage) =>
        Survives(
            folder => EditPreferences(folder, text => Spoil(text, garbage is string word ? Expand(word) : garbage)),
            "is unreadable"
        );

    [Theory]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData("9223372036854775807")]
    [InlineData("-9223372036854775808")]
    [InlineData("""{ "savedList": [{}] }""")]
    public void GarbageUnderEveryKeyOfTheGameStillLetsALevelBePlayed(object garbage) =>
        Fresh.Run(
            garbage,
            static garbage =>
            {
                using var game = Game.Start(
                    new() { BeforeBoot = _ => Fill(garbage, new BucketGameplay(), new BucketGameplaySubmodule()) }
                );

                game.PlayLevel();
                game.RunToShop();

                // The level count must be the same for all five values, so neither -1 nor
                // int.MaxValue may carry over into it.
                Assert.Equal(1, VLGameplay.GameProgressManager.CurrentLevel);
            }
        );

    static void Fill(object garbage, params BucketBase[] buckets)
    {
        // AddKeys records which bucket owns each key, so that SetValue goes to the right one; the
        // buckets are saved only once all keys are filled.
        Dictionary<string, BucketBase> owners = [];
        Array.ForEach(buckets, bucket => bucket.AddKeys(owners));
        foreach (var (key, bucket) in owners)
            bucket.SetValue(key, garbage);
        Array.ForEach(buckets, bucket => bucket.SaveToDisk());
    }

    /// <summary>
    /// The first run's log is dropped: that run is needed only to create the files that the damage
    /// is done to.
    /// </summary>
    static void Survives(Action<TempFolder> damage, string logLine)
    {
        using var folder = new TempFolder();
        Fresh.Get(folder.Path, Play);

        damage(folder);

        Assert.Contains(logLine, Fresh.Get(folder.Path, Play));
    }

    static string Play(string folder)
    {
        using var game = Game.Start(
            new()
            {
                DataFolder = folder,
                Device = new() { Country = "DE" },
            }
        );
        game.RunToMainScene();
        game.RunFor(1);
        // The pop-up is closed only if it is found, because both runs share this script whether or
        // not consent is already stored.
        Scene.Find<PopUpGDPR>()?.OnAgreePressed(false);
        Hubrix.Core.GetUseStats()!.RecordANewPlay();
        game.Pause();
        game.Resume(TimeSpan.FromHours(1));
        game.RunFor(2);
        game.Quit();
        return string.Join('\n', game.LogEntries);
    }

    static string Expand(string garbage) => garbage == BOTTOMLESS ? new string('[', 100_000) : garbage;

    /// <summary>
    /// An entry that is no readable bucket comes back unchanged. Otherwise the result is plain,
    /// uncompressed JSON with the same keys: {"a":1,"b":2} and "junk" give {"a":"junk","b":"junk"}.
    /// </summary>
    static string Spoil(string preference, object? garbage)
    {
        if (
            JsonSerializer.JsonDecode(preference) is not Table stored
            || BucketBase.BuildDecompressedData(stored) is not { } bucket
        )
            return preference;
        return JsonSerializer.JsonEncode(bucket.Keys.ToDictionary(key => key, _ => garbage))!;
    }

    static void EditPreferences(TempFolder folder, Func<string, string> edit)
    {
        var path = folder[Preferences.FILE_NAME];
        using var preferences = JsonDocument.Parse(File.ReadAllText(path));
        // Each preference has to be a JSON string, as GetString throws on a number.
        var edited = preferences
            .RootElement.EnumerateObject()
            .ToDictionary(entry => entry.Name, entry => edit(entry.Value.GetString()!));
        File.WriteAllText(path, JsonSerializer.JsonEncode(edited));
    }
}
