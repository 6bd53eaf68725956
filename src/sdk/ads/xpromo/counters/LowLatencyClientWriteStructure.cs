/*
 * Keeps what this device has counted of adverts shown and clicked, and turns it into the records
 * meant for the counter service. Each house impression becomes an Impression that carries the
 * counts from before it, waits in a list until it is reported as written, and can be marked as
 * clicked meanwhile. Counts go to two stores, one per creative and one over the game, day and
 * session windows. Those windows, joined with the service's player record from
 * LowLatencyClientReadStructure, also fill the arguments of a bid prediction.
 */
using System.Globalization;
using VLAds.Ads;
using VLCore.SaveData;
using VLCore.Utils;
using VLXPromo.XPromoAds;

namespace VLXPromo.LowLatencyCounters;

/// <summary>The device's own counts, and the impressions that the service has yet to be told of.</summary>
public sealed class LowLatencyClientWriteStructure
{
    public const string REWARDED_AD_TYPE = "reward";
    /// <summary>
    /// The window counters test against this name, so a unit of any other name counts there as
    /// rewarded; the per-creative counters test against the reward name instead.
    /// </summary>
    public const string INTERSTITIAL_AD_TYPE = "interstitial";
    /// <summary>
    /// A float, so that dividing an int count by it keeps the fraction: 3 impressions give 0.003,
    /// not 0.
    /// </summary>
    const float NUMBER_TO_DIVIDE_TO_GET_IPM = 1000;

    readonly XPromoStoreAndReturnCreativesData m_storeAndReturnCreativesData = new();
    /// <summary>
    /// The same object that m_storeAndReturnImpressionData holds, kept here so that records can be
    /// filled from its windows directly.
    /// </summary>
    readonly PreviousCounts m_persistentImpressionData;
    readonly XPromoStoreAndReturnImpressionData m_storeAndReturnImpressionData;
    readonly LowLatencyClientReadStructure m_currentPlayerData;
    /// <summary>
    /// Grows with each house impression and shrinks only in CleanSessionImpressionData; a new
    /// session id resets counters but leaves these records waiting.
    /// </summary>
    readonly List<Impression> m_currentSessionImpressions = [];
    readonly XPromoManager m_xPromoManager;
    /// <summary>
    /// Null at first, so the constructor's check resets the session counters for any id that is not
    /// null.
    /// </summary>
    string? m_lastUsedSessionID;
    int m_lastUsedDay;

    public LowLatencyClientWriteStructure(
        XPromoManager xPromoManager,
        LowLatencyClientReadStructure currentPlayerData,
        string? sessionId
    )
    {
        (m_xPromoManager, m_currentPlayerData) = (xPromoManager, currentPlayerData);
        // Both stores must exist before the two checks below, which reset counters through them.
        m_storeAndReturnImpressionData = new(m_storeAndReturnCreativesData);
        m_persistentImpressionData = m_storeAndReturnImpressionData.m_persistentImpressionData;
        CheckForNewSessionID(sessionId);
        CheckForNewDay();
    }

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<Impression> PendingImpressions => m_currentSessionImpressions;

    /// <summary>
    /// Sunday is 0 and Saturday 6, by the device's local clock.
    /// </summary>
    public static int GetAdDay() => (int)Time.LocalNow.DayOfWeek;

    /// <summary>The start of the hour, in minutes, as the service expects.</summary>
    public static int GetAdMinute() => Time.LocalNow.Hour * 60;

    public double GetAppUserLTV() => m_xPromoManager.GetCurrentLtv();

    public IReadOnlyDictionary<string, Xpromo> GetStoredCreatives() =>
        m_storeAndReturnCreativesData.GetStoredCreatives();

    /// <summary>Records the impression with the counts from before it, and then counts it.</summary>
    public void AddImpressionXPromo(XPromoAdInfo info)
    {
        // Must stay ahead of the two counting calls: if the session stands at 2 impressions, the
        // record has to say 2 and not 3.
        AddAdImpressionToList(info);
        m_storeAndReturnCreativesData.AddCreativeImpression(info.appCreativeID, info.adUnitType == REWARDED_AD_TYPE);
        AddImpressionToPersistentCounter(info.adUnitType, info.appCreativeID);
    }

    /// <summary>Without a creative it is the network's advert.</summary>
    public void AddClick(string unit, string? creativeId)
    {
        // Only house adverts have an Impression record and a creative to credit; a click on the
        // network's advert goes straight to the window counters.
        if (!string.IsNullOrEmpty(creativeId))
        {
            SetLastImpressionAsClicked(unit);
            m_storeAndReturnCreativesData.AddCreativeClick(creativeId, unit == REWARDED_AD_TYPE);
        }
        AddClickToPersistentCounter(unit, creativeId);
    }

