/*
 * Sets out what the game can ask of an ad network, and gathers what comes back in static events. A
 * format is first dealt to the provider, which then initialises, loads and shows adverts through
 * its overrides. Notices travel the other way: a format provider hears from the network and calls
 * a static raiser here, which invokes the event of the same name. The events carry no provider, so
 * a handler cannot tell from them which one reported. Most operations default to doing nothing, so
 * a provider overrides just those that it supports.
 */
using VLCore.Utils;
using static VLAds.Ads.AdSystemBanners;

namespace VLAds.Ads;

/// <summary>One ad network; what any of them reports goes out through the static events.</summary>
public abstract class AdsProviderBase
{
    /// <summary>
    /// These three flags start false and are only ever set, through the Deal methods, so a format
    /// once dealt cannot be withdrawn.
    /// </summary>
    bool m_providingInt;
    bool m_providingBanner;
    bool m_providingRV;

    public static event Action? OnInterstitialAdReadyEvent;

    /// <summary>At every request to load, even while an advert is held.</summary>
    public static event Action? OnInterstitialAdLoadEvent;
    /// <summary>
    /// Carries the code and the description in one text: code 7 with "no ad" arrives as "7: no ad".
    /// </summary>
    public static event Action<string>? OnInterstitialAdLoadFailedEvent;
    public static event Action? OnInterstitialAdShowSucceededEvent;
    public static event Action<string>? OnInterstitialAdShowFailedEvent;

    /// <summary>Carries the location.</summary>
    public static event Action<string?>? OnInterstitialAdClickedEvent;
    /// <summary>
    /// Raised as the advert opens, just before OnInterstitialAdShowSucceededEvent. The cost in the
    /// record is 0 when the network named no revenue.
    /// </summary>
    public static event Action<CoreAdImpressionData>? OnInterstitialAdStartedEvent;

    /// <summary>Carries the ad unit.</summary>
    public static event Action<string>? OnInterstitialAdFinishedEvent;

    public static event Action? OnBannerAdLoadedEvent;
    public static event Action<string>? OnBannerAdLoadFailedEvent;
    public static event Action? OnBannerAdClickedEvent;
    public static event Action? OnBannerAdScreenPresentedEvent;
    public static event Action? OnBannerAdScreenDismissedEvent;
    public static event Action? OnBannerAdLeftApplicationEvent;

    /// <summary>At every request to load, even while a video is held.</summary>
    public static event Action? OnRewardedAdLoadEvent;
    public static event Action? OnRewardedVideoAdLoadedEvent;
    public static event Action<CoreAdImpressionData>? OnRewardedVideoAdStartedEvent;

    /// <summary>Not before the video has closed.</summary>
    public static event Action? OnRewardedVideoAdRewardedEvent;
    /// <summary>
    /// Carries the code and the description apart, whereas the interstitial's failure joins them in
    /// one text.
    /// </summary>
    public static event Action<int, string>? OnRewardedVideoAdShowFailedEvent;

    /// <summary>Carries the location.</summary>
    public static event Action<string?>? OnRewardedVideoAdClickedEvent;
    /// <summary>
    /// Raised when a video has closed and half a second has passed without notice of a reward. A
    /// notice that comes later is ignored, so one video does not end in both a skip and a reward.
    /// </summary>
    public static event Action? OnRewardedVideoAdSkippedEvent;

    public bool ProvidingInterstitial() => m_providingInt;

    public bool ProvidingRewardVideo() => m_providingRV;

    public bool ProvidingBanner() => m_providingBanner;

    public virtual void Init(SceneObject parentObject) { }

    public virtual void OnEnable() { }

    public virtual void OnDisable() { }

    /// <summary>The name by which the waterfalls of the settings know this provider.</summary>
    public abstract string GetProviderName();

    /// <summary>Drops the interstitial that is held, and loads a fresh one.</summary>
    public abstract void ClearInterstitial();

    public virtual int GetWaterfallIndex() => -1;

    /// <summary>
    /// Ready by default, while the default ShowInterstitial shows nothing and never calls back. A
    /// provider that takes interstitials has to override the two together, as it does the matching
    /// pair for rewarded videos.
    /// </summary>
    public virtual bool IsInterstitialReady() => true;

    /// <summary>
    /// Deal a format before the network reports that it has initialised. AdsProviderIS reads the
    /// flags at that notice, and a format dealt afterwards has no format provider, so it does not
    /// become ready.
    /// </summary>
    public virtual void DealInterstial() => m_providingInt = true;

    public virtual void DealRewards() => m_providingRV = true;

    public virtual void DealBanners() => m_providingBanner = true;

