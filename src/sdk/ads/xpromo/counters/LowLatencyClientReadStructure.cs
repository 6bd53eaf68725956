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

    public void SetMediatorImpressions(bool rewarded) =>
        Count(EnsurePlayerData().mediator, rewarded, Counted.IMPRESSION);

    public void SetMediatorClicks(bool rewarded) => Count(EnsurePlayerData().mediator, rewarded, Counted.CLICK);

    public void SetXpromoImpressions(bool rewarded) => Count(EnsurePlayerData().xpromo, rewarded, Counted.IMPRESSION);

    public void SetXpromoClicks(bool rewarded) => Count(EnsurePlayerData().xpromo, rewarded, Counted.CLICK);

    public void AddCreativeDataImpressions(XPromoAd ad) =>
        Count(CountsOf(ad.Campaign.creativeID ?? ""), ad.AdType == AdType.REWARD, Counted.IMPRESSION);

    public void AddCreativeDataClicks(XPromoAd ad) =>
        Count(CountsOf(ad.Campaign.creativeID ?? ""), ad.AdType == AdType.REWARD, Counted.CLICK);

    public void SetPlayerLTV(float ltv) => m_playerDataStructure?.ltv = ltv;

    /// <summary>Merges a read answer: its player replaces ours, and its creatives add to ours.</summary>
    public void SetPlayerReadDataStructure(Table? answer)
    {
        if (answer?.GetValueOrDefault("player") is Table player)
            m_playerDataStructure = ParsePlayer(player);
        if (answer?.GetValueOrDefault("player_creative") is Table creatives)
            ParsePlayerCreatives(creatives);
    }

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
            ["player_creative"] = CountedRecord.TableOf(m_playerCreatives),
        };
    }

    static void Count(SourceCounts source, bool rewarded, Counted what)
    {
        var unit = source.Unit(rewarded);
        unit[what]++;
        unit.ctr = unit.Rate();
    }

    static Player ParsePlayer(Table table)
    {
        var player = new Player { ltv = UnitCounts.Number<float>(table, "ltv") };
        player.xpromo.Read(table.GetValueOrDefault("xpromo") as Table);
        player.mediator.Read(table.GetValueOrDefault("mediator") as Table);
        return player;
    }

    Xpromo CountsOf(string creativeId)
    {
        m_playerCreatives.TryAdd(creativeId, new());
        return m_playerCreatives[creativeId];
    }

    void ParsePlayerCreatives(Table creatives)
    {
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