    /// <inheritdoc cref="AddClick"/>
    public void AddImpressionToPersistentCounter(string unit, string? creativeId) =>
        m_storeAndReturnImpressionData.Count(Counted.IMPRESSION, unit != INTERSTITIAL_AD_TYPE, creativeId);

    /// <inheritdoc cref="AddClick"/>
    public void AddClickToPersistentCounter(string unit, string? creativeId) =>
        m_storeAndReturnImpressionData.Count(Counted.CLICK, unit != INTERSTITIAL_AD_TYPE, creativeId);

    public void SetInterstitialAdImpression(string? creativeId) =>
        AddImpressionToPersistentCounter(INTERSTITIAL_AD_TYPE, creativeId);

    public void SetRewardedAdImpression(string? creativeId) =>
        AddImpressionToPersistentCounter(REWARDED_AD_TYPE, creativeId);

    public void SetInterstitialAdClick(string? creativeId) =>
        AddClickToPersistentCounter(INTERSTITIAL_AD_TYPE, creativeId);

    public void SetRewardedAdClick(string? creativeId) => AddClickToPersistentCounter(REWARDED_AD_TYPE, creativeId);

    /// <summary>Counts the network's advert under the unit that its record names.</summary>
    public void AddImpressionMediator(CoreAdImpressionData data) =>
        AddImpressionToPersistentCounter(data.adUnitType ?? "", creativeId: null);

    /// <summary>
    /// Touches the creative's own counts alone; the game, day and session windows do not move.
    /// </summary>
    public void AddXpromoCreativeImpressionToPersistentCounter(string creativeId, string unit) =>
        m_storeAndReturnCreativesData.AddCreativeImpression(creativeId, unit == REWARDED_AD_TYPE);

    /// <summary>
    /// Like its impression counterpart, leaves the windows alone and marks no pending record as
    /// clicked.
    /// </summary>
    public void AddXpromoCreativeClickToPersistentCounter(string creativeId, string unit) =>
        m_storeAndReturnCreativesData.AddCreativeClick(creativeId, unit == REWARDED_AD_TYPE);

    public int GetCreativeImpressionCounter(string? creativeId, bool reward) =>
        m_storeAndReturnCreativesData.GetCreativeImpressionCounter(creativeId, reward);

    public int GetCreativeClicksCounter(string? creativeId, bool reward) =>
        m_storeAndReturnCreativesData.GetCreativeClicksCounter(creativeId, reward);

    /// <summary>
    /// Counts the records still waiting, so it falls when written ones are removed.
    /// </summary>
    public int ReturnCurrentImpressionCount() => m_currentSessionImpressions.Count;

    /// <summary>The impressions not yet written, as a JSON array; null when there are none.</summary>
    public string? ReturnImpressionsListAsJson() =>
        m_currentSessionImpressions.Count == 0
            ? null
            : JsonSerializer.JsonEncode(m_currentSessionImpressions.ConvertAll<object?>(record => record.ToTable()));

    /// <summary>Forgets the impressions that the service now has.</summary>
    public void CleanSessionImpressionData(IEnumerable<Impression> written) =>
        m_currentSessionImpressions.RemoveAll(written.Contains);

    /// <summary>The arguments of a prediction request, or null while there is no player record.</summary>
    public Table? ReturnXPromoPredictStructure(
        string unit,
        string? location,
        bool noFill,
        double cost,
        string? creativeId
    )
    {
        // Has to come before AddPersistantDataToAdImpression, which creates a player record when
        // there is none; without this check a prediction would be asked for with a service record
        // of zeros.
        if (m_currentPlayerData.GetCurrentPlayerData() is null)
            return null;

        // House adverts only; the network's impressions do not enter these three figures.
        var session = m_persistentImpressionData.Session.xpromo;
        // With 40 interstitials and 10 rewarded adverts in the session, the record gets 0.04, 0.01
        // and their sum 0.05.
        var (interstitials, rewards) = (
            session.interstitial.impressions / NUMBER_TO_DIVIDE_TO_GET_IPM,
            session.reward.impressions / NUMBER_TO_DIVIDE_TO_GET_IPM
        );
        var record = new XPromoPredictStructure
        {
            player_idfv = VendorID.get(),
            game_device_model = Host.Port<IDeviceInfo>().Model,
            day = GetAdDay(),
            minute = GetAdMinute(),
            app_user_ltv = GetAppUserLTV(),
            ad_unit = unit,
            app_ad_location = location ?? "",
            app_ad_no_fill = noFill ? 0 : 1,
            cost = cost,
            previous_ostrel_interstitial_ipm_session = interstitials,
            previous_ostrel_reward_ipm_session = rewards,
            previous_ostrel_ipm_session = interstitials + rewards,
            velora_sdk_version = XPromoManager.SDK_VERSION,
        };
        // Fills Previous, which ToTable then lays over the record's own fields, so it has to run
        // before the conversion.
        AddPersistantDataToAdImpression(record, creativeId);
        return record.ToTable();
    }

