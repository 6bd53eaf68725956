/*
 * Decides from the settings and the recorded end times whether an interstitial may show, and names
 * the first rule that refuses it. The constructor subscribes to AdEvents, whose events keep the
 * times up to date. A request first passes the global rules, which are the start delay, the gap
 * after a rewarded video and the gap between interstitials, and then the switch and cool-down of
 * its location. The times are static, so all instances share them, and they last for the run.
 */
using VLAds.Utils;
using VLCore;
using static VLCore.Utils.TimeUtils;

namespace VLAds.Ads;

/// <summary>The rules for whether an interstitial may show now; every gap counts from the end of an advert.</summary>
public sealed class AdsCheckCanShow
{
    /// <summary>
    /// In epoch milliseconds. A location without an entry has shown nothing in this run and has no
    /// cool-down to wait for.
    /// </summary>
    static readonly Dictionary<string, long> m_timeSinceLastInterstitialAtLocation = [];
    static long m_timeSinceLastRewardAd;
    static long m_timeSinceLastInterstitial;

    public AdsCheckCanShow()
    {
        AdEvents.RewardAdShown += UpdateLastRewardAdTime;
        AdEvents.InterstitialAdShown += UpdateLastInterstialAdTime;
        AdEvents.CrossPromotionAdShown += UpdateLastInterstialAdTime;
    }

    /// <summary>A consecutive advert is exempt from the global gap; skipping the cool-down leaves only the location's switch.</summary>
    public bool CanShowInterstitialAtLocation(
        string location,
        bool isConsecutiveAd,
        out string? rejectionCause,
        bool skipCoolDown
    ) => CheckIntLocationAndCoolDown(location, out rejectionCause, isConsecutiveAd, skipCoolDown);

    static bool CheckIntLocationAndCoolDown(
        string location,
        out string? rejectionCause,
        bool isConsecutiveAd,
        bool skipCooldown
    )
    {
        var hasLocations = AdsUtils.Settings?.interstitialLocationSettings is { Length: > 0 };
        // Without any configured locations the global rules are passed over, and the location
        // lookup below decides the cause.
        if (hasLocations && !skipCooldown && !IsIntCoolDownOver(isConsecutiveAd, out rejectionCause))
            return false;

        rejectionCause = AdsUtils.FindLocation(name => name == location) switch
        {
            null => "LOCATION_NOT_FOUND",
            { canShow: false } => "LOCATION_DISABLED",
            var entry
                when !skipCooldown
                    && m_timeSinceLastInterstitialAtLocation.TryGetValue(location, out var last)
                    && !HasPassed(entry.cooldown, last) => "LOCATION_COOLDOWN",
            _ => null,
        };
        return rejectionCause is null;
    }

    static bool IsIntCoolDownOver(bool isConsecutiveAd, out string? rejectionCause)
    {
        const string GLOBAL_COOLDOWN = "GLOBAL_COOLDOWN";

        // The order decides which cause is reported. The global cool-down comes last, so when it
        // is the cause the other rules have already passed, and a consecutive advert may safely
        // ignore it.
        rejectionCause =
            AdsUtils.Settings is not { } settings ? "GAME_SETTINGS_MISSING"
            : !IsStartDelayOver(settings.interstitialStartDelay, settings.firstTimeInterstitialStartDelay)
                ? "START_DELAY"
            : !HasPassed(settings.rewardAdInterstitialCooldown, m_timeSinceLastRewardAd) ? "REWARD_AD_COOLDOWN"
            : !HasPassed(GetInterstitialGlobalCoolDown(), m_timeSinceLastInterstitial) ? GLOBAL_COOLDOWN
            : null;
        return rejectionCause is null || (isConsecutiveAd && rejectionCause == GLOBAL_COOLDOWN);
    }

    /// <summary>
    /// The first boot has to outlast both delays. With 30 and 60 seconds, 45 seconds after the
    /// start is enough on a later boot but not on the first.
    /// </summary>
    static bool IsStartDelayOver(long delay, long firstBootDelay)
    {
        var sinceStart = (long)(Time.RealElapsed * SECOND);
        return sinceStart > delay && (AdsUtils.NumberOfBoots > 1 || sinceStart > firstBootDelay);
    }

    /// <summary>
    /// The multiplier applies only after a refusal; a player who has not answered yet gets the
    /// plain gap. A gap of 60000 with a multiplier of 1.5 becomes 90000.
    /// </summary>
    static long GetInterstitialGlobalCoolDown()
    {
        var gap = AdsUtils.Settings?.interstitialGlobalCoolDown ?? 0;
        var hasRefused = Hubrix.GDPR.HasAnsweredGDPR() && !Hubrix.GDPR.HasGivenConsent();
        return hasRefused && Hubrix.GameSettings.GetGameSettings()?.gdpr is { } gdpr
            ? (long)(gap * (double)gdpr.interstitialGlobalCoolDownNoConsentMultiplier)
            : gap;
    }

    /// <summary>
    /// The gap must be exceeded, not just reached: with a gap of 30000, exactly 30000 milliseconds
    /// are not enough. A time of 0, meaning no advert yet, lies so far back that ordinary gaps have
    /// passed.
    /// </summary>
    static bool HasPassed(long gap, long since) => GetEpochTimeMills() - since > gap;

    static void UpdateLastRewardAdTime(string location) => m_timeSinceLastRewardAd = GetEpochTimeMills();

    /// <summary>
    /// Serves cross-promotion too, so a house pop-up holds back interstitials just as a network's
    /// does. A null location is skipped because it cannot be a dictionary key.
    /// </summary>
    static void UpdateLastInterstialAdTime(string? location)
    {
        if (location is not null)
            m_timeSinceLastInterstitialAtLocation[location] = m_timeSinceLastInterstitial = GetEpochTimeMills();
    }
}
