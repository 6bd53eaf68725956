using VLCore.SaveData;
using VLCore.Utils;

namespace VLXPromo.LowLatencyCounters;

/// <summary>The saved counts of this device over each window; ones that can't be read start afresh.</summary>
public sealed class XPromoStoreAndReturnImpressionData(XPromoStoreAndReturnCreativesData creatives)
{
    public PreviousCounts Counts { get; } = ReturnStoredImpressionData();

    public static PreviousCounts ReturnStoredImpressionData() =>
        PreviousCounts.Read(
            Velora.GetString(XPromoBucketLLE.IMPRESSIONS_COUNTER, null) is { Length: > 0 } text
                ? JsonSerializer.JsonDecode(text) as Table
                : null
        );

    /// <summary>Counts in every window: for the house when there is a creative, and else for the network.</summary>
    public void Count(Counted what, bool rewarded, string? creativeId)
    {
        var isHouse = !string.IsNullOrEmpty(creativeId);
        foreach (var window in new[] { Counts.Total, Counts.Game, Counts.Day, Counts.Session })
            window.Source(isHouse).Unit(rewarded)[what]++;
        if (isHouse)
            Counts.Creative.Unit(rewarded)[what] = creatives.CountsOf(creativeId).Unit(rewarded)[what];
        SavePersistentImpressionsCounter();
    }

    public void AddXpromoInterstitialImpression(string creativeId) => Count(Counted.IMPRESSION, false, creativeId);

    public void AddXpromoRewardedImpression(string creativeId) => Count(Counted.IMPRESSION, true, creativeId);

    public void AddXpromoInterstitialClick(string creativeId) => Count(Counted.CLICK, false, creativeId);

    public void AddXpromoRewardedClick(string creativeId) => Count(Counted.CLICK, true, creativeId);

    public void AddMediatorInterstitialImpression() => Count(Counted.IMPRESSION, false, creativeId: null);

    public void AddMediatorRewardedImpression() => Count(Counted.IMPRESSION, true, creativeId: null);

    public void AddMediatorInterstitialClick() => Count(Counted.CLICK, false, creativeId: null);

    public void AddMediatorRewardedClick() => Count(Counted.CLICK, true, creativeId: null);

    public float ReturnXpromoInterstitialCTRGame() => Counts.Game.xpromo.interstitial.Rate();

    public float ReturnXpromoInterstitialCTRDay() => Counts.Day.xpromo.interstitial.Rate();

    public float ReturnXpromoInterstitialCTRSession() => Counts.Session.xpromo.interstitial.Rate();

    public float ReturnXpromoRewardedCTRGame() => Counts.Game.xpromo.reward.Rate();

    public float ReturnXpromoRewardedCTRDay() => Counts.Day.xpromo.reward.Rate();

    public float ReturnXpromoRewardedCTRSession() => Counts.Session.xpromo.reward.Rate();

    public float ReturnXpromoCombinedCTRGame() => Counts.Game.xpromo.PooledRate();

    public float ReturnXpromoCombinedCTRDay() => Counts.Day.xpromo.PooledRate();

    public float ReturnXpromoCombinedCTRSession() => Counts.Session.xpromo.PooledRate();

    public float ReturnMediatorInterstitialCTRGame() => Counts.Game.mediator.interstitial.Rate();

    public float ReturnMediatorInterstitialCTRDay() => Counts.Day.mediator.interstitial.Rate();

    public float ReturnMediatorInterstitialCTRSession() => Counts.Session.mediator.interstitial.Rate();

    public float ReturnMediatorRewardedCTRGame() => Counts.Game.mediator.reward.Rate();

    public float ReturnMediatorRewardedCTRDay() => Counts.Day.mediator.reward.Rate();

    public float ReturnMediatorRewardedCTRSession() => Counts.Session.mediator.reward.Rate();

    public float ReturnMediatorCombinedCTRGame() => Counts.Game.mediator.PooledRate();

    public float ReturnMediatorCombinedCTRDay() => Counts.Day.mediator.PooledRate();

    public float ReturnMediatorCombinedCTRSession() => Counts.Session.mediator.PooledRate();

    /// <summary>The sum of the two pooled rates, as the service expects, not one rate over both sources.</summary>
    public float ReturnCombinedCTRGame() => ReturnMediatorCombinedCTRGame() + ReturnXpromoCombinedCTRGame();

    /// <inheritdoc cref="ReturnCombinedCTRGame"/>
    public float ReturnCombinedCTRDay() => ReturnMediatorCombinedCTRDay() + ReturnXpromoCombinedCTRDay();

    /// <inheritdoc cref="ReturnCombinedCTRGame"/>
    public float ReturnCombinedCTRSession() => ReturnMediatorCombinedCTRSession() + ReturnXpromoCombinedCTRSession();

    public void ResetDayCounters()
    {
        Counts.Day = new();
        SavePersistentImpressionsCounter();
    }

    public void ResetSessionCounters()
    {
        Counts.Session = new();
        SavePersistentImpressionsCounter();
    }

    // Stored as an impression of no advert, whose rates are never computed.
    public void SavePersistentImpressionsCounter()
    {
        var record = new Impression();
        Counts.WriteCounts(record.Previous, Counts.Total);
        new PreviousCounts().WriteRates(record.Previous, new(), new());
        Velora.SetString(XPromoBucketLLE.IMPRESSIONS_COUNTER, JsonSerializer.JsonEncode(record.ToTable()));
    }
}
