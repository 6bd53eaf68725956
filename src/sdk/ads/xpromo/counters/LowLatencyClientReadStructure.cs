using VLCore.Utils;
using VLXPromo.XPromoAds;
using static VLServer.Requests.XPromoCreativeExtensions;

namespace VLXPromo.LowLatencyCounters;

/// <summary>The service's counts as last read, plus what has been counted here since.</summary>
public sealed class LowLatencyClientReadStructure
{
    readonly Dictionary<string, Xpromo> m_playerCreatives = [];

    /// <summary>The creatives whose counts on the service are in the table already.</summary>
    readonly HashSet<string> m_mergedCreatives = [];

    Player? m_playerDataStructure;

    /// <summary>Null until an answer or a count has brought one.</summary>
    public Player? GetCurrentPlayerData() => m_playerDataStructure;

    public Player EnsurePlayerData() => m_playerDataStructure ??= new();

    public void SetMediatorImpressions(bool rewarded)
    {
        EnsurePlayerData().mediator.Unit(rewarded).impressions++;
        SetMediatorCTR(rewarded);
    }

    public void SetMediatorClicks(bool rewarded)
    {
        EnsurePlayerData().mediator.Unit(rewarded).clicks++;
        SetMediatorCTR(rewarded);
    }

    public void SetXpromoImpressions(bool rewarded)
    {
        EnsurePlayerData().xpromo.Unit(rewarded).impressions++;
        SetXPromoCTR(rewarded);
    }

    public void SetXpromoClicks(bool rewarded)
    {
        EnsurePlayerData().xpromo.Unit(rewarded).clicks++;
        SetXPromoCTR(rewarded);
    }

    public void SetMediatorCTR(bool rewarded)
    {
        if (m_playerDataStructure?.mediator.Unit(rewarded) is { } unit)
            unit.ctr = unit.Rate();
    }

    /// <summary>Until the house has an impression, its rate stays as the service last gave it.</summary>
    public void SetXPromoCTR(bool rewarded)
    {
        if (m_playerDataStructure?.xpromo.Unit(rewarded) is { impressions: >= 1 } unit)
            unit.ctr = unit.Rate();
    }

    public void AddCreativeDataImpressions(XPromoAd ad) => CountCreative(ad, Counted.IMPRESSION);

    public void AddCreativeDataClicks(XPromoAd ad) => CountCreative(ad, Counted.CLICK);

    public void SetCreativeCTR(string creativeId, bool rewarded)
    {
        if (m_playerCreatives.GetValueOrDefault(creativeId)?.Unit(rewarded) is { } unit)
            unit.ctr = unit.Rate();
    }

    public void SetPlayerLTV(float ltv) => m_playerDataStructure?.ltv = ltv;

    /// <summary>Merges a read answer: its player replaces ours, and its creatives add to ours.</summary>
    public void SetPlayerReadDataStructure(Table? answer)
    {
        if (answer is null)
            return;
        if (ReturnHashtableBasedOnKey(answer, "player") is { } player)
            m_playerDataStructure = ParsePlayer(player);
        ParsePlayerCreatives(ReturnHashtableBasedOnKey(answer, "player_creative"));
    }

    /// <summary>The first member of that name, if it is a table.</summary>
    public static Table? ReturnHashtableBasedOnKey(Table table, string key) =>
        table.FirstOrDefault(member => member.Key == key).Value as Table;

    public void AddCreativeDataFromReadRequest(Table answer)
    {
        EnsurePlayerData();
        SetPlayerReadDataStructure(answer);
    }

    public Table ReturnClientReadAndWriteStructureAsHashTable()
    {
        // What is written becomes the service's count, which a later read must not add again.
        m_mergedCreatives.UnionWith(m_playerCreatives.Keys);
        return new()
        {
            ["player"] = CountedRecord.TableOf(EnsurePlayerData()),
            ["player_creative"] = ConvertDictionaryToHashtable(m_playerCreatives),
        };
    }

    /// <summary>Each record as the table of its fields.</summary>
    public static Table ConvertDictionaryToHashtable<T>(IReadOnlyDictionary<string, T> records)
        where T : notnull
    {
        var table = new Table();
        foreach (var (key, record) in records)
            table[key] = CountedRecord.TableOf(record);
        return table;
    }

    public static Player ParsePlayer(Table table)
    {
        var player = new Player { ltv = UnitCounts.Number<float>(table, "ltv") };
        player.xpromo.Read(table.GetValueOrDefault("xpromo") as Table);
        player.mediator.Read(table.GetValueOrDefault("mediator") as Table);
        return player;
    }

    void CountCreative(XPromoAd ad, Counted what)
    {
        var (creativeId, rewarded) = (ad.Campaign.creativeID ?? "", ad.AdType == AdType.REWARD);
        m_playerCreatives.TryAdd(creativeId, new());
        m_playerCreatives[creativeId].Unit(rewarded)[what]++;
        SetCreativeCTR(creativeId, rewarded);
    }

    public void ParsePlayerCreatives(Table? creatives)
    {
        if (creatives is null)
            return;
        foreach (var (id, entry) in creatives.Where(creative => m_mergedCreatives.Add(creative.Key)))
        {
            var read = new Xpromo();
            read.Read(entry as Table);
            if (m_playerCreatives.TryAdd(id, read))
                continue;
            foreach (var rewarded in new[] { false, true })
            {
                m_playerCreatives[id].Unit(rewarded).impressions += read.Unit(rewarded).impressions;
                m_playerCreatives[id].Unit(rewarded).clicks += read.Unit(rewarded).clicks;
            }
        }
    }
}
