/*
 * Uploads consent decisions with a PUT to the gdpr endpoint. Update adjusts the options and queues
 * the request, during which GDPROptions turns its elements into tables for the arguments.
 */
using VLCore.Utils;
using VLServer.Server;

namespace VLServer.Requests;

/// <summary>Builds the consent upload, which outlives a restart and goes out even for a frozen player.</summary>
public static class GDPR
{
    /// <summary>
    /// Overwrites the caller's requestGroupId and cacheTimeOut, so values set on the options
    /// beforehand have no effect.
    /// </summary>
    public static void Update(
        GDPROptions options,
        Action<Table>? errorCallback,
        Action<ResponseObjectHandler>? successCallback,
        Action<ResponseObjectHandler>? cacheCallback
    )
    {
        (options.requestGroupId, options.cacheTimeOut) = ("", 0);
        var request = new Request
        {
            method = "PUT",
            endpoint = "gdpr",
            action = "consent",
            retryRequestFromDisk = true,
            ignoreFrozenRequestsFlag = true,
        };
        options.Queue(request, errorCallback, successCallback, cacheCallback);
    }

    /// <summary>The decisions to upload.</summary>
    public sealed class GDPROptions(GDPRConsentRecord.Element[] m_consentList) : BaseOptions
    {
        public override void UpdateArgs(Table args)
        {
            base.UpdateArgs(args);
            // ToList converts the elements at once, so the arguments hold finished tables rather
            // than a lazy query.
            args["consent_list"] = m_consentList.Select(object? (element) => element.GenerateHashTable(true)).ToList();
        }
    }
}
