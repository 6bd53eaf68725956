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
    void SavePersistentImpressionsCounter()
    {
        var record = new Impression();
        Counts.WriteCounts(record.Previous, Counts.Total);
        new PreviousCounts().WriteRates(record.Previous, new(), new());
        Velora.SetString(XPromoBucketLLE.IMPRESSIONS_COUNTER, JsonSerializer.JsonEncode(record.ToTable()));
    }
}
