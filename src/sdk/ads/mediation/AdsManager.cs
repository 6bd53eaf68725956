/*
 * Passes calls for interstitials, rewarded videos and banners to the system for that format.
 * Initialise looks for a provider for each system, at once or through a routine, and systems that
 * end up with the same network share one provider object. The component's enable, disable, update,
 * pause and consent calls go on to the providers created so far. A finished rewarded video takes a
 * longer path: FollowReward waits some frames and may show an interstitial before the result is
 * reported.
 */
using VLAds.Utils;
using VLCore.Utils;
using VLGDPR.GDPR;
using static VLAds.Ads.AdSystemBanners;

namespace VLAds.Ads;

/// <summary>The entry to the advertising layer: one system for each format, and the providers that they share.</summary>
public sealed class AdsManager : Component
{
    /// <summary>
    /// Counted in frames, so the time depends on the frame rate: a quarter of a second at 60 frames
    /// a second.
    /// </summary>
    const int FRAMES_AFTER_REWARD = 15;

    readonly AdSystemInterstitials m_intsSystem = new();
    readonly AdSystemRewardVideos m_rvsSystem = new();
    readonly AdSystemBanners m_bannersSystem = new();
    /// <summary>
    /// Holds the same three objects as the fields above, for calls that concern every format.
    /// </summary>
    readonly List<AdSystemBase> m_adSystems;
    /// <summary>
    /// One entry for each network in use, however many systems use it; empty until a search has
    /// found a provider.
    /// </summary>
    readonly List<AdsProviderBase> m_providers = [];

    /// <summary>
    /// The list is built here because a field initialiser cannot refer to other instance fields.
    /// </summary>
    public AdsManager() => m_adSystems = [m_intsSystem, m_rvsSystem, m_bannersSystem];

    /// <summary>How a rewarded video ended.</summary>
    public enum VideoResult
    {
        Failed,
        FailedNoInternet,
        Skipped,
        /// <summary>
        /// The one result that ShowRewardAdAd holds back; the others are reported at once.
        /// </summary>
        Finished,
    }

    /// <summary>Gives each system its provider for the whole run, from the settings as they are now.</summary>
    public void Initialise(
        AdSystemRewardVideos.IDelegate? rvDel,
        AdSystemInterstitials.IDelegate? intDel,
        AdSystemBanners.IDelegate? bannerDel,
        IHouseAds? xPromoManager
    )
    {
        // The system is initialised inside the callback, which may run after Initialise has
        // returned if the waterfall has to be checked.
        FindProvider(m_intsSystem, provider => m_intsSystem.Initialise(provider, xPromoManager, intDel));
        FindProvider(m_rvsSystem, provider => m_rvsSystem.Initialise(provider, xPromoManager, rvDel));
        FindProvider(m_bannersSystem, provider => m_bannersSystem.Initialise(provider, xPromoManager, bannerDel));
        GDPREvents.GDPRCanTrackEvent += SetConsent;
    }

    public void CoreInitialisationCompleted() => m_adSystems.ForEach(system => system.CoreInitialisationCompleted());

    public bool CanShowInterstitial(string location, bool skipCoolDown) =>
        m_intsSystem.CanShowInterstitial(location, skipCoolDown);

    public void TryToShowInterstitial(
        string location,
        Action? onFinish,
        AdFeatureType featureType,
        bool skipCoolDown
    ) => m_intsSystem.TryToShowInterstitial(location, onFinish, featureType, skipCoolDown);

    public bool CanShowRewardAd(string location) => m_rvsSystem.CanShowRewardAd(location);

    /// <summary>A finished video is reported a few frames later, and after the interstitial that may follow it.</summary>
    public void ShowRewardAdAd(string location, Action<VideoResult> onFinish) =>
        m_rvsSystem.ShowRewardAd(
            location,
            result =>
            {
                // A press in those frames could close the offer that the reward belongs to.
                if (result == VideoResult.Finished)
                    CoroutineHelper.Instance.Run(Pointer.SuspendDuring(FollowReward(location, () => onFinish(result))));
                else
                    onFinish(result);
            }
        );

