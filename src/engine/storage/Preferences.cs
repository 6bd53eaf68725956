using System.Globalization;

namespace Frostivo.Engine;

/// <summary>Small values that survive a restart once they are flushed.</summary>
public static class Preferences
{
    public const string FILE_NAME = "preferences.json";

    static KeyValueFile Store => field ??= new KeyValueFile(FILE_NAME, ownerOnly: false);

    public static bool Has(string key) => Store[key] is not null;

    public static string GetString(string key, string fallback = "") => Store[key] ?? fallback;

    public static int GetInt(string key, int fallback = 0) => Parse(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Parse(key, fallback);

    /// <summary>A key's text through a decoder that answers null for damage, which the last good copy then mends.</summary>
    /// <remarks>
    /// The file is set aside, and the key takes the good copy's text when that can be read, or else loses its own, as
    /// the good copy has nothing better. So no write ever puts a loss over a good copy that could have mended it.
    /// </remarks>
    /// <returns>The decoded text, or null when neither copy has one that can be read.</returns>
    public static T? Read<T>(string key, Func<string, T?> decode)
        where T : class => Store.Read(key, decode);

    /// <summary>A key's text in the last good copy as this run found it, for a reader that finds the current one damaged.</summary>
    public static string? GetLastGood(string key) => Store.LastGood(key);

    public static void SetString(string key, string value) => Store[key] = value;

    public static void SetInt(string key, int value) => Store[key] = value.ToString(CultureInfo.InvariantCulture);

    public static void SetFloat(string key, float value) => Store[key] = value.ToString(CultureInfo.InvariantCulture);

    public static void Delete(string key) => Store[key] = null;

    public static void DeleteAll() => Store.Keys.ToList().ForEach(Delete);

    /// <summary>Writes what has changed, and tells whether the disk now has it.</summary>
    public static bool Flush() => Store.Flush();

    static T Parse<T>(string key, T fallback)
        where T : IParsable<T> =>
        T.TryParse(Store[key], CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
