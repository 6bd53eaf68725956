/*
 * Counts impressions and clicks over the total, game, day and session windows, split by source and
 * by interstitial or rewarded advert. The Add methods all lead to Count, which raises the windows,
 * copies the creative's own figure for a house advert and saves. The rate methods work from the
 * live counts each time they are asked. The reset methods empty one window and save, and the
 * caller decides when a day or session has ended.
 */
using VLCore.SaveData;
using VLCore.Utils;

namespace VLXPromo.LowLatencyCounters;

/// <summary>The saved counts of this device over each window; ones that can't be read start afresh.</summary>
public sealed class XPromoStoreAndReturnImpressionData(XPromoStoreAndReturnCreativesData creatives)
{
    /// <summary>The counts of every window, stored after each change.</summary>
    public readonly PreviousCounts m_persistentImpressionData = ReturnStoredImpressionData();

    /// <summary>
    /// A missing or empty text, or JSON that isn't an object, reaches Read as null. Each call
    /// decodes the saved text again, so the result is separate from m_persistentImpressionData, and
    /// changes made to it are not saved.
    /// </summary>
    public static PreviousCounts ReturnStoredImpressionData() =>
        PreviousCounts.Read(
            Velora.GetString(XPromoBucketLLE.IMPRESSIONS_COUNTER, null) is { Length: > 0 } text
                ? JsonSerializer.JsonDecode(text) as Table
                : null
        );

    /// <summary>Counts in every window: for the house when there is a creative, and else for the network.</summary>
    public void Count(Counted what, bool rewarded, string? creativeId)
    {
        // The creative's id alone picks the source. A rewarded click with id "a1" adds one to the
        // house's rewarded clicks in each of the four windows; the same click with a null or empty
        // id adds to the network's instead.
        var isHouse = !string.IsNullOrEmpty(creativeId);
        foreach (
            var window in new[]
            {
                m_persistentImpressionData.Total,
                m_persistentImpressionData.Game,
                m_persistentImpressionData.Day,
                m_persistentImpressionData.Session,
            }
        )
            window.Source(isHouse).Unit(rewarded)[what]++;
        // This figure is copied from the creatives' store, not raised here. The store must
        // therefore count the event first: if it holds 4 impressions and is raised to 5 before
        // this call, 5 is copied, and otherwise 4. Only the one figure for this unit and kind is
        // set.
        if (isHouse)
            m_persistentImpressionData.Creative.Unit(rewarded)[what] = creatives.CountsOf(creativeId).Unit(rewarded)[
                what
            ];
        // One save covers the whole event, after the windows and the creative's figure are both up
        // to date.
        SavePersistentImpressionsCounter();
    }

    public void AddXpromoInterstitialImpression(string creativeId) => Count(Counted.IMPRESSION, false, creativeId);

    public void AddXpromoRewardedImpression(string creativeId) => Count(Counted.IMPRESSION, true, creativeId);

    public void AddXpromoInterstitialClick(string creativeId) => Count(Counted.CLICK, false, creativeId);

    public void AddXpromoRewardedClick(string creativeId) => Count(Counted.CLICK, true, creativeId);

    /// <summary>
    /// The null id is what sends this count to the network's side.
    /// </summary>
    public void AddMediatorInterstitialImpression() => Count(Counted.IMPRESSION, false, creativeId: null);

    public void AddMediatorRewardedImpression() => Count(Counted.IMPRESSION, true, creativeId: null);

    public void AddMediatorInterstitialClick() => Count(Counted.CLICK, false, creativeId: null);

    public void AddMediatorRewardedClick() => Count(Counted.CLICK, true, creativeId: null);

    public float ReturnXpromoInterstitialCTRGame() => m_persistentImpressionData.Game.xpromo.interstitial.Rate();

    public float ReturnXpromoInterstitialCTRDay() => m_persistentImpressionData.Day.xpromo.interstitial.Rate();

    public float ReturnXpromoInterstitialCTRSession() => m_persistentImpressionData.Session.xpromo.interstitial.Rate();