    public void EnableBannerAds(bool enabled) => m_bannersSystem.EnableBannerAds(enabled);

    public void SetBannerSizeToRegular() => m_bannersSystem.SetBannerSizeToRegular();

    public void SetBannerSizeToRectangular() => m_bannersSystem.SetBannerSizeToRectangular();

    public void SetBannerSize(BannerSize size) => m_bannersSystem.SetBannerSize(size);

    public void SetBannerPosition(BannerPosition pos) => m_bannersSystem.SetBannerPosition(pos);

    public void SetBannerBackgroundColor(Colour color) => m_bannersSystem.SetBannerBackgroundColor(color);

    public void DoOnApplicationPause(bool isPaused) =>
        m_providers.ForEach(provider => provider.OnApplicationPause(isPaused));

    public void SetAdsEnabled(bool enabled) => m_adSystems.ForEach(system => system.SetAdsEnabled(enabled));

    public void SetConsent(bool canTrack)
    {
        foreach (var provider in m_providers)
        {
            try
            {
                provider.SetConsent(canTrack);
            }
            catch (Exception)
            {
                // One network's failure must not keep the answer from the others.
            }
        }
    }

    /// <summary>
    /// Null until a search has created a provider.
    /// </summary>
    public AdsProviderBase? GetFirstProvider() => m_providers.FirstOrDefault();

    protected override void OnEnable() => m_providers.ForEach(provider => provider.OnEnable());

    protected override void OnDisable() => m_providers.ForEach(provider => provider.OnDisable());

    /// <summary>
    /// Unscaled time keeps the providers' clocks running while game time is stopped.
    /// </summary>
    protected override void OnUpdate() => m_providers.ForEach(static provider => provider.Update(Time.UnscaledDelta));

    /// <summary>
    /// The receiver gets null at once when the waterfall is null or empty, so the system is still
    /// initialised, only without a provider. Otherwise a routine checks the waterfall and passes on
    /// the name it settles on.
    /// </summary>
    void FindProvider(AdSystemBase system, Action<AdsProviderBase?> receiver)
    {
        if (system.GetProvidersWaterfall() is { Length: > 0 } waterfall)
            StartRoutine(
                new AdsProviderChecker().GetAvailableProvider(waterfall, name => receiver(ProviderNamed(name)))
            );
        else
            receiver(null);
    }

    /// <summary>
    /// Turns a name into a provider object. Only one network is known here, and any other name
    /// gives null, so supporting another means adding a case.
    /// </summary>
    AdsProviderBase? ProviderNamed(string name)
    {
        if (name != AdsProviderIS.PROVIDER_NAME)
            return null;
        // The first system to ask creates the provider and later ones get the same object, so the
        // network is not set up once for each format.
        if (m_providers.Find(provider => provider.GetProviderName() == name) is { } shared)
            return shared;

        var created = new AdsProviderIS();
        // Added before Init, so a search made during Init would find this object rather than
        // create a second.
        m_providers.Add(created);
        created.Init(Owner);
        return created;
    }

    /// <summary>
    /// Asks about the interstitial only after the wait, so the answer fits that moment. The report
    /// then goes along one path only: to the interstitial as its finish callback, or straight to
    /// the caller.
    /// </summary>
    IEnumerable<Wait> FollowReward(string location, Action report) =>
        CoreUtils.WaitForFramesAndDo(
            FRAMES_AFTER_REWARD,
            () =>
            {
                if (m_intsSystem.CanShowIntAfterRv(location))
                    m_intsSystem.TryToShowInterstitial(
                        location,
                        report,
                        AdFeatureType.INT_AFTER_RV,
                        skipCoolDown: true
                    );
                else
                    report();
            }
        );
}
