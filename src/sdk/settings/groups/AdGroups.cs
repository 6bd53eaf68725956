using VLServer.Requests;

namespace VLGameSettings.GameSettings;

/// <summary>The providers to try for each kind of advert, in order.</summary>
public sealed class AdPlacementProviderWaterfall : SettingsGroup
{
    public string[]? interstitial;
    public string[]? playable;
    public string[]? reward;
    public string[]? banner;
}

/// <summary>When interstitials and rewarded videos may show.</summary>
public sealed class AdSettings : SettingsGroup
{
    public SplashInterstitialSettings? splashInterstitialSettings;
    public long bannerCountUpTime;
    public bool enableDoubleIntSystem;
    public bool enableIntAfterRv;
    public long firstTimeInterstitialStartDelay;
    public long interstitialGlobalCoolDown;
    public InterstitialLocation?[]? interstitialLocationSettings;
    public long interstitialStartDelay;
    public bool rectangularBannersEnabled;
    public bool regularBannersEnabled = true;
    public RewardAdBlockerSettings? rewardAdBlockerSettings;
    public long rewardAdInterstitialCooldown;
    public bool useMainWaterfallOnly;
    public WaterfallDataSettings? waterfallDataSettings;
}

/// <summary>The rules of one place where an interstitial can be asked for.</summary>
public sealed class InterstitialLocation : SettingsGroup
{
    public string? location;
    public bool canShow;
    public long cooldown;

    /// <summary>The chance of a second interstitial straight after the first.</summary>
    public float probability;

    public float intAfterRvProbability;
}

/// <summary>The pop-up that blocks input while a rewarded video is fetched.</summary>
public sealed class RewardAdBlockerSettings : SettingsGroup
{
    public bool enabled;
    public long duration;
    public long overtimeToKill;
    public long retryInterval;
}

/// <summary>On which boots an interstitial follows the splash; 0 means never.</summary>
public sealed class SplashInterstitialSettings : SettingsGroup
{
    public int startShowingAfterBoots;
    public int showEveryXBoots;
}

/// <summary>The advert units of each platform.</summary>
public sealed class WaterfallDataSettings : SettingsGroup
{
    public AdTypes? ios;
    public AdTypes? android;
    public bool enableMultipleWaterfalls;
    public bool enableWaterfallsShuffle;
}

/// <summary>The advert units of each kind.</summary>
public sealed class AdTypes : SettingsGroup
{
    public Waterfall[]? interstitial;
    public Waterfall[]? reward;
    public Waterfall[]? banner;
}

/// <summary>One advert unit.</summary>
public sealed class Waterfall : ServerObjectBase
{
    [Key("ad_unit")]
    public string? adUnit;

    [Key("enable")]
    public bool enable;
}

/// <summary>The ad network's application keys.</summary>
public sealed class AdSettingsIronSource : SettingsGroup
{
    public string? appKeyIos;
    public string? appKeyAndroid;
    public string? appKeyChina;
}

/// <summary>The time limits of the location-based cross-promotion.</summary>
public sealed class CrossPromotionSettings : SettingsGroup
{
    public long maxAdDownloadTime;

    /// <summary>How long a picture advert stays up when the advert itself names no time.</summary>
    public long ambientImageBackupDisplayTime;

    public bool noAdsGivesBootAds;
    public long videoCacheExpireTime;

    protected override void AddMappings()
    {
        AddMappingsByName(nameof(maxAdDownloadTime));
        AddMapping("imageBackupDisplayTime", nameof(ambientImageBackupDisplayTime));
        AddMappingsByName(nameof(noAdsGivesBootAds), nameof(videoCacheExpireTime));
    }
}

/// <summary>When house adverts run, and how they compete with the network's.</summary>
public sealed class XPromoSettings : SettingsGroup
{
    public string privacyURL = "";
    public int testingAdsResetTime;
    public int systemMemorySize;
    public string? systemVersion;
    public bool interstitialNoFillAllowed;
    public bool rewardNoFillAllowed;
    public bool onlyNoFillMode;
    public bool simulationMode;
    public bool enableXPromo;
    public float testingAdProbabilityMargin;
    public float testingAdExclusiveProbability;
    public bool useAdExclusiveFlag;
}
