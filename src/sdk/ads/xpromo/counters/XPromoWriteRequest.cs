using VLCore.Utils;

namespace VLXPromo.LowLatencyCounters;

/// <summary>Writes the counts back; impressions go with every write until one that carried them is answered.</summary>
public sealed class XPromoWriteRequest(
    LowLatencyClientReadStructure m_readServerStructure,
    LowLatencyClientWriteStructure m_writeServerStructure
) : XPromoRequestBase
{
    public void DoServerWriteRequest()
    {
        if (m_readServerStructure.GetCurrentPlayerData() is null)
            return;
        List<Impression> carried = [.. m_writeServerStructure.PendingImpressions];
        m_requests.SendXPromoWriteRequest(
            GetDataForWriteRequest(carried),
            answer => SuccessCallback(answer, carried),
            failure: _ => { }
        );
    }

    Table GetDataForWriteRequest(List<Impression> impressions)
    {
        var body = GetPlayerAndGameID(isWrite: true);
        body["low_latency_data"] = m_readServerStructure.ReturnClientReadAndWriteStructureAsHashTable();
        if (impressions.Count > 0)
            body["impressions"] = impressions.ConvertAll<object?>(impression => impression.ToTable());
        return body;
    }

    void SuccessCallback(string answer, List<Impression> carried)
    {
        if (answer.Length > 0)
            m_writeServerStructure.CleanSessionImpressionData(carried);
    }
}
