namespace VLCore.Utils;

/// <summary>The port to the language, country and keyboards that the device is set to.</summary>
public interface IDeviceLocale
{
    /// <summary>A language tag, such as "pt-BR".</summary>
    string GetLanguageCode();

    /// <summary>A two-letter code, or null when the device is set to no country.</summary>
    string? GetCountry();

    int GetNumKeyboards();

    string GetKeyboardLanguage(int index);
}
