/*
 * Opens the cross-promotion views, after asking the location's rules and the delegate for a
 * template. Initialise must come first, since without a manager no location is found and without a
 * delegate there are no templates. Interstitials and banners are split into a question,
 * CanShow..., and an action that doesn't ask the rules again, so callers must ask first. A yes
 * from those questions uses up the location's advert count, so they should be asked only when the
 * view is about to open.
 */
using VLCore;
using VLCore.SaveData;
using VLCore.UI;
using VLCore.Utils;
using VLCrossPromotion.UI;

namespace VLCrossPromotion.CrossPromotion;

/// <summary>Opens the ambient view, the interstitial and the banner when their locations allow it.</summary>
public sealed class CrossPromotionDisplay
{
    const string AMBIENT_ANALYTICS_LOCATION = "demo_loc";

    IDelegate? m_delegate;
    CrossPromotionManager? m_crossPromotionManager;
    string m_crossPromotionInterstitialLocation = CrossPromotionTypes.INTERSTITIAL;
    string m_crossPromotionBootInterstitialLocation = CrossPromotionTypes.BOOT_INTERS;
    string m_crossPromotionBannerLocation = CrossPromotionTypes.BANNER;
    bool m_bootCrossPromoInterstititalRequested;
    CrossPromotionBanner? m_crossPromotionBanner;

    /// <summary>Supplies the views' templates, and may rename their locations.</summary>
    public interface IDelegate
    {
        Template<CrossPromotionAmbient>? GetPrefabCrossPromotionAmbient();
        Template<CrossPromotionInterstitialPopup>? GetPrefabCrossPromotionInterstitial();
        Template<CrossPromotionBanner>? GetPrefabCrossPromotionBanner();
        string? GetCrossPromotionInterstitialLocation() => null;
        string? GetCrossPromotionBootInterstitialLocation() => null;
        string? GetCrossPromotionBannerLocation() => null;
    }

    /// <summary>
    /// Looked up by name at each use, and null when there is no manager or it has no such location.
    /// </summary>
    CrossPromotionLocation? Interstitial => Location(m_crossPromotionInterstitialLocation);
    CrossPromotionLocation? Banner => Location(m_crossPromotionBannerLocation);

    public void Initialise(IDelegate? del, CrossPromotionManager crossPromotionManager)
    {
        (m_delegate, m_crossPromotionManager) = (del, crossPromotionManager);
        Rename(ref m_crossPromotionInterstitialLocation, del?.GetCrossPromotionInterstitialLocation());
        Rename(ref m_crossPromotionBootInterstitialLocation, del?.GetCrossPromotionBootInterstitialLocation());
        Rename(ref m_crossPromotionBannerLocation, del?.GetCrossPromotionBannerLocation());

        // A null or empty name keeps the default, so a delegate may rename just some of the
        // locations.
        static void Rename(ref string location, string? name) =>
            location = string.IsNullOrEmpty(name) ? location : name;
    }

    /// <summary>
    /// The location is asked before the template is instantiated, so a refusal leaves no unused
    /// view in the container. The overload asks again because it can also be called with a view
    /// that already exists.
    /// </summary>
    public bool TryShowCrossPromotionAmbient(SceneObject containerTransform) =>
        Location(CrossPromotionTypes.AMBIENT)?.CanShow() == true
        && m_delegate?.GetPrefabCrossPromotionAmbient() is { } template
        && TryShowCrossPromotionAmbient(template.Instantiate(containerTransform));

    public bool TryShowCrossPromotionAmbient(CrossPromotionAmbient ambientBehaviour)
    {
        if (Location(CrossPromotionTypes.AMBIENT) is not { } location || !location.CanShow())
            return false;
        ambientBehaviour.Init(location, AMBIENT_ANALYTICS_LOCATION, dependencies: null);
        return true;
    }

