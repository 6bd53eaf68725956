/*
 * Holds the hardware, locale and advertising details that the game is told, and hands them out
 * through three interfaces. The property defaults describe one fixed device, while ThisMachine
 * fills in what it reads from the running computer. Fetch answers with the AdvertisingId property
 * or, when that is null, with a random id that is made once and kept in Preferences.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using VLCore.Utils;

namespace Frostivo.Services;

/// <summary>The device that the game believes it runs on; unless told otherwise, the same made-up one everywhere.</summary>
public sealed class Device : IDeviceInfo, IDeviceLocale, IAdvertisingIdSource
{
    const string ADVERTISING_ID_KEY = "stand_in_advertising_id";

    public string Language { get; set; } = "en-US";
    public string? Country { get; set; } = "US";
    public IReadOnlyList<string> Keyboards { get; set; } = ["en-US"];
    public string UniqueId { get; set; } = "stand-in-device";
    public string Model { get; set; } = "Stand-in";
    public string OperatingSystem { get; set; } = "Stand-in 1.0";
    public string Processor { get; set; } = "Stand-in";
    public int MemoryMegabytes { get; set; } = 4096;
    public float ScreenDpi { get; set; } = 200;
    public bool IsTrackingAllowed { get; set; } = true;

    /// <summary>Null for a random one that stays with the installation.</summary>
    public string? AdvertisingId { get; set; } = "11111111-2222-3333-4444-555555555555";

    /// <summary>The real machine's locale, country and memory, and nothing that identifies it.</summary>
    public static Device ThisMachine()
    {
        // The byte count is divided as a long and only then cast: 16 GiB is 17,179,869,184 bytes,
        // too many for an int, but gives 16384.
        const int BYTES_IN_MEGABYTE = 1024 * 1024;
        // The invariant culture has an empty name, which would be no use as a language tag.
        var language = CultureInfo.CurrentUICulture.Name is { Length: > 0 } tag ? tag : "en";
        var region = RegionInfo.CurrentRegion;
        // Country is null for the invariant region, which .NET calls "IV", and for a code that is
        // not two characters long, such as the numeric 001.
        return new Device
        {
            Language = language,
            Country = region is { Name: not "IV", TwoLetterISORegionName: { Length: 2 } code } ? code : null,
            Keyboards = [language],
            UniqueId = "n/a",
            Model = "Desktop",
            OperatingSystem = RuntimeInformation.OSDescription,
            Processor = RuntimeInformation.OSArchitecture.ToString(),
            MemoryMegabytes = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BYTES_IN_MEGABYTE),
            ScreenDpi = 96,
            AdvertisingId = null,
        };
    }

    string IDeviceLocale.GetLanguageCode() => Language;

    string? IDeviceLocale.GetCountry() => Country;

    int IDeviceLocale.GetNumKeyboards() => Keyboards.Count;

    string IDeviceLocale.GetKeyboardLanguage(int index) => Keyboards[index];

    /// <summary>
    /// The answer is one string, the id and the tracking flag joined by a tilde, so it ends in
    /// "~True" or "~False". It is posted to the main thread, not given during the call.
    /// </summary>
    void IAdvertisingIdSource.Fetch(Action<string> answer) =>
        MainThread.Post(() => answer($"{AdvertisingId ?? InstallationAdvertisingId()}~{IsTrackingAllowed}"));

    static string InstallationAdvertisingId()
    {
        // A missing or unreadable stored value fails to parse, and a new id is then saved in its
        // place; later calls return that one.
        if (!Guid.TryParse(Preferences.GetString(ADVERTISING_ID_KEY), out var id))
            Preferences.SetString(ADVERTISING_ID_KEY, (id = Guid.NewGuid()).ToString());
        return id.ToString();
    }
}
