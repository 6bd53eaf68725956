/*
 * Gives the banner, interstitial and rewarded video systems their common provider, house adverts,
 * enabled switch and analytics. Initialise stores these sources and then calls the subclass's
 * DealProviderAd; the other abstract members let a subclass pick its waterfall and build its own
 * analytics record. The full-screen systems report an advert's life through OnAdStarted,
 * OnAdFinished and OnAdFailed, which keep one static flag, so that an advert in one system is
 * visible to the others. SendAdInteractionEvent fills in the subclass's record and hands it to the
 * analytics.
 */
using VLAnalytics.Analytics;
using VLCore;
using VLCore.Utils;
using VLGameSettings.GameSettings;

namespace VLAds.Ads;

/// <summary>What the systems of the three formats share: a provider, the house adverts, a switch, and their records.</summary>
public abstract class AdSystemBase(string systemName)
{
    const string VELORA_XPROMO_ANALYTICS_NAME = "Velora";

    /// <summary>
    /// Static, hence shared by the systems: a rewarded video also blocks interstitials and holds
    /// back banner switches.
    /// </summary>
    static bool s_isAdShowing;

    protected bool m_adsEnabled = true;
    protected string m_currentAdLocation = "";
    protected AdsProviderBase? m_adsProvider;
    protected IHouseAds? m_xPromoManager;

    /// <summary>What an advert's analytics record reports.</summary>
    public enum AdInteraction
    {
        SHOWN,
        CLICKED,
        REWARDED,
        SKIPPED,
        CLOSED,
        FAILED,
    }

    /// <summary>Whether a full-screen advert of any kind is on screen.</summary>
    public static bool IsAdShowing => s_isAdShowing;

    public string SystemName { get; } = systemName;

    /// <summary>
    /// Hashes the id with the current time and a random number, so that two calls with the same id
    /// give different results. A null id adds nothing to the text.
    /// </summary>
    public static string GenerateUniqueAdId(string? adId) =>
        Encryption.CalculateMD5Hash(
            FormattableString.Invariant($"{adId}{TimeUtils.GetEpochTimeMills()}{Rng.Range(0, int.MaxValue)}")
        );

    public virtual void Initialise(AdsProviderBase? adsProvider)
    {
        m_adsProvider = adsProvider;
        if (adsProvider is not null)
            DealProviderAd();
    }

    public virtual void Initialise(AdsProviderBase? adsProvider, IHouseAds? xPromoManager)
    {
        // Set before the provider, because the call below runs the subclass's DealProviderAd,
        // which should find the system complete.
        m_xPromoManager = xPromoManager;
        Initialise(adsProvider);
    }

    public virtual void CoreInitialisationCompleted() { }

    public virtual void SetAdsEnabled(bool enabled) => m_adsEnabled = enabled;

    /// <summary>
    /// Null when the settings or their waterfall group are missing, and also when the group has no
    /// list for this format.
    /// </summary>
    public string[]? GetProvidersWaterfall() =>
        Hubrix.GameSettings.GetGameSettings()?.adPlacementProviderWaterfall is { } group
            ? GetWaterfallFromAdsPlacementProvider(group)
            : null;

    protected abstract string[]? GetWaterfallFromAdsPlacementProvider(AdPlacementProviderWaterfall group);

    protected abstract void DealProviderAd();

    protected abstract AdSchema GetNewAdSchema(bool isXPromoAd);

    /// <summary>
    /// Does nothing unless overridden, so banner records carry no advert id.
    /// </summary>
    protected virtual void SetAdUniqueIDToSchema(bool isXPromoAd, AdSchema adSchema) { }

    protected string? GetMediatorName(bool isXPromoAd) =>
        isXPromoAd ? VELORA_XPROMO_ANALYTICS_NAME : m_adsProvider?.GetProviderName();

    protected bool IsXPromoSimulationMode() => m_xPromoManager?.SimulationMode() == true;

    /// <summary>A simulated house advert is recorded like a real one, but the player never sees it.</summary>
    protected bool IsSimulated(bool isXPromoAd) => isXPromoAd && IsXPromoSimulationMode();

    protected static void OnAdStarted()
    {
        // Listeners run before the flag is raised, so they still see IsAdShowing as false.
        AdEvents.SendAdStartedShowEvent();
        s_isAdShowing = true;
    }

    protected static void OnAdFinished() => s_isAdShowing = false;

    protected static void OnAdFailed()
    {
        // The flag drops first, so that a listener, such as the one applying a held banner switch,
        // finds no advert on screen.
        OnAdFinished();
        AdEvents.SendAdFailedShowEvent();
    }

    /// <summary>Keeps a caller's failure from reaching the ad network.</summary>
    protected void CallGuarded(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Fault($"A callback of {SystemName}", exception);
        }
    }

    protected void SendAdInteractionEvent(AdInteraction interaction, bool isXPromoAd, int waterfallChosen = 0)
    {
        var adSchema = GetNewAdSchema(isXPromoAd);
        SetAdUniqueIDToSchema(isXPromoAd, adSchema);
        SetIsSimulationMode(isXPromoAd, adSchema);
        SetImpressionsCount(isXPromoAd, adSchema);
        Action setInteraction = interaction switch
        {
            AdInteraction.SHOWN => adSchema.SetInteractionShown,
            AdInteraction.CLICKED => adSchema.SetInteractionClicked,
            AdInteraction.REWARDED => adSchema.SetInteractionRewarded,
            AdInteraction.SKIPPED => adSchema.SetInteractionSkipped,
            AdInteraction.CLOSED => adSchema.SetInteractionClosed,
            _ => adSchema.SetInteractionFailed,
        };
        setInteraction();
        // Zero, the default, and -1, which stands for no provider, leave the count out; an index
        // of 3 is recorded as 3.
        if (waterfallChosen >= 1)
            adSchema.SetStackCount(waterfallChosen);
        Hubrix.Analytics.AddEvent(adSchema);
    }

    protected static void SendAdShowRejectedAnalyticEvent(string adUnitFormat, string? rejectionCause)
    {
        var record = new GenericEvent();
        record.SetEventName("ad_show_rejected");
        record.SetStringParam(0, adUnitFormat);
        record.SetStringParam(1, rejectionCause ?? "empty");
        // A negative key means there is no event to close.
        if (Hubrix.Analytics.AddDebugEventWithKey(record) is >= 0 and var key)
            Hubrix.Analytics.CloseEventWithKey<GenericEvent>(key);
    }

    protected static void ReportNoFill(string rejectedFormat, string adUnitType)
    {
        SendAdShowRejectedAnalyticEvent(rejectedFormat, "NO_FILL");
        Hubrix.Analytics.AddEvent(new AdNoFillSchema(adUnitType));
    }

    void SetIsSimulationMode(bool isXPromoAd, AdSchema adSchema)
    {
        // Network adverts leave the field unset instead of recording false.
        if (isXPromoAd)
            adSchema.SetSimulated(IsXPromoSimulationMode());
    }

    void SetImpressionsCount(bool isXPromoAd, AdSchema adSchema)
    {
        if (isXPromoAd && m_xPromoManager is not null)
            adSchema.SetImpressionsCount(m_xPromoManager.GetImpressionsCount());
    }
}
