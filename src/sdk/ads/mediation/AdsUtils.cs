using VLCore;
using VLCore.Utils;
using VLGameSettings.GameSettings;

namespace VLAds.Utils;

/// <summary>Looks up the advert settings, and draws whether an interstitial follows another advert.</summary>
public static class AdsUtils
{
    /// <summary>Read anew each time, so that fresh settings count from the next request.</summary>
    internal static AdSettings? Settings => Hubrix.GameSettings.GetGameSettings()?.adSettings;

    internal static int NumberOfBoots => Hubrix.Core.GetUseStats()?.GetNumberOfBoots() ?? 0;

    public static bool CanShowInterstitialForLocation(string location, AdFeatureType adFeatureType) =>
        FindLocation(name => name == location) is { canShow: true } entry
        && adFeatureType switch
        {
            AdFeatureType.INT_AFTER_RV => CoreUtils.CheckProbability(entry.intAfterRvProbability),
            AdFeatureType.DOUBLE_INTS => CoreUtils.CheckProbability(entry.probability),
            _ => false,
        };

    internal static InterstitialLocation? FindLocation(Func<string, bool> matches) =>
        Settings?.interstitialLocationSettings?.FirstOrDefault(entry => entry?.location is { } name && matches(name));
}
