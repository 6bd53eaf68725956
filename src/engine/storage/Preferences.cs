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