    public float ReturnXpromoRewardedCTRGame() => m_persistentImpressionData.Game.xpromo.reward.Rate();

    public float ReturnXpromoRewardedCTRDay() => m_persistentImpressionData.Day.xpromo.reward.Rate();

    public float ReturnXpromoRewardedCTRSession() => m_persistentImpressionData.Session.xpromo.reward.Rate();

    public float ReturnXpromoCombinedCTRGame() => m_persistentImpressionData.Game.xpromo.PooledRate();

    public float ReturnXpromoCombinedCTRDay() => m_persistentImpressionData.Day.xpromo.PooledRate();

    public float ReturnXpromoCombinedCTRSession() => m_persistentImpressionData.Session.xpromo.PooledRate();

    public float ReturnMediatorInterstitialCTRGame() => m_persistentImpressionData.Game.mediator.interstitial.Rate();

    public float ReturnMediatorInterstitialCTRDay() => m_persistentImpressionData.Day.mediator.interstitial.Rate();

    public float ReturnMediatorInterstitialCTRSession() =>
        m_persistentImpressionData.Session.mediator.interstitial.Rate();

    public float ReturnMediatorRewardedCTRGame() => m_persistentImpressionData.Game.mediator.reward.Rate();

    public float ReturnMediatorRewardedCTRDay() => m_persistentImpressionData.Day.mediator.reward.Rate();

    public float ReturnMediatorRewardedCTRSession() => m_persistentImpressionData.Session.mediator.reward.Rate();

    /// <summary>
    /// This is one term of ReturnCombinedCTRGame: 0.02 here and 0.10 for the house give 0.12 there.
    /// </summary>
    public float ReturnMediatorCombinedCTRGame() => m_persistentImpressionData.Game.mediator.PooledRate();

    public float ReturnMediatorCombinedCTRDay() => m_persistentImpressionData.Day.mediator.PooledRate();

    public float ReturnMediatorCombinedCTRSession() => m_persistentImpressionData.Session.mediator.PooledRate();

    /// <summary>The sum of the two pooled rates, as the service expects, not one rate over both sources.</summary>
    public float ReturnCombinedCTRGame() => ReturnMediatorCombinedCTRGame() + ReturnXpromoCombinedCTRGame();

    /// <inheritdoc cref="ReturnCombinedCTRGame"/>
    public float ReturnCombinedCTRDay() => ReturnMediatorCombinedCTRDay() + ReturnXpromoCombinedCTRDay();

    /// <inheritdoc cref="ReturnCombinedCTRGame"/>
    public float ReturnCombinedCTRSession() => ReturnMediatorCombinedCTRSession() + ReturnXpromoCombinedCTRSession();

    /// <summary>
    /// The other windows keep their counts. The day's object is replaced, not zeroed, so a
    /// reference taken to the old one no longer follows the counts.
    /// </summary>
    public void ResetDayCounters()
    {
        m_persistentImpressionData.Day = new();
        SavePersistentImpressionsCounter();
    }

    /// <summary>
    /// Works as ResetDayCounters does, for the session window alone; the counts of a session loaded
    /// from the save stay until this is called.
    /// </summary>
    public void ResetSessionCounters()
    {
        m_persistentImpressionData.Session = new();
        SavePersistentImpressionsCounter();
    }

    // Stored as an impression of no advert, whose rates are never computed.
    public void SavePersistentImpressionsCounter()
    {
        var record = new Impression();
        // The live counts go into the record's Previous part, and the total is handed over
        // separately.
        m_persistentImpressionData.WriteCounts(record.Previous, m_persistentImpressionData.Total);
        // The rates are written from blank counts, so what is stored for them doesn't depend on
        // the live ones. Nothing is lost by this, as the rate methods here use the counts.
        new PreviousCounts().WriteRates(record.Previous, new(), new());
        // ReturnStoredImpressionData decodes this text when the next store is made, so the shape
        // ToTable gives must stay one that PreviousCounts.Read accepts.
        Velora.SetString(XPromoBucketLLE.IMPRESSIONS_COUNTER, JsonSerializer.JsonEncode(record.ToTable()));
    }
}
