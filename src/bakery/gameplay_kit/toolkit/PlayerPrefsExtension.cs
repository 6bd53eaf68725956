using System.Globalization;

namespace VLGameplay;

/// <summary>Long numbers and switches in the preferences.</summary>
public static class PlayerPrefsExtension
{
    public static void SetLong(string key, long value) =>
        Preferences.SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>A text that is no number reads as 0.</summary>
    public static long GetLong(string key, long defaultValue) =>
        Preferences.GetString(key) is not { Length: > 0 } text ? defaultValue
        : long.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value
        : 0;

    public static void SetBool(string key, bool value) => Preferences.SetInt(key, value ? 1 : 0);

    public static bool GetBool(string key, bool defaultValue) => Preferences.GetInt(key, defaultValue ? 1 : 0) == 1;
}
