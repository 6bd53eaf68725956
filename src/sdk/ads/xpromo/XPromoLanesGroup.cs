/*
 * Files items into slots by ad type and lane. A two-level map holds them, and the overloads that
 * take a campaign type first turn it into a lane, so testing and boost campaigns share a slot. An
 * inner map is made on the first Add and dropped with its last item, so a type is present only
 * while it has an item.
 */
using static VLServer.Requests.XPromoCampaignExtensions;
using static VLServer.Requests.XPromoCreativeExtensions;

namespace VLXPromo.XPromoAds;

/// <summary>Where house adverts compete: by chance, or by predicted bid.</summary>
public enum XPromoLaneType
{
    TESTING,
    ML,
    UNKNOWN,
}

/// <summary>One item for each lane of each ad type.</summary>
public sealed class XPromoLanesGroup<T>
    where T : class
{
    readonly OrderedDictionary<AdType, OrderedDictionary<XPromoLaneType, T>> m_lanes = [];

    /// <summary>
    /// A campaign type without a case of its own falls to UNKNOWN and doesn't throw.
    /// </summary>
    public static XPromoLaneType GetLaneFromCampaign(CampaignType campaignType) =>
        campaignType switch
        {
            CampaignType.ML => XPromoLaneType.ML,
            CampaignType.TESTING or CampaignType.BOOST => XPromoLaneType.TESTING,
            _ => XPromoLaneType.UNKNOWN,
        };

    public void Add(AdType adType, XPromoLaneType lane, T item)
    {
        m_lanes.TryAdd(adType, []);
        // Replaces what the slot held: a BOOST item added after a TESTING one of the same ad type
        // takes its place.
        m_lanes[adType][lane] = item;
    }

    public void Add(AdType adType, CampaignType campaignType, T item) =>
        Add(adType, GetLaneFromCampaign(campaignType), item);

    public void Remove(AdType adType) => m_lanes.Remove(adType);

    public void Remove(AdType adType, XPromoLaneType lane)
    {
        // If the emptied map stayed, ContainsAdType would remain true for a type with nothing in
        // it.
        if (m_lanes.TryGetValue(adType, out var lanes) && lanes.Remove(lane) && lanes.Count == 0)
            Remove(adType);
    }

    public void Remove(AdType adType, CampaignType campaignType) => Remove(adType, GetLaneFromCampaign(campaignType));

    public T? Get(AdType adType, XPromoLaneType lane) => m_lanes.GetValueOrDefault(adType)?.GetValueOrDefault(lane);

    public T? Get(AdType adType, CampaignType campaignType) => Get(adType, GetLaneFromCampaign(campaignType));

    public bool ContainsAdType(AdType adType) => m_lanes.ContainsKey(adType);

    public bool ContainsLaneType(AdType adType, XPromoLaneType lane) => Get(adType, lane) is not null;

    public bool ContainsCampaignType(AdType adType, CampaignType campaignType) => Get(adType, campaignType) is not null;

    /// <summary>An entry for every lane, null where it has no item.</summary>
    public Dictionary<XPromoLaneType, T?> GetAllItemsOfAdType(AdType adType) =>
        Enum.GetValues<XPromoLaneType>().ToDictionary(lane => lane, lane => Get(adType, lane));

    /// <summary>
    /// The list is new but its items are shared; they come in the order in which types, and lanes
    /// within a type, were added.
    /// </summary>
    public List<T> GetAllLanes() => [.. m_lanes.Values.SelectMany(lanes => lanes.Values)];
}
