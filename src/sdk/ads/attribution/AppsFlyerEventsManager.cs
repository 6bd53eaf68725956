/*
 * Reports finished levels and advert clicks and closings to the attribution SDK as named events.
 * The constructor subscribes to the game's and the advert network's events, and the reports all go
 * through SendAppsFlyerEvent. That method asks the settings first, then sends, then announces the
 * same name and parameters through AppsFlyerEvents.
 */
using System.Globalization;
using VLAds.Network;
using VLAttribution.Attribution;
using VLCore;
using VLGameCore.Events;

/// <summary>Announces each event that went to the attribution service.</summary>
public static class AppsFlyerEvents
{
    public static event Action<string, IReadOnlyDictionary<string, string>>? AppsFlyerRegisteredEvent;

    internal static void SendAppsFlyerRegisteredEvent(string name, IReadOnlyDictionary<string, string> parameters) =>
        AppsFlyerRegisteredEvent?.Invoke(name, parameters);
}

/// <summary>Reports levels and the network's adverts, each kind only if the settings switch it on.</summary>
public sealed class AppsFlyerEventsManager
{
    const string INTERSTITIAL_TYPE_NAME = "interstitial";
    const string REWARD_TYPE_NAME = "reward";
    const string APPSFLYER_AD_TYPE_PARAM = "af_adrev_ad_type";
    const string APPSFLYER_AD_CLICK_EVENT = "af_ad_click";
    const string APPSFLYER_AD_VIEW_EVENT = "af_ad_view";

    /// <summary>
    /// Nothing removes these subscriptions, so a second instance would report everything twice;
    /// AppsFlyerProvider makes one only while it has none.
    /// </summary>
    public AppsFlyerEventsManager()
    {
        // The level reported is the one before the current level: when GetCurrentLevel gives 8,
        // af_level is "7".
        GameCoreEvents.LevelCompleted += () =>
            SendLevelAchievedEvent(Hubrix.GameCore.ProgressManager.GetCurrentLevel() - 1);
        var network = Host.Port<IAdNetwork>();
        network.Interstitials.Clicked += () => SendAdEvent(APPSFLYER_AD_CLICK_EVENT, INTERSTITIAL_TYPE_NAME);
        network.RewardedVideos.Clicked += () => SendAdEvent(APPSFLYER_AD_CLICK_EVENT, REWARD_TYPE_NAME);
        // A view is reported when the advert closes, not when it opens.
        network.Interstitials.Closed += () => SendAdEvent(APPSFLYER_AD_VIEW_EVENT, INTERSTITIAL_TYPE_NAME);
        network.RewardedVideos.Closed += () => SendAdEvent(APPSFLYER_AD_VIEW_EVENT, REWARD_TYPE_NAME);
    }

    public void SendLevelAchievedEvent(int level, float? score = null)
    {
        var parameters = new Dictionary<string, string> { ["af_level"] = level.ToString(CultureInfo.InvariantCulture) };
        if (score is { } value)
            parameters["af_score"] = CrossPromoAttributionInfo.Amount(value);
        SendAppsFlyerEvent("af_level_achieved", parameters);
    }

    static void SendAdEvent(string name, string adType) =>
        SendAppsFlyerEvent(name, new() { [APPSFLYER_AD_TYPE_PARAM] = adType, ["af_currency"] = "USD" });

    static void SendAppsFlyerEvent(string name, Dictionary<string, string> parameters)
    {
        // An event that is switched off is neither sent nor announced, so subscribers hear only of
        // events handed to the SDK.
        if (!ShouldSendEvent(name))
            return;
        Host.Port<IAttributionSdk>().SendEvent(name, parameters);
        AppsFlyerEvents.SendAppsFlyerRegisteredEvent(name, parameters);
    }

    /// <summary>
    /// The first entry with this name decides, and later duplicates are ignored. Missing settings,
    /// a missing list or an unlisted name give null, which fails the pattern, so an event is off
    /// until it is listed and enabled.
    /// </summary>
    static bool ShouldSendEvent(string name) =>
        Velora
            .GetGameSettings()
            ?.appsFlyerAttributionSettings?.customEventsSettings?.FirstOrDefault(entry => entry?.eventName == name)
            is { enabled: true };
}
