namespace VLGameSettings.GameSettings;

/// <summary>The store pages and the publisher.</summary>
public sealed class Links : SettingsGroup
{
    public string? appstoreIOSURL;
    public string? appstoreAndroidURL;
    public string? publishingLink;
    public string? publishingBannerURI;
}

/// <summary>How long the loading screen waits for fresh settings.</summary>
public sealed class LoadGameSettings : SettingsGroup
{
    public long timeoutOnSubsequentBoots = 1000;
}

/// <summary>The backend's own settings.</summary>
public sealed class ZandorSettings : SettingsGroup
{
    public string? productCodeForLocaleIOS;
}

/// <summary>When the market's ledger is uploaded.</summary>
public sealed class MutationHistorySettings : SettingsGroup
{
    public int defaultTimeOut = 10;
    public int defaultPositiveMutationsCount = 10;
}

/// <summary>How long a downloaded picture stays fresh.</summary>
public sealed class WebImageSettings : SettingsGroup
{
    public long imageCacheTimeout;
}
