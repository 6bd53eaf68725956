/*
 * Keeps running totals of revenue and impressions, and takes session figures from the stats
 * manager. The remote settings choose one measure, and SendConversionValue looks it up in their
 * table to get a step. It is called when the settings change, when the app pauses or resumes, and
 * when the chosen total grows. Only a step above the stored one goes further: it is stored, sent
 * raw to the attribution SDK if the settings ask for that, and recorded as an analytics event.
 */
using System.Globalization;
using VLAds.Network;
using VLAnalytics.Analytics;
using VLCore;
using VLCore.Stats;
using VLGameSettings.GameSettings;
using static VLCore.SaveData.BucketAttribution;

namespace VLAttribution.Attribution;

/// <summary>Turns what a new player does into a step of a remote table, and reports each rise.</summary>
public sealed class AppsFlyerConversionValueManager
{
    const string APPSFLYER_REVENUE_EVENT = "af_skad_revenue";
    const string APPSFLYER_REVENUE_PARAM = "af_revenue";
    const string APPSFLYER_IMPRESSIONS_EVENT = "ad_impressions";
    const string APPSFLYER_IMPRESSIONS_PARAM = "impressions_count";
    const string APPSFLYER_SESSIONS_EVENT = "game_sessions";
    const string APPSFLYER_SESSIONS_PARAM = "sessions_count";
    const float SESSION_TIME_TO_REVENUE_COEFFICIENT = 0.01f;

    /// <summary>
    /// Revenue, the first member, until the settings name another method.
    /// </summary>
    ConversionMethod m_conversionMethod;
    bool m_appsFlyerSettingsReceived;

    public AppsFlyerConversionValueManager()
    {
        // Settings that are already there are used at once, which may report a step during
        // construction; later ones come through the event.
        UpdateConversionSettings();
        GameSettingsEvents.GameSettingsUpdated += UpdateConversionSettings;
        Host.Port<IAdNetwork>().WhenPaid(OnIronSourceImpressionPaid);
    }

    /// <summary>What is measured.</summary>
    public enum ConversionMethod
    {
        REVENUE,
        IMPRESSION,
        SESSION,
        SESSION_TIME,
        COUNTRY,
    }

    static GameSettings.AppsFlyerAttributionSettings? Settings =>
        Velora.GetGameSettings()?.appsFlyerAttributionSettings;
    static UseStatsManager Stats => Hubrix.Core.GetUseStats()!;

    /// <summary>The last step whose threshold lies below the value, or 0.</summary>
    public static int CalculateConversionValue(float value) =>
        Math.Max(Array.FindLastIndex(Settings?.conversionTable ?? [], threshold => threshold < value), 0);

    /// <summary>
    /// The place in the table is the step. A country that is not listed, or a missing table, gives
    /// 0.
    /// </summary>
    public static int CalculateConversionValue(string? country) =>
        Math.Max(Array.IndexOf(Settings?.conversionTableWithStrings ?? [], country), 0);

    public void DoOnApplicationPause(bool pause)
    {
        // Session time is looked at both on pausing and on resuming, a session count only on
        // resuming.
        if (
            m_conversionMethod == ConversionMethod.SESSION_TIME
            || (m_conversionMethod == ConversionMethod.SESSION && !pause)
        )
            SendConversionValue();
    }

    public void AddRevenue(float revenue)
    {
        // Both sums grow whatever the method, so the total is complete if the settings later
        // switch to revenue. The second is what has come in since revenue was last sent, and is
        // set back to 0 then.
        foreach (var key in new[] { TOTAL_REVENUE_KEY, REVENUE_SINCE_LAST_CV_UPDATE_KEY })
            Velora.SetFloat(key, Velora.GetFloat(key, 0) + revenue);
        if (m_conversionMethod == ConversionMethod.REVENUE)
            SendConversionValue();
    }

    public void AddImpression()
    {
        // Counted under every method, for the same reason as revenue.
        Velora.IncrementAndSetInt(TOTAL_IMPRESSIONS_KEY);
        if (m_conversionMethod == ConversionMethod.IMPRESSION)
            SendConversionValue();
    }

    static void SendRevenueToAppsFlyer(float revenue) =>
        Send(APPSFLYER_REVENUE_EVENT, APPSFLYER_REVENUE_PARAM, CrossPromoAttributionInfo.Amount(revenue));

    /// <summary>
    /// The invariant culture keeps the decimal point, so 0.5 is not sent as "0,5" from a device set
    /// to another language.
    /// </summary>
    static void Send(string name, string parameter, object value) =>
        Host.Port<IAttributionSdk>()
            .SendEvent(
                name,
                new Dictionary<string, string> { [parameter] = string.Create(CultureInfo.InvariantCulture, $"{value}") }
            );

    void UpdateConversionSettings()
    {
        // The method has to be set before sending, as it decides what is measured and which event
        // goes out.
        m_appsFlyerSettingsReceived = Settings is not null;
        SetConversionMethod();
        SendConversionValue();
    }

