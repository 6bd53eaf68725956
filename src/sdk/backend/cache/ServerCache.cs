using VLCore.Utils;
using VLServer.Requests;

namespace VLServer.Server;

/// <summary>Every record received, by object id, and every answer built, by request key.</summary>
/// <remarks>Records are shared with handlers and callers, never copied. This file has the stores and the look-up.</remarks>
public sealed partial class ServerCache(Server server)
{
    OrderedDictionary<string, CacheItem> m_cachedObjects = [];
    OrderedDictionary<string, ResponseObjectHandler> m_requestCache = [];

    public Server GetServer() => server;

    public CacheItem? GetObject(string? id) => id is null ? null : m_cachedObjects.GetValueOrDefault(id);

    public CacheItem? GetObjectWithinTimeout(string? id, long maximumAge) =>
        GetObject(id) is { } item && TimeUtils.GetEpochTimeMills() - item.createdTime < maximumAge ? item : null;

    /// <summary>Offers a record to the store, and returns its item whether or not it was taken.</summary>
    public CacheItem SetObject(string id, ServerObjectDocument record)
    {
        var item = new CacheItem(record);
        SetCacheItem(id, item);
        return item;
    }

    /// <summary>Stores an item, unless the cached record is at least as new.</summary>
    public void SetCacheItem(string id, CacheItem item)
    {
        if (GetObject(id) is { } cached)
        {
            if (!item.objectData.IsNewer(cached.objectData))
            {
                cached.createdTime = item.createdTime;
                return;
            }
            item.isImportant = cached.isImportant;
        }
        m_cachedObjects[id] = item;
    }

    public void RemoveObject(string? id)
    {
        if (id is not null)
            m_cachedObjects.Remove(id);
    }

    public void SetCacheItemImportant(string id, bool isImportant) => GetObject(id)?.isImportant = isImportant;

    public void AddRequest(string key, ResponseObjectHandler handler) => m_requestCache[key] = handler;

    public List<ServerObjectDocument> SearchCache(CacheSearchCriteria criteria) =>
        [.. m_cachedObjects.Values.Select(item => item.objectData).Where(criteria.Matches)];

    /// <summary>Turns the "resources" of a backend answer into a handler, and keeps that for the same request.</summary>
    public ResponseObjectHandler CreateObjectHandler(Table resources, QueueItem queueItem)
    {
        var handler = new ResponseObjectHandler(resources, this)
        {
            m_deletedDependantObjectID = queueItem.dependantObject?.GetObjectID(),
        };
        if (queueItem.request.cacheToDisk)
            handler.SetWriteToDisk(true);
        AddRequest(queueItem.cacheKey, handler);
        return handler;
    }

    /// <summary>The best answer that the cache has: by ids, else a stored one, else by a search.</summary>
    public ResponseObjectHandler? GetCachedObjectHandler(QueueItem queueItem)
    {
        var request = queueItem.request;
        var handler = AnswerByIDs(request) ?? StoredAnswer(queueItem.cacheKey);
        handler?.MergeSearchesOf(request);
        handler ??= AnswerBySearch(request);
        if (handler is not null)
            AddRequest(queueItem.cacheKey, handler);
        return handler;
    }

    /// <summary>Drops everything that is neither important, nor bound for the disk, nor waited for.</summary>
    public void Clear()
    {
        var awaited = m_cachedObjects.Values.Select(item => item.objectData.QueueItemDependancy?.cacheKey).ToHashSet();
        m_cachedObjects = new(
            m_cachedObjects.Where(entry =>
                entry.Value.isImportant || entry.Value.objectData.QueueItemDependancy is not null
            )
        );
        m_requestCache = new(
            m_requestCache.Where(entry =>
                entry.Value.IsImportant() || entry.Value.ShouldWriteToDisk() || awaited.Contains(entry.Key)
            )
        );
    }

    /// <summary>Makes and stores a temporary record, which the backend has not seen.</summary>
    public T CreateServerObject<T>()
        where T : ServerObjectDocument, new()
    {
        var record = new T();
        var item = new CacheItem(record);
        var id = FormattableString.Invariant($"{item.GetHashCode()}{item.createdTime}");
        record.Initialise(id);
        m_cachedObjects[id] = item;
        return record;
    }

    /// <summary>A hook for debugging, silent in this build.</summary>
    public void PrintImportantItems() { }

    /// <summary>The record that a backend object describes; null when its type is unknown.</summary>
    internal static ServerObjectDocument? ParseRecord(Table data)
    {
        var record = ServerObjectFactory.CreateInstance(data.TextAt("object_type")) as ServerObjectDocument;
        record?.ParseResponse(data, true);
        return record;
    }

    ResponseObjectHandler? AnswerByIDs(Request request)
    {
        List<string> helperKeys = [];
        return request.cacheObjectIDs is [_, ..] && HasAllCacheObjects(request, helperKeys)
            ? GenerateHandlerWithCachedObjects(request, helperKeys)
            : null;
    }

    bool HasAllCacheObjects(Request request, List<string> helperKeys)
    {
        foreach (var id in request.cacheObjectIDs!)
        {
            if (GetObject(id) is not { } item)
                return false;
            foreach (var dependency in item.objectData.GetCacheDependecies() ?? [])
            {
                if (GetObject(dependency) is not null)
                    helperKeys.Add(dependency);
                else if (request.requireCacheDependencies)
                    return false;
            }
        }
        return true;
    }

    ResponseObjectHandler GenerateHandlerWithCachedObjects(Request request, List<string> helperKeys)
    {
        return AnswerOf(Records(request.cacheObjectIDs!), Records(helperKeys));

        List<ServerObjectDocument> Records(IEnumerable<string> ids) =>
            [.. ids.Select(id => m_cachedObjects[id].Populated())];
    }

    ResponseObjectHandler? StoredAnswer(string key)
    {
        var handler = m_requestCache.GetValueOrDefault(key);
        handler?.UpdateFromCacheFallback();
        return handler;
    }

    ResponseObjectHandler? AnswerBySearch(Request request) =>
        request.hitCacheSearch is { } criteria && SearchCache(criteria) is [_, ..] hits
            ? AnswerOf(hits, [.. (request.helperCacheSearch ?? []).SelectMany(SearchCache)])
            : null;

    // Nobody knows when such an answer was last true as a whole, so it is as old as its oldest change.
    ResponseObjectHandler AnswerOf(List<ServerObjectDocument> hits, List<ServerObjectDocument> helpers)
    {
        var oldestChange = hits.Concat(helpers).Min(record => record.updatedOn);
        return new(hits, helpers, this, Math.Min(oldestChange, server.GetServerAdjustedEpochTimeMills()));
    }

    /// <summary>A cached record, and what the cache knows about it.</summary>
    public sealed class CacheItem(ServerObjectDocument objectData)
    {
        public readonly ServerObjectDocument objectData = objectData;

        /// <summary>Whether it outlives <see cref="Clear"/>.</summary>
        public bool isImportant;

        /// <summary>When the record was last offered to the store, in epoch milliseconds.</summary>
        public long createdTime = TimeUtils.GetEpochTimeMills();

        internal ServerObjectDocument Populated()
        {
            objectData.Populate();
            return objectData;
        }
    }
}
