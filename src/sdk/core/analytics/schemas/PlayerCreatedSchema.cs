/*
 * Describes the device of a newly made player, from the device port, the display, and the country
 * and segments that the caller supplies.
 */
using VLCore.Utils;
using static VLAnalytics.Analytics.AnalyticParameterTypes;

namespace VLAnalytics.Analytics;

/// <summary>The backend made a new player, who plays on this device.</summary>
public sealed class PlayerCreatedSchema : ClosedSchema
{
    /// <summary>
    /// Exactly 6.75 inches still counts as a phone, as the comparison is strict.
    /// </summary>
    const float LARGEST_PHONE_INCHES = 6.75f;

    public PlayerCreatedSchema(string? countryCode, IEnumerable<string>? segmentIDs)
        : base("player_created")
    {
        var device = Host.Port<IDeviceInfo>();
        // The diagonal in pixels over the dots per inch: 1080 by 2400 at 400 is about 2632 / 400 =
        // 6.58 inches, so "MOBILE". An unknown density of 0 gives 0 inches, and "MOBILE" too,
        // instead of a division by zero.
        var inches = device.ScreenDpi == 0 ? 0 : Display.Size.Length() / device.ScreenDpi;

        SetDictValue<GameDevicePlatform>(PlayerInstallSchema.PLATFORM);
        SetDictValue<GameDeviceModel>(device.Model);
        SetDictValue<GameDeviceOS>(device.OperatingSystem);
        SetDictValue<GameDeviceScreenDPI>(device.ScreenDpi);
        SetDictValue<GameDeviceScreenHeight>(Display.Height);
        SetDictValue<GameDeviceScreenWidth>(Display.Width);
        SetDictValue<GameDeviceSystemMemory>(device.MemoryMegabytes);
        SetDictValue<GameDeviceProcessorType>(device.Processor);
        SetUnlessEmpty<GameDeviceCountry>(countryCode);
        // "a" and "b" become "a,b"; null becomes an empty string.
        SetDictValue<GameSegmentId>(string.Join(",", segmentIDs ?? []));
        SetDictValue<GameDeviceScreenSize>(inches);
        SetDictValue<GameDeviceType>(inches > LARGEST_PHONE_INCHES ? "TABLET" : "MOBILE");
        SetUnlessEmpty<GameAppsFlyerID>(Host.OptionalPort<IAttributionIdentity>()?.DeviceId);
    }
}
