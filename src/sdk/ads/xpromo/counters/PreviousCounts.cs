using VLCore.Utils;

namespace VLXPromo.LowLatencyCounters;

/// <summary>The counts over each window of time, and their form as the "previous_" keys of a record.</summary>
/// <remarks>A key reads previous_{source}_{unit}_{measure}{window}; "ostrel" is the house and "mopub" the network.</remarks>
public sealed class PreviousCounts
{
    const string HOUSE = "ostrel";
    const string NETWORK = "mopub";
    const string CREATIVE = "_creative";

    static readonly (string Name, Counted What)[] s_measures =
    [
        ("impressions", Counted.IMPRESSION),
        ("clicks", Counted.CLICK),
    ];

    public Player Total { get; } = new();
    public Player Game { get; } = new();
    public Player Day { get; set; } = new();
    public Player Session { get; set; } = new();

    /// <summary>For each unit, the counts of the creative that was counted last.</summary>
    public Xpromo Creative { get; } = new();

    (string Suffix, Player Counts)[] Windows => [("_game", Game), ("_game_day", Day), ("_session", Session)];

    public static PreviousCounts Read(Table? table)
    {
        var counts = new PreviousCounts();
        foreach (var (key, unit, what) in counts.CountKeys(counts.Total))
            unit[what] = UnitCounts.Number<int>(table, key);
        return counts;
    }

    /// <summary>Writes the counts, with <paramref name="total"/> as those of no window.</summary>
    public void WriteCounts(Table table, Player total)
    {
        foreach (var (key, unit, what) in CountKeys(total))
            table[key] = unit[what];
    }

    /// <summary>Writes the keys of no window: the service's counts and the rates that it sent or we last computed.</summary>
    public static void WriteServiceCounts(Table table, Player onService)
    {
        foreach (var (measure, what) in s_measures)
        {
            foreach (
                var (name, counts) in new[] { (HOUSE, (SourceCounts)onService.xpromo), (NETWORK, onService.mediator) }
            )
            {
                table[$"previous_{name}_interstitial_{measure}"] = counts.interstitial[what];
                table[$"previous_{name}_reward_{measure}"] = counts.reward[what];
            }
        }
        WriteServiceRates(table, onService);
    }

    public void WriteRates(Table table, Player total, Xpromo creative)
    {
        WriteServiceRates(table, total);
        foreach (var (suffix, counts) in Windows)
            WriteRates(table, suffix, counts, unit => unit.Rate(), source => source.PooledRate());
        WriteRates(table, HOUSE, CREATIVE, creative, unit => unit.Rate(), creative.PooledRate());
    }

    static void WriteRates(
        Table table,
        string suffix,
        Player counts,
        Func<UnitCounts, float> unitRate,
        Func<SourceCounts, float> sourceRate
    )
    {
        var (house, network) = (sourceRate(counts.xpromo), sourceRate(counts.mediator));
        WriteRates(table, HOUSE, suffix, counts.xpromo, unitRate, house);
        WriteRates(table, NETWORK, suffix, counts.mediator, unitRate, network);
        table[$"previous_ctr{suffix}"] = network + house;
    }

    static void WriteRates(
        Table table,
        string source,
        string suffix,
        SourceCounts counts,
        Func<UnitCounts, float> unitRate,
        float sourceRate
    )
    {
        table[$"previous_{source}_interstitial_ctr{suffix}"] = unitRate(counts.interstitial);
        table[$"previous_{source}_reward_ctr{suffix}"] = unitRate(counts.reward);
        table[$"previous_{source}_ctr{suffix}"] = sourceRate;
    }

    // The service's totals add the rates of their units, where the windows pool the counts.
    static void WriteServiceRates(Table table, Player total) =>
        WriteRates(table, "", total, unit => unit.ctr, source => source.interstitial.ctr + source.reward.ctr);

    IEnumerable<(string Key, UnitCounts Unit, Counted What)> CountKeys(Player total)
    {
        List<(string Name, string Suffix, SourceCounts Counts)> sources = [];
        foreach (var (suffix, counts) in Windows.Prepend(("", total)))
            sources.AddRange((HOUSE, suffix, counts.xpromo), (NETWORK, suffix, counts.mediator));
        sources.Add((HOUSE, CREATIVE, Creative));

        foreach (var (measure, what) in s_measures)
        {
            foreach (var (name, suffix, counts) in sources)
            {
                yield return ($"previous_{name}_interstitial_{measure}{suffix}", counts.interstitial, what);
                yield return ($"previous_{name}_reward_{measure}{suffix}", counts.reward, what);
            }
        }
    }
}
