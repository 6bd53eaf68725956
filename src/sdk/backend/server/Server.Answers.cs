/*
 * Turns what the transport brings back into an outcome for the queue item: finished with data,
 * ended in an error, or marked to be sent again. ProcessResponseRecieved sorts out lost,
 * oversized, outside and paused cases, CheckServerKnownErrors takes the statuses that steer the
 * whole queue, and OpenEnvelope decodes the rest for ProcessResources. An item is ended before its
 * callers hear of it, since a callback that queues the same request again would otherwise be
 * merged into the list being walked. The pause flag, freeze flag and clock offset set here govern
 * later sends and cache look-ups.
 */
using VLCore.Utils;

namespace VLServer.Server;

// What each status and each envelope does to its queue item.
public sealed partial class Server
{
    /// <summary>
    /// The values below zero never come from HTTP: the client makes them up, and error callbacks
    /// get them as "code" like any real status.
    /// </summary>
    public const int NETWORK_LOSS = -101;
    public const int REQUEST_TIMEOUT = -100;
    public const int NO_CODE_RETURNED = -1;
    public const int NOTHING = 0;
    public const int REQUEST_SUCCESS = 200;
    public const int CREATE_SUCCESS = 201;
    public const int PROCESSING = 202;
    public const int UPDATE_SUCCESS = 203;
    public const int AUTH_SUCCESS = 205;
    public const int UNAUTHORIZED = 401;
    public const int FORBIDDEN = 403;
    public const int NOT_FOUND = 404;
    public const int CONFLICT = 409;
    public const int LIVE_REDIRECT_ERROR = 421;
    public const int LOCKED = 423;
    public const int FAILED_DEPENDENCY = 424;
    public const int VERSION_ERROR = 426;
    public const int SOFT_SERVER_MAINTENANCE = 428;
    public const int MAINTENANCE_ERROR = 503;

    const float PROCESSING_PAUSE_SECONDS = 30;

    /// <summary>
    /// Stays 0 until an answer brings a server time. QueueRequest copies it into the request, so
    /// re-sends keep the offset known when the request was queued.
    /// </summary>
    long m_lastServerTimeOffset;

    public static bool CheckStatusCodeSuccess(int code) =>
        code is REQUEST_SUCCESS or CREATE_SUCCESS or UPDATE_SUCCESS or AUTH_SUCCESS;

    /// <summary>By how many milliseconds the server's clock was ahead of ours at its last answer.</summary>
    public long GetUTCOffset() => m_lastServerTimeOffset;

    public long GetServerAdjustedEpochTimeMills() => TimeUtils.GetEpochTimeMills() + m_lastServerTimeOffset;

    /// <summary>
    /// The queue stays paused until UnPauseQueue is called; the item that met the maintenance
    /// status is marked REPEAT and goes out on a pass after that.
    /// </summary>
    public void ProcessServerMaintenance() => PauseQueue();

    public void ProcessUserLocked() => PauseQueue();

    /// <summary>Sets the freeze flag as an answer's extra data says, and returns it.</summary>
    public bool ShouldFreezeRequests(Table? extraData) =>
        AuthDetails.freezeRequests = extraData?.ContainsKey("freeze_requests") == true;

    IEnumerable<Wait> ProcessResponseRecieved(HTTP.Request httpRequest, QueueItem item)
    {
        // Its callers were told of a time-out, and have moved on.
        if (item.HasEnded)
            yield break;

        // The order matters: an outside answer is taken even while the queue is paused, whereas a
        // backend answer that arrives then is dropped unread and its request sent again.
        if (httpRequest.response is not { } response)
            RetryQueueItem(item, forced: false);
        else if (response.IsTooLong)
            RefuseLongAnswer(item);
        else if (!item.request.IsForBackend)
            ProcessOutsideAnswer(response, item);
        else if (m_queuePaused)
            RetryQueueItem(item, forced: true);
        else if (!CheckServerKnownErrors(response, item))
            yield return Wait.For(OpenEnvelope(response, item));
    }

    // Asking again would only bring the same answer. The transport has logged the refusal.
    static void RefuseLongAnswer(QueueItem item) =>
        QueueItemError(item, ErrorTable(NO_CODE_RETURNED, "Answer too long"));

    static void ProcessOutsideAnswer(HTTP.Response response, QueueItem item)
    {
        if (!CheckStatusCodeSuccess(response.status))
        {
            // An outside error has only "code", so a callback must not count on finding "status".
            QueueItemError(item, new Table { ["code"] = response.status });
            return;
        }
        item.End(QueueStatus.FINISHED);
        Deliver(item, null!);
    }

