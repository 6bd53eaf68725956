/*
 * Checks how ServerObjectBase records turn JSON into fields and back, with a small Sample record
 * and the real GameSettings. Parse decodes the text into a Table and populates a new record from
 * it; GenerateHashTable or GenerateSnapshotTable then gives back a table to compare. The last test
 * sends the shipped settings through the same round trip to find keys that no field takes up.
 */
using System.Globalization;
using VLCore.Utils;
using VLGameSettings.GameSettings;
using VLServer.Requests;

namespace Frostivo.Tests.Sdk.Backend;

using Content = Frostivo.Content;

public class RecordTests
{
    /// <summary>
    /// Halves go to the even neighbour, so 2.5 gives 2 and 3.5 gives 4, while 5000000000 is beyond
    /// an int and leaves the initial 9. Inside an array, a misfit costs only its own element, which
    /// becomes 0 or null. Dictionary entries merge with those already there, so kept survives
    /// beside a and b.
    /// </summary>
    [Theory]
    [InlineData("whole", "2.5", "2")]
    [InlineData("whole", "3.5", "4")]
    [InlineData("whole", "\" -12 \"", "-12")]
    [InlineData("whole", "5000000000", "9")]
    [InlineData("whole", "\"1.5\"", "9")]
    [InlineData("whole", "{}", "9")]
    [InlineData("wide", "7", "7")]
    [InlineData("wide", "1.0E+30", "0")]
    [InlineData("real", "\"1.5\"", "1.5")]
    [InlineData("real", "3", "3")]
    [InlineData("text", "1.5", "\"1.5\"")]
    [InlineData("flag", "1", "false")]
    [InlineData("list", "[]", "[1]")]
    [InlineData("list", "[\"4\",null,true]", "[4,0,0]")]
    [InlineData("list", "{\"a\":4}", "[1]")]
    [InlineData("grid", "[[1],{\"a\":2},[]]", "[[1],null,null]")]
    [InlineData("lists", "{\"a\":[],\"b\":[2]}", "{\"kept\":[1],\"a\":[],\"b\":[2]}")]
    [InlineData("lists", "{\"kept\":{\"a\":2}}", "{\"kept\":[]}")]
    [InlineData("inner", "null", "{}")]
    [InlineData("inner", "\"text\"", "{\"sent\":1,\"secret\":2}")]
    public void AValueIsConvertedOrLeavesTheDefaultOnAGermanMachineToo(string key, string json, string expected) =>
        Fresh.Run(
            key,
            json,
            expected,
            static (key, json, expected) =>
            {
                var before = CultureInfo.CurrentCulture;
                // German uses a comma for decimals and a dot between thousands, so parsing by the
                // current culture could read 1.5 as 15.
                CultureInfo.CurrentCulture = new CultureInfo("de-DE");
                var rendered = Parse<Sample>($"{{\"{key}\":{json}}}").GenerateHashTable(false)[key];
                CultureInfo.CurrentCulture = before;

                // The list gives the encoder a container and the trim an anchor: a float of 3
                // written as [3.0] matches [3], while [1.5] stays as it is.
                Assert.Equal(
                    $"[{expected}]",
                    JSON.JsonEncode(new List<object?> { rendered })!.Replace(" ", "").Replace(".0]", "]")
                );
            }
        );

    [Fact]
    public void AnUploadHoldsOnlyUploadableKeysAtEveryDepth() =>
        Fresh.Run(static () =>
        {
            // The JSON sets whole, but its key lacks the Upload mark, so it must drop out; inside
            // inner the same filter must drop secret.
            var upload = Parse<Sample>("""{"whole": 1, "inner": {}}""").GenerateHashTable(true);

            Assert.Equal(["inner"], upload.Keys);
            Assert.Equal(["sent"], ((Table)upload["inner"]!).Keys);
        });

    [Fact]
    public void ASnapshotKeepsAbsentGroupsAbsent() =>
        Fresh.Run(static () =>
        {
            var original = Parse<GameSettings>(
                """{"updated_on": 1900000000000, "levelSettings": {"shopSettings": {"icingMillisecondsToDone": 5}}}"""
            );

            var restored = Parse<GameSettings>(JSON.JsonEncode(original.GenerateSnapshotTable())!);

            Assert.Equal(
                (1900000000000, 5f),
                (restored.updatedOn, restored.levelSettings!.shopSettings!.icingMillisecondsToDone)
            );
            Assert.Null(restored.adSettings);
            Assert.Null(restored.levelSettings.stageSettings);
            // The document has no gdpr group either, yet this one comes from its defaults rather
            // than staying null.
            Assert.Equal(29, restored.gdpr.euCountries.Length);
        });

    /// <summary>
    /// An equal time, 5 against 5, isn't newer, and a later time doesn't help a document with
    /// another game's id.
    /// </summary>
    [Theory]
    [InlineData("frostivo", 6, true)]
    [InlineData("frostivo", 5, false)]
    [InlineData("another", 6, false)]
    public void OnlyALaterDocumentOfThisGameIsNewer(string game, long updatedOn, bool expected) =>
        Assert.Equal(
            expected,
            Fresh.Get(
                (game, updatedOn),
                static incoming =>
                    new GameSettings { gameID = incoming.game, updatedOn = incoming.updatedOn }.IsNewer(
                        new GameSettings { updatedOn = 5 }
                    )
            )
        );

    [Fact]
    public void EveryKeyOfTheShippedSettingsIsOneThatTheGameReads() =>
        Fresh.Run(static () =>
        {
            var shipped = (Table)JSON.JsonDecode(Content.Configs.Settings().ToJsonString())!;

            Compare(shipped, Parse<GameSettings>(JSON.JsonEncode(shipped)!).GenerateSnapshotTable(), "");

            // Walks only what was written, so extra keys in the snapshot pass, and values aren't
            // compared. The path grows by a key and a dot at each table, so a failure names the
            // full route.
            static void Compare(object? written, object? read, string path)
            {
                if (written is Table table)
                {
                    foreach (var (key, value) in table)
                    {
                        Assert.True(((Table)read!).ContainsKey(key), $"Nothing reads {path}{key}");
                        Compare(value, ((Table)read)[key], $"{path}{key}.");
                    }
                }
                else if (written is List<object?> list)
                {
                    // Zip stops at the shorter list, so elements without a counterpart go
                    // unchecked.
                    foreach (var (one, other) in list.Zip((List<object?>)read!))
                        Compare(one, other, path);
                }
            }
        });

    static T Parse<T>(string json)
        where T : ServerObjectBase, new()
    {
        var record = new T();
        record.ParseResponse((Table)JSON.JsonDecode(json)!, populateNow: true);
        return record;
    }

    /// <summary>
    /// Initial values other than zero, such as 9 and [1], let a test tell a field left alone from
    /// one overwritten with zero or nothing.
    /// </summary>
    public sealed class Sample : ServerObjectBase
    {
        [Key("whole")]
        public int whole = 9;

        [Key("wide")]
        public long wide;

        [Key("real")]
        public float real;

        [Key("text")]
        public string? text;

        [Key("flag")]
        public bool flag;

        [Key("list")]
        public int[] list = [1];

        [Key("grid")]
        public int[][]? grid;

        [Key("lists")]
        public Dictionary<string, int[]> lists = new() { ["kept"] = [1] };

        [Key("inner", Upload = true)]
        public Inner? inner;
    }

    public sealed class Inner : ServerObjectBase
    {
        [Key("sent", Upload = true)]
        public int sent = 1;

        [Key("secret")]
        public int secret = 2;
    }
}
