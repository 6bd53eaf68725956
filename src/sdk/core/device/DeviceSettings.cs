namespace VLCore.Utils;

/// <summary>What the game asks about the device, with the answers of a platform that knows nothing.</summary>
public class DeviceSettings
{
    protected List<InstalledKeyboard>? m_keyboards;
    string m_advertisingId = "";
    bool m_isTrackingAllowed;
    AdvertisingIdCallback? advertisingIdCallback;

    /// <summary>Receives the advertising id, and whether it may be used for tracking.</summary>
    public delegate void AdvertisingIdCallback(string advertisingId, bool isTrackingAllowed);

    public delegate void RecievedCountryCodeDelegate(string? country);
    public delegate void RecievedCountryCodeNetworkDelegate(string? country);

    public static event RecievedCountryCodeDelegate? RecievedCountryCode;
    public static event RecievedCountryCodeNetworkDelegate? RecievedCountryCodeNetwork;
    public static event Action<bool>? IDFAReceived;

    public static void SendRecievedCountryCodeEvent(string? country) => RecievedCountryCode?.Invoke(country);

    public static void SendRecievedCountryCodeNetworkEvent(string? country) =>
        RecievedCountryCodeNetwork?.Invoke(country);

    public static void SendIDFAReceivedEvent(bool isTrackingAllowed) => IDFAReceived?.Invoke(isTrackingAllowed);

    public virtual IReadOnlyList<InstalledKeyboard> GetKeyboards() => m_keyboards ??= [new("en_GB", "English")];

    /// <summary>Calls back once the id is known, and tells whether that was at once.</summary>
    public virtual bool RunAdvertisingIdPlugin(AdvertisingIdCallback? callback)
    {
        if (m_advertisingId == "")
        {
            advertisingIdCallback += callback;
            return false;
        }
        callback?.Invoke(m_advertisingId, m_isTrackingAllowed);
        return true;
    }

    public void SetAdvertisingInfo(string advertisingId, bool isTrackingAllowed)
    {
        (m_advertisingId, m_isTrackingAllowed) = (advertisingId, isTrackingAllowed);
        var waiting = advertisingIdCallback;
        advertisingIdCallback = null;
        waiting?.Invoke(advertisingId, isTrackingAllowed);
    }

    public virtual string GetLanguageCode() => "en_GB";

    public virtual void RequestProductLocale(string? productId) => SendRecievedCountryCodeEvent("GB");

    public virtual void RequestCountryCodeFromNetwork() { }

    public virtual void RequestStoragePermision(string title, string message, string button) { }

    public virtual void RequestIDFA() { }

    public virtual void SetAdvertiserTrackingEnabled(bool enabled) { }

    public virtual bool IsHardIDFAAvailable() => false;

    public virtual bool IsSoftIDFAAvailable() => false;

    public virtual bool HasStoragePermission() => false;

    public virtual float OSVersionNumberAsFloat() => 0;

    public virtual string ShortOSVersionNumber() => "";

    public virtual string? GetRegion() => "";

    public virtual void HandleIDFAResponseReceived(string response) { }

    /// <summary>A language that the player can type in.</summary>
    public sealed record InstalledKeyboard(string languageID, string languageDisplayName);
}