    /// <summary>Calls back only if it does start to show an advert.</summary>
    public virtual void ShowInterstitial(string location, Action? adShowCalledCallback) { }

    public virtual bool IsInterstitialPlacementCapped(string location) => false;

    public virtual bool IsRewardedVideoAvailable(string location) => true;

    /// <summary>Calls back only if it does start to show a video.</summary>
    public virtual void ShowRewardedVideo(string location, Action? adShowCalledCallback) { }

    public virtual void OnApplicationPause(bool isPaused) { }

    public virtual void Update(float time) { }

    public virtual void LoadInterstitial() { }

    /// <summary>
    /// In AdsProviderIS this also marks the banner as wanted, so failed loads are tried again until
    /// DestroyBanner is called.
    /// </summary>
    public virtual void LoadBanner() { }

    public virtual void SetBannerPosition(BannerPosition pos) { }

    public virtual void SetBannerSize(BannerSize size) { }

    public virtual void SetBannerBackgroundColor(Colour color) { }

    public virtual void DestroyBanner() { }

    /// <summary>
    /// An override may look past the argument: AdsProviderIS sends the player's stored answer
    /// instead.
    /// </summary>
    public virtual void SetConsent(bool consented) { }

    public virtual Table GetWaterfallStatusData() => [];

    /// <summary>
    /// The raisers are internal as well as protected because the format providers that call them do
    /// not derive from this class. With no subscriber, the null check makes a raiser do nothing.
    /// </summary>
    protected internal static void OnInterstitialAdReady() => OnInterstitialAdReadyEvent?.Invoke();

    protected internal static void OnInterstitialAdLoad() => OnInterstitialAdLoadEvent?.Invoke();

    protected internal static void OnInterstitialAdLoadFailed(string error) =>
        OnInterstitialAdLoadFailedEvent?.Invoke(error);

    protected internal static void OnInterstitialAdShowSucceeded() => OnInterstitialAdShowSucceededEvent?.Invoke();

    protected internal static void OnInterstitialAdShowFailed(string error) =>
        OnInterstitialAdShowFailedEvent?.Invoke(error);

    protected internal static void OnInterstitialAdClicked(string? location) =>
        OnInterstitialAdClickedEvent?.Invoke(location);

    protected internal static void OnInterstitialAdStarted(CoreAdImpressionData impression) =>
        OnInterstitialAdStartedEvent?.Invoke(impression);

    /// <summary>
    /// Handlers run at once, inside the network's close notice and ahead of the load of the next
    /// interstitial. An exception from one would skip the remaining handlers and that load.
    /// </summary>
    protected internal static void OnInterstitialAdFinished(string adUnit) =>
        OnInterstitialAdFinishedEvent?.Invoke(adUnit);

    protected internal static void OnBannerAdLoaded() => OnBannerAdLoadedEvent?.Invoke();

    protected internal static void OnBannerAdLoadFailed(string error) => OnBannerAdLoadFailedEvent?.Invoke(error);

    protected internal static void OnBannerAdClicked() => OnBannerAdClickedEvent?.Invoke();

    protected internal static void OnBannerAdScreenPresented() => OnBannerAdScreenPresentedEvent?.Invoke();

    protected internal static void OnBannerAdScreenDismissed() => OnBannerAdScreenDismissedEvent?.Invoke();

    protected internal static void OnBannerAdLeftApplication() => OnBannerAdLeftApplicationEvent?.Invoke();

    protected internal static void OnRewardedAdLoad() => OnRewardedAdLoadEvent?.Invoke();

    protected internal static void OnRewardedVideoAdLoaded() => OnRewardedVideoAdLoadedEvent?.Invoke();

    protected internal static void OnRewardedVideoAdStarted(CoreAdImpressionData impression) =>
        OnRewardedVideoAdStartedEvent?.Invoke(impression);

    /// <summary>
    /// The network may tell of the reward before the close. ISRewardVideosProvider remembers
    /// whichever comes first and calls this when it has both.
    /// </summary>
    protected internal static void OnRewardedVideoAdRewarded() => OnRewardedVideoAdRewardedEvent?.Invoke();

    protected internal static void OnRewardedVideoAdShowFailed(int errorCode, string error) =>
        OnRewardedVideoAdShowFailedEvent?.Invoke(errorCode, error);

    protected internal static void OnRewardedVideoAdClicked(string? location) =>
        OnRewardedVideoAdClickedEvent?.Invoke(location);

    protected internal static void OnRewardedVideoAdSkipped() => OnRewardedVideoAdSkippedEvent?.Invoke();
}
