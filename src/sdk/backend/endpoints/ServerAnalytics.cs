/*
 * Posts a batch of analytics events through the ordinary request queue. Send describes the
 * request, and Queue then calls AnalyticsOptions.UpdateArgs to add the events to the common
 * arguments.
 */
using VLCore.Utils;
using VLServer.Server;

namespace VLServer.Requests;

/// <summary>Builds the upload of analytics events to the backend itself, rather than to the stream.</summary>
public static class ServerAnalytics
{
    public static void Send(
        AnalyticsOptions options,
        Action<Table>? errorCallback,
        Action<ResponseObjectHandler>? successCallback
    ) =>
        options.Queue(
            new Request
            {
                method = "POST",
                endpoint = "analytics_events",
                retryRequestFromDisk = true,
                ignoreFrozenRequestsFlag = true,
            },
            errorCallback,
            successCallback
        );

    /// <summary>The events to upload.</summary>
    public sealed class AnalyticsOptions(List<object?> m_events, bool m_forceRecordAnalytics) : BaseOptions
    {
        /// <summary>
        /// Runs inside Queue, before the request is added to the server.
        /// </summary>
        public override void UpdateArgs(Table args)
        {
            base.UpdateArgs(args);
            // Stores the list itself, not a copy, so the caller should leave it unchanged after
            // sending.
            args["events"] = m_events;
            if (m_forceRecordAnalytics)
                args["force_record_analytics"] = true;
        }
    }
}
