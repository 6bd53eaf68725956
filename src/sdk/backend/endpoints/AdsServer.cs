/*
 * Queues one POST for each advert impression and ignores the result. SendMopubILRD wraps the
 * caller's data in an options object, which queues the request and supplies its arguments through
 * UpdateArgs.
 */
using VLCore.Utils;
using VLServer.Server;

namespace VLServer.Requests;

/// <summary>Builds the upload of one advert impression's revenue data.</summary>
public static class AdsRequests
{
    public static void MopubILRD(
        MopubILDROptions options,
        Action<Table>? errorCallback,
        Action<ResponseObjectHandler>? successCallback
    ) => options.Queue(new Request { method = "POST", endpoint = "mopub-impressions" }, errorCallback, successCallback);

    /// <summary>The impression to upload.</summary>
    public sealed class MopubILDROptions(
        string m_vendorID,
        string m_impressionData,
        long m_deviceTime,
        string m_adUniqueID
    ) : BaseOptions
    {
        /// <summary>
        /// The base arguments go in first, so a key set in both places ends with the value from
        /// here.
        /// </summary>
        public override void UpdateArgs(Table args)
        {
            base.UpdateArgs(args);
            args["vendor_id"] = m_vendorID;
            // The impression's JSON goes in as one string and is not parsed into a table.
            args["ildr_response"] = m_impressionData;
            args["device_time_ms"] = m_deviceTime;
            args["client_unique_id"] = m_adUniqueID;
        }
    }
}

/// <summary>Tells the backend of an advert impression; nobody waits for the outcome.</summary>
public sealed class AdsServer : BaseServer
{
    /// <summary>
    /// The clock is read at this call, so the time sent is that of the report, however long the
    /// request waits in the queue.
    /// </summary>
    public void SendMopubILRD(string jsonRepresentation, string uniqueID) =>
        AdsRequests.MopubILRD(
            new(VendorID.get(), jsonRepresentation, TimeUtils.GetEpochTimeMills(), uniqueID),
            MopubILRDError,
            MopubILRDSuccess
        );

    static void MopubILRDSuccess(ResponseObjectHandler handler) { }

    static void MopubILRDError(Table error) { }
}
