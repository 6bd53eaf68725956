/*
 * Asks for ad predictions through the shared transport and hands the receiver a list or null.
 * DoXPromoPredictRequest gets its arguments from the write structure, and SuccessCallback and
 * ErrorCallback turn the reply into that one call.
 */
using VLCore.Utils;
using VLServer.Requests;
using VLServer.Server;

namespace VLXPromo.LowLatencyCounters;

/// <summary>Asks the backend for bids; every request ends in one call of the receiver, with null when there are none.</summary>
public sealed class XPromoPredictWriteRequest(
    Action<List<XPromoPredict>?> m_serverDataStructureCallBack,
    LowLatencyClientWriteStructure m_writeServerStructure
) : XPromoRequestBase
{
    public void DoXPromoPredictRequest(string unit, string? location, bool noFill, double cost, string? creativeId)
    {
        // With no arguments nothing is sent, and the receiver is called before this method
        // returns.
        if (GetDataForPredictRequest(unit, location, noFill, cost, creativeId) is { } arguments)
            m_requests.SendXPromoPredictRequest(arguments, SuccessCallback, ErrorCallback);
        else
            m_serverDataStructureCallBack(null);
    }

    Table? GetDataForPredictRequest(string unit, string? location, bool noFill, double cost, string? creativeId) =>
        m_writeServerStructure.ReturnXPromoPredictStructure(unit, location, noFill, cost, creativeId);

    /// <summary>
    /// Null stands for zero hits only. OfType drops any hit that comes back null, so three hits
    /// with one null give a list of two, and the list can even be empty.
    /// </summary>
    void SuccessCallback(ResponseObjectHandler handler) =>
        m_serverDataStructureCallBack(
            handler.GetNumHits() == 0
                ? null
                :
                [
                    .. Enumerable
                        .Range(0, handler.GetNumHits())
                        .Select(handler.GetHitFromIndex<XPromoPredict>)
                        .OfType<XPromoPredict>(),
                ]
        );

    void ErrorCallback(Table error) => m_serverDataStructureCallBack(null);
}