    /// <summary>
    /// An unknown name, or no settings, leaves the method as it was.
    /// </summary>
    void SetConversionMethod() =>
        m_conversionMethod = Settings?.conversionMethod switch
        {
            "revenue" => ConversionMethod.REVENUE,
            "impression" => ConversionMethod.IMPRESSION,
            "session" => ConversionMethod.SESSION,
            "session_time" => ConversionMethod.SESSION_TIME,
            "country" => ConversionMethod.COUNTRY,
            _ => m_conversionMethod,
        };

    void OnIronSourceImpressionPaid(NetworkAdInfo adInfo)
    {
        // A missing revenue counts as 0, and the impression still counts. Banners add revenue but
        // no impression.
        AddRevenue((float)(adInfo.Revenue ?? 0));
        if (adInfo.AdUnit != IAdNetwork.BANNER)
            AddImpression();
    }

    void SendConversionValue()
    {
        // Nothing is reported without settings, or once the time since installing exceeds the
        // attribution window.
        if (
            !m_appsFlyerSettingsReceived
            || Settings is not { } settings
            || Stats.GetTimeSinceInstallTime() > settings.attributionWindow
        )
            return;

        // Null stands for the country method, which has no number and is looked up by region
        // instead.
        float? measured = m_conversionMethod switch
        {
            ConversionMethod.REVENUE => Velora.GetFloat(TOTAL_REVENUE_KEY, 0),
            ConversionMethod.IMPRESSION => Velora.GetInt(TOTAL_IMPRESSIONS_KEY, 0),
            ConversionMethod.SESSION => Stats.GetNumberOfSessions(),
            ConversionMethod.SESSION_TIME => Stats.GetAccumulativeSessionTimeSeconds(),
            _ => null,
        };
        // A number has to exceed a threshold to reach its step: with thresholds 0, 1 and 5, a
        // value of 3 gives step 1, and so does exactly 5. A value of 0 exceeds none and gives step
        // 0.
        var value = measured is { } number
            ? CalculateConversionValue(number)
            : CalculateConversionValue(Hubrix.Core.DeviceGetRegion());
        // Steps only rise, so a lower one, as after a change of table, is ignored. The default of
        // -1 lets step 0 be reported once.
        if (value <= Velora.GetInt(CURRENT_CV_KEY, -1))
            return;

        Velora.SetInt(CURRENT_CV_KEY, value);
        if (settings.sendDataToAppsFlyer)
            SendRawValueSinceLastCVUpdate();
        SendConversionValueUpdatedAnalyticEvent(measured, value);
    }

    void SendRawValueSinceLastCVUpdate()
    {
        // Revenue and session time are sent as the amount since the last report, impressions and
        // sessions as totals so far. The country method sends no raw value, nor does revenue when
        // nothing new has come in.
        switch (m_conversionMethod)
        {
            case ConversionMethod.REVENUE
                when Velora.GetFloat(REVENUE_SINCE_LAST_CV_UPDATE_KEY, 0) is > 0 and var revenue:
                SendRevenueToAppsFlyer(revenue);
                Velora.SetFloat(REVENUE_SINCE_LAST_CV_UPDATE_KEY, 0);
                break;
            case ConversionMethod.IMPRESSION:
                Send(APPSFLYER_IMPRESSIONS_EVENT, APPSFLYER_IMPRESSIONS_PARAM, Velora.GetInt(TOTAL_IMPRESSIONS_KEY, 0));
                break;
            case ConversionMethod.SESSION:
                Send(APPSFLYER_SESSIONS_EVENT, APPSFLYER_SESSIONS_PARAM, Stats.GetNumberOfSessions());
                break;
            case ConversionMethod.SESSION_TIME:
                var seconds = Stats.GetAccumulativeSessionTimeSeconds();
                // Time is reported as if it were revenue, at 0.01 a second: going from 300 to 500
                // seconds sends 200 * 0.01 = 2.
                SendRevenueToAppsFlyer(
                    (seconds - Velora.GetLong(SESSION_TIME_SINCE_LAST_CV_UPDATE_KEY, 0))
                        * SESSION_TIME_TO_REVENUE_COEFFICIENT
                );
                // The same reading that was sent becomes the next starting point, so no second is
                // counted twice or lost between reports.
                Velora.SetLong(SESSION_TIME_SINCE_LAST_CV_UPDATE_KEY, seconds);
                break;
        }
    }

    void SendConversionValueUpdatedAnalyticEvent(float? metricValue, int conversionValue)
    {
        var record = new AppsFlyerConversionSchema("conversion_value");
        record.SetDescription(m_conversionMethod.ToString());
        record.SetValue(conversionValue);
        // The country method has no measured number, so its record goes out without a cumulative
        // value.
        if (metricValue is not null)
            record.SetCummulativeValue(metricValue);
        Hubrix.Analytics.AddEvent(record);
    }
}
