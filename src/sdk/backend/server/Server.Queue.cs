using VLCore.Utils;

namespace VLServer.Server;

// Queueing, merging and sending.
public sealed partial class Server
{
    public const float QUEUE_REFRESH_TIME = 0.5f;
    public const int MAX_RETRIES = 2;

    // Neither is used: the passes keep to QUEUE_REFRESH_TIME without a network too, and the pause after a request
    // that the server is still processing is a fixed PROCESSING_PAUSE_SECONDS.
    public const float QUEUE_REFRESH_TIME_NO_NETWORK = 5.0f;
    public const float QUEUE_REFRESH_TIME_PROCESSING_FALLBACK = 30000.0f;

    readonly OrderedDictionary<string, QueueItem> m_requestQueue = [];
    bool m_queueActive;
    bool m_queuePaused;
    bool m_hasInternet = true;

    /// <summary>Answers a request from the cache if that is fresh enough, queues it otherwise, and returns its key.</summary>
    /// <param name="request">Dropped without a word while there is no player, or a frozen one, unless it says otherwise.</param>
    /// <param name="groupId">The caller's label for its requests.</param>
    /// <param name="errorCallback">Gets "code" and, mostly, "status".</param>
    /// <param name="finishedCallback">Gets the answer; null for a request that went outside the backend.</param>
    /// <param name="cacheCallback">Gets a stale answer at once, while the backend is asked.</param>
    /// <param name="cacheTimeout">For how many milliseconds a cached answer counts as fresh.</param>
    /// <param name="responseTimeout">In real seconds from the first send; 0 or less means none.</param>
    public string QueueRequest(
        Request request,
        string? groupId,
        Action<Table>? errorCallback,
        Action<ResponseObjectHandler>? finishedCallback,
        Action<ResponseObjectHandler>? cacheCallback,
        long cacheTimeout,
        float responseTimeout
    )
    {
        request.utcOffset = m_lastServerTimeOffset;
        var caller = new QueueCallbacks(finishedCallback, errorCallback, cacheCallback, groupId);
        var item = new QueueItem(TargetOf(request), request)
        {
            cacheTimeout = cacheTimeout,
            responseTimeout = responseTimeout,
            callbacks = { caller },
        };
        var key = item.cacheKey = CreateQueueKey(item);

        var maySend = request.forceDoRequest || AuthDetails.HasPlayer;
        if (AnswerFromCache(item, caller) || !maySend || IsFrozenOut(request))
            return key;

        if (KeyExistsAndIsActive(key))
            m_requestQueue[key].callbacks.Add(caller);
        else
            m_requestQueue[key] = item;
        return key;
    }

    public void StartQueue()
    {
        m_queueActive = true;
        CoroutineHelper.Instance.Run(QueueTicker());
    }

    public void FlushQueue() => CheckQueue();

    public void PauseQueue() => m_queuePaused = true;

    public void UnPauseQueue() => m_queuePaused = false;

    public bool KeyExistsAndIsActive(string key) => m_requestQueue.GetValueOrDefault(key) is { HasEnded: false };

    public IReadOnlyDictionary<string, QueueItem> GetRequestQueue() => m_requestQueue;

    /// <summary>One caller's fault must not cost the others their answer, nor stop the queue.</summary>
    static void Shielded(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            Log.Fault("A callback of a backend request", exception);
        }
    }

    bool IsFrozenOut(Request request) => GetRequestsFrozen() && !request.ignoreFrozenRequestsFlag;

    /// <summary>Hands the caller what the cache has, and tells whether that finishes the request.</summary>
    bool AnswerFromCache(QueueItem item, QueueCallbacks caller)
    {
        if (m_serverCache.GetCachedObjectHandler(item) is not { } handler)
            return false;

        var request = item.request;
        request.cachedTimestamp = handler.GetCreationTime();
        handler.SetWriteToDisk(request.cacheToDisk);

        // The server's clock may be set back, and an answer from the future must not pass for fresh without a time-out.
        var age = Math.Max(0, GetServerAdjustedEpochTimeMills() - handler.GetCreationTime());
        if (age >= item.cacheTimeout && !IsFrozenOut(request))
        {
            Shielded(() => caller.cache?.Invoke(handler));
            return false;
        }

        caller.finished?.Invoke(handler);
        item.End(QueueStatus.FINISHED);
        return true;
    }

    IEnumerable<Wait> QueueTicker()
    {
        while (m_queueActive)
        {
            yield return Wait.RealSeconds(QUEUE_REFRESH_TIME);
            CheckQueue();
        }
    }

    void CheckQueue()
    {
        m_hasInternet = Http.IsReachable;
        if (!m_hasInternet || m_queuePaused || m_requestQueue.Count == 0)
            return;

        var pending = m_requestQueue.Values.Where(item => !item.HasEnded).ToList();
        if (pending.Count == 0)
            m_requestQueue.Clear();
        foreach (var item in pending.Where(item => item.status != QueueStatus.IN_PROGRESS))
            SendOrFail(item);
    }

    // Whatever makes sending throw, such as arguments that can't be written, would throw again on every pass: left
    // pending, the request would hold its caller forever, so it ends in an error that carries no status code.
    void SendOrFail(QueueItem item)
    {
        try
        {
            AuthRequest(item);
        }
        catch (Exception exception)
        {
            Log.Error($"Could not send a request to {TargetOf(item.request)}", exception);
            Shielded(() => QueueItemError(item, ErrorTable(NO_CODE_RETURNED, exception.Message)));
        }
    }

    void AuthRequest(QueueItem item)
    {
        var request = item.request;
        var payload = request.IsForBackend ? Sign(item) : [];
        item.status = QueueStatus.IN_PROGRESS;

        var method = request.doHeadRequest ? "HEAD" : request.method;
        var rawBody = request.requestData.argsString;
        var httpRequest =
            request.method == "GET" ? new HTTP.Request(method, item.uri)
            : string.IsNullOrEmpty(rawBody) ? new HTTP.Request(method, item.uri, payload)
            : new HTTP.Request(method, item.uri, rawBody);

        if (item.responseTimeout > 0)
            item.timeoutRoutine ??= CoroutineHelper.Instance.Run(TimeoutRequest(item));
        httpRequest.Send(sent => CoroutineHelper.Instance.Run(ProcessResponseRecieved(sent, item)));
    }

    static IEnumerable<Wait> TimeoutRequest(QueueItem item)
    {
        yield return Wait.RealSeconds(item.responseTimeout);
        QueueItemError(item, ErrorTable(REQUEST_TIMEOUT, "Max specified timeout reached"), QueueStatus.TIMEOUT);
    }

    static void RetryQueueItem(QueueItem item, bool forced)
    {
        if (forced || item.numRetries < MAX_RETRIES || item.dependantObject is not null)
        {
            item.status = QueueStatus.REPEAT;
            item.numRetries++;
        }
        else
        {
            QueueItemError(item, ErrorTable(NETWORK_LOSS, "Max retries exceeded"));
        }
    }

    static void QueueItemError(QueueItem item, Table error, QueueStatus outcome = QueueStatus.ERROR)
    {
        item.End(outcome);
        foreach (var caller in item.callbacks)
            caller.error?.Invoke(error);
    }

    static Table ErrorTable(int code, string? status) => new() { ["code"] = code, ["status"] = status ?? "" };
}
