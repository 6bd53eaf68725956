/*
 * Sends the player's counts and the pending impressions to the counter service.
 * DoServerWriteRequest takes a copy of the pending list, builds the body from it and passes the
 * same copy to SuccessCallback, which clears just those impressions.
 */
using System.Diagnostics.CodeAnalysis;
using VLCore.Utils;

namespace VLXPromo.LowLatencyCounters;

/// <summary>Writes the counts back; impressions go with every write until one that carried them is answered.</summary>
public sealed class XPromoWriteRequest(
    Action<Table?> serverDataStructureCallBack,
    LowLatencyClientReadStructure m_readServerStructure,
    LowLatencyClientWriteStructure m_writeServerStructure
) : XPromoRequestBase
{
    [SuppressMessage(
        "Style",
        "IDE0052",
        Justification = "Kept and never called: a write's answer is handled here, and only clears what it carried."
    )]
    [SuppressMessage("Performance", "CA1823", Justification = "As above.")]
    readonly Action<Table?> m_serverDataStructureCallBack = serverDataStructureCallBack;

    public void DoServerWriteRequest()
    {
        // Until there is player data nothing is sent, and the impressions stay pending.
        if (m_readServerStructure.GetCurrentPlayerData() is null)
            return;
        // The copy fixes what this write carries. If three are sent and a fourth arrives before
        // the answer, only the three are handed over for clearing.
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
        // With nothing pending the key is left out, not sent as an empty list.
        if (impressions.Count > 0)
            body["impressions"] = impressions.ConvertAll<object?>(impression => impression.ToTable());
        return body;
    }

    void SuccessCallback(string answer, List<Impression> carried)
    {
        // An empty answer confirms nothing, so the carried impressions stay pending for the next
        // write, just as after a failure.
        if (answer.Length > 0)
            m_writeServerStructure.CleanSessionImpressionData(carried);
    }
}
