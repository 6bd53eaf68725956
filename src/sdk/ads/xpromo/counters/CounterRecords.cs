using System.Globalization;
using VLCore.Utils;

namespace VLXPromo.LowLatencyCounters;

/// <summary>What an advert's showing counts as.</summary>
public enum Counted
{
    IMPRESSION,
    CLICK,
}

/// <summary>The impressions and clicks of one advert unit; the field names are the keys on the wire.</summary>
public abstract class UnitCounts
{
    public int impressions;
    public int clicks;

    /// <summary>The click rate as last computed or received.</summary>
    public float ctr;

    public int this[Counted what]
    {
        get => what == Counted.CLICK ? clicks : impressions;
        set => (what == Counted.CLICK ? ref clicks : ref impressions) = value;
    }

    public float Rate() => RateOf(clicks, impressions);

    internal static float RateOf(int clicks, int impressions) => impressions > 0 ? (float)clicks / impressions : 0;

    /// <summary>A number that may have come as text; anything else reads as 0.</summary>
    internal static T Number<T>(Table? table, string key)
        where T : struct, INumber<T> =>
        T.TryParse(
            Convert.ToString(table?.GetValueOrDefault(key), CultureInfo.InvariantCulture),
            CultureInfo.InvariantCulture,
            out var number
        ) && T.IsFinite(number)
            ? number
            : T.Zero;

    internal void Read(Table? table) =>
        (impressions, clicks, ctr) = (
            Number<int>(table, "impressions"),
            Number<int>(table, "clicks"),
            Number<float>(table, "ctr")
        );
}

/// <summary>The counts of interstitials.</summary>
public sealed class Interstitial : UnitCounts;

/// <summary>The counts of rewarded videos.</summary>
public sealed class Reward : UnitCounts;

/// <summary>The counts of both units from one source of adverts.</summary>
public abstract class SourceCounts
{
    public Interstitial interstitial = new();
    public Reward reward = new();

    public UnitCounts Unit(bool rewarded) => rewarded ? reward : interstitial;

    public float PooledRate() =>
        UnitCounts.RateOf(interstitial.clicks + reward.clicks, interstitial.impressions + reward.impressions);

    internal void Read(Table? table)
    {
        interstitial.Read(table?.GetValueOrDefault("interstitial") as Table);
        reward.Read(table?.GetValueOrDefault("reward") as Table);
    }
}

/// <summary>The counts of house adverts, for a player or for one creative.</summary>
public sealed class Xpromo : SourceCounts;

/// <summary>The counts of the network's adverts.</summary>
public sealed class Mediator : SourceCounts;

/// <summary>A player's counts from both sources.</summary>
public sealed class Player
{
    public Xpromo xpromo = new();
    public Mediator mediator = new();
    public float ltv;

    public SourceCounts Source(bool house) => house ? xpromo : mediator;
}
