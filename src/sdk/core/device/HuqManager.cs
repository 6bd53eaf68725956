using VLCore.Native.Huq;
using VLGameSettings.GameSettings;

namespace VLCore.Huq;

/// <summary>Starts recording location data if the run's first fresh settings allow it in the device's region.</summary>
public sealed class HuqManager
{
    public HuqManager() => GameSettingsEvents.GameSettingsUpdated += HandleGameSettingsUpdated;

    /// <summary>Starts recording, whatever the settings say.</summary>
    public static void InitializeHuqSystem() => _ = new VLHuqNativeWrapper();

    void HandleGameSettingsUpdated()
    {
        GameSettingsEvents.GameSettingsUpdated -= HandleGameSettingsUpdated;
        if (
            Hubrix.GameSettings.GetGameSettings()?.huqSettings
                is { initialiseHuqSDK: true, huqCountries: { } countries }
            && Hubrix.Core.DeviceGetRegion() is { Length: > 0 } region
            && countries.Contains(region.ToUpperInvariant())
        )
            InitializeHuqSystem();
    }
}
