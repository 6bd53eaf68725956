namespace VLServer.Server;

/// <summary>What a caller wants sent, and how its answer may be cached.</summary>
public sealed class Request
{
    public string method = "GET";
    public string? endpoint;
    public string? uriObject;
    public string? action;

    /// <summary>The signature, kept so that every re-send carries the same one.</summary>
    public string? requestHash;

    /// <summary>A full address outside the backend: such a request has no signature, and its answer no envelope.</summary>
    public string? urlOverride;

    public long utcOffset;
    public RequestData requestData = new();
    public bool saveRequestOnExit;

    /// <summary>Sent even before the installation has a player.</summary>
    public bool forceDoRequest;

    /// <summary>Members that travel beside the signed data, replacing any of the same name.</summary>
    public VLCore.Utils.Table? unAuthPayload;

    /// <summary>The records that together answer this request from the cache.</summary>
    public IReadOnlyList<string>? cacheObjectIDs;

    public bool requireCacheDependencies = true;
    public CacheSearchCriteria? hitCacheSearch;
    public IReadOnlyList<CacheSearchCriteria>? helperCacheSearch;
    public bool cacheToDisk;
    public bool doHeadRequest;
    public long cachedTimestamp;

    /// <summary>Saved with the cache while it is pending, and queued again at the next start.</summary>
    public bool retryRequestFromDisk;

    public bool ignoreFrozenRequestsFlag;

    internal bool IsForBackend => string.IsNullOrEmpty(urlOverride);
}
