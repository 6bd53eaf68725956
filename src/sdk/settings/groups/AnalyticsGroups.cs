namespace VLGameSettings.GameSettings;

/// <summary>Which events go to which analytics providers.</summary>
public sealed class AnalyticsSamplingSettings : SettingsGroup
{
    public string[]? zandorMandatoryEvents;
    public List[]? samplingLists;

    /// <summary>Events that some providers get, or are spared.</summary>
    public sealed class List : SettingsGroup
    {
        public bool isWhiteList;
        public string[]? providers;
        public string[]? events;
    }
}

/// <summary>The analytics stream.</summary>
public sealed class FirehoseSettings : SettingsGroup
{
    public bool enabled;
    public int countToSend;
    public string? apiEndPoint;
    public bool debugMode;
}

/// <summary>The switch of one attribution event.</summary>
public sealed class CustomEventSettings : SettingsGroup
{
    public string? eventName;
    public bool enabled;
}

/// <summary>Where location data is recorded.</summary>
public sealed class HuqSettings : SettingsGroup
{
    public bool initialiseHuqSDK;
    public string[]? huqCountries;
}

public sealed partial class GameSettings
{
    /// <summary>The attribution service and its conversion values.</summary>
    public sealed class AppsFlyerAttributionSettings : SettingsGroup
    {
        public int systemDisableAfterHours;
        public int attributionWindow;
        public string? conversionMethod;
        public float[]? conversionTable;
        public string[]? conversionTableWithStrings;
        public float averageRVAdRevenue;
        public float averageIntAdRevenue;
        public bool sendDataToAppsFlyer;
        public CustomEventSettings?[]? customEventsSettings;
    }

    /// <summary>The conversion values of a second attribution service.</summary>
    public sealed class TenjinAttributionSettings : SettingsGroup
    {
        public int attributionWindow;
        public string? conversionMethod;
        public float[]? conversionTable;
        public float averageRVAdRevenue;
        public float averageIntAdRevenue;
    }
}
