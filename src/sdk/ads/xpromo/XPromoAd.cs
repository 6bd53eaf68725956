using VLCore;
using VLCore.SaveData;
using VLCore.Utils;
using VLServer.Requests;
using AdType = VLServer.Requests.XPromoCreativeExtensions.AdType;
using CampaignType = VLServer.Requests.XPromoCampaignExtensions.CampaignType;

namespace VLXPromo.XPromoAds;

/// <summary>One house advert: a creative with the ordered rows of one campaign.</summary>
public sealed class XPromoAd
{
    /// <summary>The seconds for which a testing row rests after it was displayed.</summary>
    public static int s_campaignIndexResetTime;

    readonly string? m_campaignID;
    readonly List<XPromoCampaign> m_campaigns;
    readonly List<long> m_campaignIndexTimestamps;
    int m_campaignIndex;

    /// <param name="campaigns">At least one row; the list is kept, and sorted in place.</param>
    public XPromoAd(XPromoCreative creative, List<XPromoCampaign> campaigns)
    {
        Creative = creative;
        AdType = creative.GetAdType();
        m_campaigns = campaigns;
        campaigns.Sort((a, b) => a.impressionIndex.CompareTo(b.impressionIndex));
        m_campaignID = campaigns[0].campaignID;
        CampaignType = campaigns[0].GetCampaignType();
        if (IsTestingAd)
            ReadCampaignIndex();
        m_campaignIndexTimestamps = [.. campaigns.Select((_, i) => IsTestingAd ? GetCampaignIndexTimestamp(i) : 0)];
    }

    public XPromoCreative Creative { get; set; }
    public CampaignType CampaignType { get; }
    public AdType AdType { get; }
    public MLPredictValues MlPredictValues { get; set; } = new();

    /// <summary>The current row.</summary>
    public XPromoCampaign Campaign => m_campaigns[m_campaignIndex];

    public bool IsTestingAd => CampaignType is CampaignType.TESTING or CampaignType.BOOST;

    public float GetProbability()
    {
        var rested = TimeUtils.GetEpochTimeSeconds() - m_campaignIndexTimestamps[m_campaignIndex];
        return rested < s_campaignIndexResetTime ? 0 : Campaign.probability;
    }

    /// <summary>A testing advert moves on to its next row; a predicted one loses its bid until the next prediction.</summary>
    public void CampaignDisplayed()
    {
        if (IsTestingAd)
        {
            SetCampaignIndexTimestamp(m_campaignIndex, TimeUtils.GetEpochTimeSeconds());
            m_campaignIndex = (m_campaignIndex + 1) % m_campaigns.Count;
            SaveCampaignIndex();
        }
        else
        {
            Campaign.maxBid = 0;
            ResetMLPredictValues();
        }
    }

    public void SetMlPredictValues(float modelBid, float pLTV) =>
        (MlPredictValues.modelBid, MlPredictValues.pLTV) = (modelBid, pLTV);

    public void ResetMLPredictValues() => (MlPredictValues.modelBid, MlPredictValues.pLTV) = (null, null);

    /// <summary>Everything about it, for a developer to read.</summary>
    public Table GenerateHashTable()
    {
        Table rows = [];
        Table timestamps = [];
        foreach (var (i, row) in m_campaigns.Index())
        {
            rows[FormattableString.Invariant($"index {row.impressionIndex}")] = row.GetHashtable();
            timestamps[$"timestamp {i}"] = m_campaignIndexTimestamps[i];
        }
        return new Table
        {
            ["campaign id"] = m_campaignID,
            ["campaigns"] = rows,
            ["index"] = m_campaignIndex,
            ["index timestamps"] = timestamps,
            ["current campaign"] = Campaign.GetHashtable(),
            ["creative"] = Creative.GetHashtable(),
        };
    }

    // The backend may have dropped rows since the index was saved.
    void ReadCampaignIndex()
    {
        var saved = Hubrix.Core.GetInt(BucketXPromo.CAMPAIGN_INDEX, 0, m_campaignID);
        m_campaignIndex = saved >= 0 && saved < m_campaigns.Count ? saved : 0;
    }

    void SaveCampaignIndex() => Hubrix.Core.SetInt(BucketXPromo.CAMPAIGN_INDEX, m_campaignIndex, m_campaignID);

    long GetCampaignIndexTimestamp(int index) =>
        Hubrix.Core.GetLong(BucketXPromo.CAMPAIGN_INDEX_TIMESTAMP, 0, $"{m_campaignID}_{index}");

    void SetCampaignIndexTimestamp(int index, long seconds)
    {
        m_campaignIndexTimestamps[index] = seconds;
        Hubrix.Core.SetLong(BucketXPromo.CAMPAIGN_INDEX_TIMESTAMP, seconds, $"{m_campaignID}_{index}");
    }

    /// <summary>What the last prediction said of an advert.</summary>
    public sealed class MLPredictValues
    {
        public float? modelBid;
        public float? pLTV;
    }

    /// <summary>Orders adverts by their current row's top bid, a missing advert first.</summary>
    public sealed class BidComparer : IComparer<XPromoAd?>
    {
        public int Compare(XPromoAd? x, XPromoAd? y) => Nullable.Compare(x?.Campaign.maxBid, y?.Campaign.maxBid);
    }
}
