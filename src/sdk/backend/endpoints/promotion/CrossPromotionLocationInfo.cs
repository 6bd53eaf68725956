using VLCore.Utils;

namespace VLServer.Requests;

/// <summary>One place in the game where cross-promotion may show.</summary>
public sealed class CrossPromotionLocationInfo : ServerObjectDocument
{
    [Key("name")]
    public string? name;

    [Key("mute")]
    public bool mute;

    [Key("show_ads")]
    public bool showAds;

    [Key("daily_reset")]
    public bool dailyReset;

    [Key("custom_settings")]
    public Table? customSettings;
}

/// <summary>Reads a location's custom settings.</summary>
public static class CrossPromotionLocationExtension
{
    public static T GetParam<T>(this CrossPromotionLocationInfo location, string param, T fallbackValue) =>
        location.customSettings?.GetValueOrDefault(param) is T value ? value : fallbackValue;
}