    /// <summary>Deals with the statuses that steer the queue, and tells whether this was one.</summary>
    bool CheckServerKnownErrors(HTTP.Response response, QueueItem item)
    {
        switch (response.status)
        {
            case VERSION_ERROR:
                ProcessUpdateAvailable();
                return true;
            case LOCKED:
                ProcessUserLocked();
                return true;

            // Only an empty answer with status 0 is sent again; one with text falls through to the
            // default and is opened as an envelope.
            case NOTHING when response.Text == "":
                break;
            case PROCESSING:
            case LIVE_REDIRECT_ERROR when AuthDetails.HasPlayer:
                CoroutineHelper.Instance.Run(ProcessProcessing());
                break;
            case LIVE_REDIRECT_ERROR:
                ProcessRedirect();
                break;
            case MAINTENANCE_ERROR or SOFT_SERVER_MAINTENANCE:
                ProcessServerMaintenance();
                break;

            default:
                return false;
        }
        // A forced retry ignores MAX_RETRIES but still raises numRetries, so after two of them a
        // lost connection ends the item at once, unless it has a dependantObject. VERSION_ERROR
        // and LOCKED return earlier and leave the item IN_PROGRESS, which no queue pass sends
        // again.
        RetryQueueItem(item, forced: true);
        return true;
    }

    IEnumerable<Wait> ProcessProcessing()
    {
        PauseQueue();
        yield return Wait.RealSeconds(PROCESSING_PAUSE_SECONDS);
        UnPauseQueue();
    }

    /// <summary>An answer is JSON inside JSON, and may be long, so each layer is decoded off the main thread.</summary>
    IEnumerable<Wait> OpenEnvelope(HTTP.Response response, QueueItem item)
    {
        Table? outer = null;
        Table? inner = null;
        yield return new WaitForThreadedTask(() => outer = JSON.JsonDecode(response.Text) as Table);

        var isErrorObject = outer?.ContainsKey("message") == true;
        if (!isErrorObject && outer?.TextAt("response") is { } text)
            yield return new WaitForThreadedTask(() => inner = JSON.JsonDecode(text) as Table);

        // Decoding spans several frames, in which the item may have timed out and its callers been
        // told.
        if (item.HasEnded)
            yield break;
        if (isErrorObject)
        {
            // The cast matches only a boxed int; a missing status or one of another type falls
            // back to the HTTP status.
            var code = outer!.GetValueOrDefault("status") as int? ?? response.status;
            QueueItemError(item, ErrorTable(code, outer!.TextAt("message")));
        }
        else if (inner?.TableAt("status") is { } status && inner.TableAt("resources") is { } resources)
        {
            // With a server time of 1,000,500 and a local clock at 1,000,000 the offset becomes
            // 500, and cache ages are then measured on the server's clock.
            if (inner.WholeNumberAt("time") is { } serverTime)
                m_lastServerTimeOffset = serverTime - TimeUtils.GetEpochTimeMills();
            ProcessResources(item, status, resources);
        }
        else
        {
            QueueItemError(item, ErrorTable(response.status, response.message ?? "Malformed answer"));
        }
    }

    void ProcessResources(QueueItem item, Table status, Table resources)
    {
        // The envelope has its own code, which decides here even when the HTTP status was 200.
        var code = status.GetValueOrDefault("code") as int? ?? NO_CODE_RETURNED;
        if (!CheckStatusCodeSuccess(code))
        {
            var error = ErrorTable(code, status.TextAt("message"));
            error["resources"] = resources;
            QueueItemError(item, error);
            return;
        }

        item.End(QueueStatus.FINISHED);
        // The flag is set before it is tested, so the very answer that brings "freeze_requests" is
        // withheld: its item is finished, but neither callback runs. An answer without that member
        // lifts the freeze.
        ShouldFreezeRequests(resources.TableAt("extra_data"));
        if (IsFrozenOut(item.request))
            return;

        // Removed before the handler is built, so that the removal cannot fall on anything the
        // answer brings under the same ID.
        m_serverCache.RemoveObject(item.dependantObject?.GetObjectID());
        var handler = m_serverCache.CreateObjectHandler(resources, item);
        handler.MergeSearchesOf(item.request);
        Deliver(item, handler);
    }

    static void Deliver(QueueItem item, ResponseObjectHandler handler)
    {
        foreach (var caller in item.callbacks)
            Shielded(() => caller.finished?.Invoke(handler));
    }
}