    /// <summary>The boot location only decides whether; the adverts are the interstitial location's.</summary>
    public bool TryShowBootPromotionInterstitial(Action? onFinish)
    {
        // These refusals come before the flag is set and the boot is counted, so a call made
        // offline can be repeated once the network is back.
        if (
            m_delegate?.GetPrefabCrossPromotionInterstitial() is null
            || !Http.IsReachable
            || m_bootCrossPromoInterstititalRequested
        )
            return false;
        // From here on the one attempt is spent, even if the location says no or no pop-up opens.
        m_bootCrossPromoInterstititalRequested = true;
        return Location(m_crossPromotionBootInterstitialLocation)?.CanShow_BootsBetween() == true
            && ShowCrossPromotionInterstitial(onFinish, "boot");
    }

    /// <summary>Tells whether a pop-up opened.</summary>
    public bool ShowCrossPromotionInterstitial(Action? onFinish, string analitycsLocation)
    {
        // The pop-up comes last in the condition, so it opens only when there is a location to
        // initialise it with.
        if (
            m_delegate?.GetPrefabCrossPromotionInterstitial() is not { } template
            || Interstitial is not { } location
            || PopUpBase.ShowPopup<CrossPromotionInterstitialPopup>(template, onFinish) is not { } popUp
        )
            return false;
        popUp.Init(location, analitycsLocation);
        // IsCrossPromotionCoolingDown measures from this moment, and boot interstitials set it
        // too.
        Velora.SetLong(BucketCrossPromotion.INTERSTITITAL_SHOWN_TIMESTAMP, TimeUtils.GetEpochTimeSeconds());
        return true;
    }

    /// <summary>
    /// CanShow_AdsBetween must stay last: its yes resets the count, which would be wasted if a
    /// later condition then said no.
    /// </summary>
    public bool CanShowCrossPromotionInterstitial() =>
        Http.IsReachable && Interstitial is { } location && location.CanShow() && location.CanShow_AdsBetween();

    /// <summary>
    /// Moves the interstitial location's count towards the limits that CanShow_AdsBetween tests.
    /// </summary>
    public void OtherInsterstitialShown() => Interstitial?.IncreaseAdsBetweenCounter();

    /// <summary>
    /// The cooldown is set in milliseconds and cut to whole seconds: 90,500 becomes 90, so second
    /// 90 still counts as cooling down and second 91 doesn't. If nothing was ever shown, the stored
    /// time is 0 and the gap is longer than any int cooldown.
    /// </summary>
    public bool IsCrossPromotionCoolingDown() =>
        Interstitial is { } location
        && TimeUtils.GetEpochTimeSeconds() - Velora.GetLong(BucketCrossPromotion.INTERSTITITAL_SHOWN_TIMESTAMP, 0)
            <= location.GetIntParam(CrossPromotionLocation.EXTRAPARAM_COOLDOWN) / 1000;

    /// <summary>A no counts as another advert shown in the banner's place.</summary>
    public bool CanShowCrossPromotionBanner()
    {
        // Offline, or without a location, the answer is no and nothing is counted.
        if (!Http.IsReachable || Banner is not { } location)
            return false;
        if (location.CanShow() && location.CanShow_AdsBetween())
            return true;
        location.IncreaseAdsBetweenCounter();
        return false;
    }

    public void ShowCrossPromotionBanner(Action? callback, Action? failCallback)
    {
        // The old banner goes first, so there is at most one, and none remains if the canvas or
        // template is missing.
        BannerDestroy();
        if (
            Hubrix.Core.GetCanvas() is not { } canvas
            || m_delegate?.GetPrefabCrossPromotionBanner() is not { } template
        )
            return;
        m_crossPromotionBanner = template.Instantiate(canvas.Owner);
        m_crossPromotionBanner.Init(Banner, callback, failCallback);
    }

    public void BannerDestroy()
    {
        m_crossPromotionBanner?.Owner.Destroy();
        // Clearing the field lets this be called again, or when no banner is open, without effect.
        m_crossPromotionBanner = null;
    }

    CrossPromotionLocation? Location(string name) => m_crossPromotionManager?.GetLocationSettings(name);
}
