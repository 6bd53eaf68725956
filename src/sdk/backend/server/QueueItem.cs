using VLCore.Utils;
using VLServer.Requests;

namespace VLServer.Server;

/// <summary>Where a queued request stands.</summary>
public enum QueueStatus
{
    NEW_REQUEST,
    IN_PROGRESS,
    CANCELED,
    TIMEOUT,
    ERROR,
    REPEAT,
    FINISHED,
    REFRESH,
}

/// <summary>What one caller waits with.</summary>
public sealed record QueueCallbacks(
    Action<ResponseObjectHandler>? finished,
    Action<Table>? error,
    Action<ResponseObjectHandler>? cache,
    string? group
);

/// <summary>One request in the queue, with every caller that was merged into it.</summary>
public sealed class QueueItem(string uri, Request request)
{
    public readonly long creationTimeStamp = TimeUtils.GetEpochTimeMills();
    public readonly Request request = request;
    public readonly List<QueueCallbacks> callbacks = [];
    public QueueStatus status;

    /// <summary>The target; once the request is signed, with its query.</summary>
    public string uri = uri;

    public ServerObjectBase? dependantObject;

    /// <summary>In real seconds; 0 or less means none.</summary>
    public float responseTimeout;

    /// <summary>For how many milliseconds a cached answer counts as fresh.</summary>
    public long cacheTimeout;

    public string cacheKey = "";
    public int numRetries;
    public Routine? timeoutRoutine;

    public bool HasEnded =>
        status is QueueStatus.FINISHED or QueueStatus.ERROR or QueueStatus.CANCELED or QueueStatus.TIMEOUT;

    internal void End(QueueStatus outcome)
    {
        status = outcome;
        timeoutRoutine?.Stop();
        timeoutRoutine = null;
    }
}
