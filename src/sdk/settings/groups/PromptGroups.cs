namespace VLGameSettings.GameSettings;

/// <summary>Where and when consent is asked for.</summary>
public sealed class GDPR : SettingsGroup
{
    public bool enabled;
    public int bootsRequired;
    public int sessionsRequired;
    public bool allowNoConsent;
    public string[] euCountries =
    [
        "GB",
        "BE",
        "BG",
        "HR",
        "CY",
        "CZ",
        "DK",
        "EE",
        "FI",
        "FR",
        "DE",
        "GR",
        "HU",
        "IE",
        "IT",
        "LV",
        "LT",
        "LU",
        "MT",
        "NL",
        "PL",
        "PT",
        "RO",
        "SK",
        "SI",
        "ES",
        "SE",
        "CH",
        "AT",
    ];
    public bool useAltText;
    public bool nativeRating;
    public bool useOneTapGDPRPopUp;
    public int showGDPRReminderEveryX = 2;
    public bool isReminderLocationTopOfScreen;
    public bool isReminderLocationMiddleOfScreen;
    public bool isGDPRReminderAutoClose;
    public float gdprAutoCloseTimer;
    public float interstitialGlobalCoolDownNoConsentMultiplier = 1;
    public string? privacyPolicyLink;
}

/// <summary>The tracking-permission prompt.</summary>
public sealed class VLIDFASettings : SettingsGroup
{
    public bool delayGDPRshow;
    public bool enabled = true;
    public bool showOnBoot = true;
    public bool softForceAccept = true;
    public bool showSoftMessage = true;
    public bool useVeloraStyleOnSoft = true;
    public bool showOnOldOS = true;
}

/// <summary>The rating prompt.</summary>
public sealed class RatingsSettings : SettingsGroup
{
    public bool enabled;
    public bool native;

    /// <summary>Fewer stars than this lead to feedback instead of the store.</summary>
    public int ratingReviewThreshold = 4;

    public int showAfterXGames = 2;
}

/// <summary>The gate that refuses offline play once all three counts are reached.</summary>
public sealed class ForceConnectionSettings : SettingsGroup
{
    public int showAfterXBoots;
    public int showAfterXSessions;
    public int showAfterXGames;
    public bool enabled;
}

/// <summary>One local notification, timed from the pause; its texts are localisation keys.</summary>
public sealed class PushNotificationInfo : SettingsGroup
{
    public long timeInMilliSeconds;
    public string? title;
    public string? message;
}

/// <summary>The daily reminders.</summary>
public sealed class PushNotificationSettings : SettingsGroup
{
    public bool registerForNotifications;
    public bool enableThirtyDaysPushes;
    public int bootsRequired;
    public int sessionsRequired;
    public int playsRequired;
}