    /// <summary>
    /// The same id again does nothing, so this can be called repeatedly within a session without
    /// losing its counts.
    /// </summary>
    public void CheckForNewSessionID(string? sessionId)
    {
        if (sessionId == m_lastUsedSessionID)
            return;
        m_lastUsedSessionID = sessionId;
        m_storeAndReturnImpressionData.ResetSessionCounters();
    }

    /// <summary>
    /// The invariant culture keeps the decimal point on devices that write a comma, so 0.5 goes out
    /// as "0.5"; a missing value becomes empty text, which tells it from a bid of 0.
    /// </summary>
    static string FormatFloat(float? value) => value?.ToString(CultureInfo.InvariantCulture) ?? "";

    // Only the day of the week is compared, so midnight during a run changes nothing.
    public void CheckForNewDay()
    {
        // The default of -1 matches no weekday, so a device with no stored day resets its day
        // counters.
        m_lastUsedDay = Velora.GetInt(XPromoBucketLLE.LAST_STORED_DAY, -1);
        if (m_lastUsedDay == GetAdDay())
            return;
        m_lastUsedDay = GetAdDay();
        m_storeAndReturnImpressionData.ResetDayCounters();
        // Stored after the reset, so a run that ends between the two steps finds the old day at
        // the next start and resets again.
        Velora.SetInt(XPromoBucketLLE.LAST_STORED_DAY, m_lastUsedDay);
    }

    /// <summary>
    /// Picks the newest waiting record of that unit. If it has been written and removed already,
    /// there may be nothing to mark, and the click shows only in the counters.
    /// </summary>
    void SetLastImpressionAsClicked(string unit) =>
        m_currentSessionImpressions.FindLast(record => record.ad_unit == unit)?.clicked = true;

    void AddAdImpressionToList(XPromoAdInfo info)
    {
        // Copies the values as they stand at the showing, because the record may wait long after
        // the info has changed.
        var record = new Impression
        {
            ad_unit = info.adUnitType,
            app_creative_id = info.appCreativeID,
            app_campaign_id = info.campaignID,
            // The service reads a 12-hour clock with no mark of the half of the day.
            event_timestamp_utc = Time.UtcNow.ToString("yyyy-M-dd hh:mm:ss:fff", CultureInfo.InvariantCulture),
            day = GetAdDay(),
            minute = GetAdMinute(),
            app_ad_location = info.location ?? "",
            app_creative_target_game_id = info.creativeTargetGameID,
            app_user_ltv = GetAppUserLTV(),
            app_ad_no_fill = info.providerNoFill,
            cost = info.cost,
            model_bid = FormatFloat(info.modelBid),
            applied_bid = info.appliedBid,
            pLTV = FormatFloat(info.pLTV),
            app_ad_impressions_count = info.appAddImpressionCount,
            app_ad_unique_id = info.adUnitId ?? "",
        };
        AddPersistantDataToAdImpression(record, info.appCreativeID);
        m_currentSessionImpressions.Add(record);
    }

    void AddPersistantDataToAdImpression(CountedRecord record, string? creativeId)
    {
        // Also passed on as the total below, so the keys without a window hold the service's
        // counts, while the windowed keys hold the device's own.
        var onService = SetPersistentCountersFromReadURL(record);
        m_persistentImpressionData.WriteCounts(record.Previous, onService);
        m_persistentImpressionData.WriteRates(
            record.Previous,
            onService,
            m_storeAndReturnCreativesData.CountsOf(creativeId)
        );
    }

    /// <summary>The service's player record, made afresh when none has come, whose counts go without a window.</summary>
    Player SetPersistentCountersFromReadURL(CountedRecord record)
    {
        // Once this has run, GetCurrentPlayerData is no longer null, and
        // ReturnXPromoPredictStructure gets past its check even if the service has sent no player.
        var onService = m_currentPlayerData.EnsurePlayerData();
        PreviousCounts.WriteServiceCounts(record.Previous, onService);
        return onService;
    }
}
