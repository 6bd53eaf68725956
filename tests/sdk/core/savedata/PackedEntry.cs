using VLCore.SaveData;
using VLCore.Utils;

namespace Frostivo.Tests.Sdk.Core.Savedata;

/// <summary>Damage inside a bucket's stored form that leaves the preferences file valid JSON.</summary>
static class PackedEntry
{
    /// <summary>Six letters of the packed data in the middle are changed into others of Base64; null for no bucket.</summary>
    public static string? WithSixLettersChanged(string entry)
    {
        if (
            JsonSerializer.JsonDecode(entry) is not Table stored
            || stored.GetValueOrDefault(BucketBase.KEY_DATA) is not string data
        )
            return null;
        var middle = data.Length / 2;
        var changed = data.Select((letter, at) => at - middle is >= 0 and < 6 ? (letter == 'A' ? 'B' : 'A') : letter);
        return entry.Replace(data, string.Concat(changed));
    }

    /// <summary>Replaces one bucket's entry in a preferences file, and only in that file.</summary>
    public static void Edit(string file, string bucket, Func<string, string> edit)
    {
        var stored = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(file))!;
        stored[bucket] = edit(stored[bucket]);
        File.WriteAllBytes(file, System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(stored));
    }

    /// <summary>The entry of a bucket whose values are set as given.</summary>
    public static string WithValues(string entry, params (string Key, object? Value)[] values)
    {
        var table = BucketBase.BuildDecompressedData((Table)JsonSerializer.JsonDecode(entry)!)!;
        foreach (var (key, value) in values)
            table[key] = value;
        return Wrapped(JsonSerializer.JsonEncode(table)!);
    }

    public static string Wrapped(string json) =>
        $$"""{"compressed":true, "data":"{{Compression.CompressStringGZip(json)}}"}""";
}
