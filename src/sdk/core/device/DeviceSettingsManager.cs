namespace VLCore.Utils;

/// <summary>Owns the device settings, and receives the answers that the device gives later.</summary>
public sealed class DeviceSettingsManager : Component
{
    readonly DeviceSettings m_settings;

    public DeviceSettingsManager() => m_settings = new AndroidDeviceSettings(_OnAdvertisingIDReceived);

    public DeviceSettings Settings => m_settings;

    /// <summary>Takes "id~True" or "id~False"; without a readable flag, tracking counts as refused.</summary>
    public void _OnAdvertisingIDReceived(string answer)
    {
        var parts = answer.Split('~');
        m_settings.SetAdvertisingInfo(parts[0], bool.TryParse(parts.ElementAtOrDefault(1), out var allowed) && allowed);
    }

    public void _OnProductLocaleFetched(string country) => DeviceSettings.SendRecievedCountryCodeEvent(country);

    public void _OnIDFAReceived(string response) => m_settings.HandleIDFAResponseReceived(response);
}
