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

    public static string Wrapped(string json) =>
        $$"""{"compressed":true, "data":"{{Compression.CompressStringGZip(json)}}"}""";
}
