/*
 * Builds nested tables that show the manager's adverts, choices, ltv figures and impression count
 * to a developer. GenerateHashTable runs the Describe methods over the ad types; they return pairs
 * of label and value, which TableOf gathers into a Table. The manager's fields are only read, so a
 * dump doesn't disturb the selection.
 */
using VLCore.Utils;
using static VLServer.Requests.XPromoCreativeExtensions;

namespace VLXPromo.XPromoAds;

public sealed partial class XPromoManager
{
    /// <summary>A description of every advert and choice, for developers.</summary>
    public Table GenerateHashTable() =>
        new()
        {
            ["all ads"] = TableOf(Enum.GetValues<AdType>().Select(DescribeAll)),
            ["preselected ads"] = TableOf(Enum.GetValues<AdType>().Select(DescribePreselected)),
            ["selected ads"] = TableOf(Enum.GetValues<AdType>().Select(DescribeSelected)),
            ["ltv"] = new Table
            {
                ["lifetime"] = m_lifetimeLtv,
                ["since boost"] = m_ltvSinceBoot,
                ["total"] = GetCurrentLtv(),
            },
            ["playCount"] = new Table { ["play Count"] = GetImpressionsCount() },
        };

    static Table TableOf(IEnumerable<(string Key, object? Value)> entries)
    {
        var table = new Table();
        // A repeated key overwrites the earlier entry, so the labels passed in must differ.
        foreach (var (key, value) in entries)
            table[key] = value;
        return table;
    }

    static (string, object?) Describe(string label, XPromoAd? ad) =>
        ad is null ? (label, "None") : ($"{label} - {ad.Creative.name}", ad.GenerateHashTable());

    /// <summary>
    /// The position before the name keeps creatives of the same name apart, as in "0. Sale" and "1.
    /// Sale".
    /// </summary>
    static (string, object?) DescribeLane(XPromoLaneType lane, List<XPromoAd> ads) =>
        (
            $"{lane} Lane ({ads.Count})",
            TableOf(ads.Select((ad, i) => ($"{i}. {ad.Creative.name}", (object?)ad.GenerateHashTable())))
        );

    (string, object?) DescribeAll(AdType adType)
    {
        // A lane without a list comes back as null and counts as 0: three testing adverts and two
        // ML ones give a heading that ends in (5).
        var lanes = m_allAds.GetAllItemsOfAdType(adType);
        return (
            $"{adType} ({lanes.Values.Sum(ads => ads?.Count ?? 0)})",
            TableOf(lanes.Select(lane => DescribeLane(lane.Key, lane.Value ?? [])))
        );
    }

    (string, object?) DescribePreselected(AdType adType)
    {
        // A lane holds at most one preselected advert, so this heading counts filled lanes.
        var lanes = m_preselectedAds.GetAllItemsOfAdType(adType);
        return (
            $"{adType} ({lanes.Values.Count(ad => ad is not null)})",
            TableOf(lanes.Select(lane => Describe($"{lane.Key}", lane.Value)))
        );
    }

    (string, object?) DescribeSelected(AdType adType) =>
        m_selectedAds.TryGetValue(adType, out var ad)
            ? Describe($"{adType} - {ad.CampaignType}", ad)
            : Describe($"{adType}", null);
}
