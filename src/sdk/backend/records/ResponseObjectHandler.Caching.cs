using VLCore.Utils;

namespace VLServer.Server;

// The handler's dealings with the cache and with its file.
public sealed partial class ResponseObjectHandler
{
    const string CREATION_TIME = "creation_time";
    const string HIT_IDS = "hit_ids";
    const string HELPER_OBJECT_IDS = "helper_object_ids";

    List<object?>? m_serializableHitObjectIDs;
    List<object?>? m_serializableHelperObjectIDs;
    bool m_writeToDisk;
    bool m_important;

    /// <summary>The id of the local record that this answer took the place of.</summary>
    public string? m_deletedDependantObjectID;

    IEnumerable<string> AllIDs => m_hitObjectIDs.Concat(m_helperObjectIDs);

    public bool ShouldWriteToDisk() => m_writeToDisk;

    public void SetWriteToDisk(bool writeToDisk) => MarkItems(m_writeToDisk = writeToDisk);

    public bool IsImportant() => m_important;

    public void SetImportant(bool important) => MarkItems(m_important = important);

    /// <summary>Adds what the cache finds to this answer; new hits go in front, the last stored first.</summary>
    public void SearchCache(CacheSearchCriteria? hitCacheSearch, IEnumerable<CacheSearchCriteria>? helperCacheSearch)
    {
        if (hitCacheSearch is null)
            return;

        var newHits = IDsFound(hitCacheSearch)
            .Reverse()
            .Where(id => !m_hitObjectIDs.Contains(id) && m_cache.GetObject(id) is not null)
            .ToList();
        Adopt(m_hitObjectIDs, newHits);
        m_order = [.. newHits, .. m_order];
        Adopt(m_helperObjectIDs, (helperCacheSearch ?? []).SelectMany(IDsFound));

        // Local records that the cache has let go of since leave the order; the hit set is left as it is.
        string?[] order = [.. m_order.Where(id => !IsVanishedTempObject(id))];
        if (order.Length != m_hitObjectIDs.Count)
            m_order = order;
    }

    public void UpdateFromCacheFallback()
    {
        foreach (var id in AllIDs)
        {
            if (m_cache.GetObject(id) is { } item)
                m_cacheFallback[id] = item;
        }
    }

    public void PrepareForSerialize()
    {
        m_serializableHitObjectIDs = [.. m_hitObjectIDs];
        m_serializableHelperObjectIDs = [.. m_helperObjectIDs];
        foreach (var id in AllIDs)
            m_cache.GetObject(id)?.objectData.SetWriteToDisk();
    }

    /// <summary>Offers the handler's own copies to the cache again, so that the file has those that the cache dropped.</summary>
    public void StuffCache()
    {
        foreach (var (id, item) in m_cacheFallback)
        {
            if (item is null)
                continue;
            item.objectData.SetWriteToDisk();
            m_cache.SetObject(id, item.objectData);
        }
    }

    public void HandlePostDeserialize(ServerCache cache)
    {
        m_cache = cache;
        Adopt(m_hitObjectIDs, m_serializableHitObjectIDs?.OfType<string>() ?? []);
        Adopt(m_helperObjectIDs, m_serializableHelperObjectIDs?.OfType<string>() ?? []);
        m_serializableHitObjectIDs = m_serializableHelperObjectIDs = null;
    }

    public Table GenerateHashTable()
    {
        PrepareForSerialize();
        return StoredFields();
    }

    /// <summary>Tells whether the table was a handler's.</summary>
    public bool LoadFromHashtable(Table table)
    {
        if (!RestoreFields(table))
            return false;
        m_creationKey = table.TextAt(CREATION_KEY);
        HandlePostDeserialize(m_cache);
        return true;
    }

    /// <summary>What a file keeps of a prepared handler: never the creation key, which is the player's signing key.</summary>
    internal Table StoredFields() =>
        new()
        {
            [CREATION_TIME] = m_creationTime,
            [ORDER] = m_order.ToList<object?>(),
            [HIT_IDS] = m_serializableHitObjectIDs,
            [HELPER_OBJECT_IDS] = m_serializableHelperObjectIDs,
        };

    internal bool RestoreFields(Table table)
    {
        var order = table.ListAt(ORDER);
        m_creationTime = table.WholeNumberAt(CREATION_TIME) ?? 0;
        m_order = [.. (order ?? []).Select(id => id as string)];
        m_serializableHitObjectIDs = table.ListAt(HIT_IDS);
        m_serializableHelperObjectIDs = table.ListAt(HELPER_OBJECT_IDS);
        return order is not null && m_serializableHitObjectIDs is not null && m_serializableHelperObjectIDs is not null;
    }

    internal void MergeSearchesOf(Request request)
    {
        if (request.hitCacheSearch is { includeInServerResponse: true })
            SearchCache(request.hitCacheSearch, request.helperCacheSearch);
    }

    void MarkItems(bool isImportant)
    {
        foreach (var id in AllIDs)
            m_cache.SetCacheItemImportant(id, isImportant);
    }

    IEnumerable<string> IDsFound(CacheSearchCriteria criteria) =>
        m_cache.SearchCache(criteria).Select(record => record.objectID).OfType<string>();

    bool IsVanishedTempObject(string? id) =>
        GetCacheFallbackObject(id) is { isTempObject: true } && m_cache.GetObject(id) is null;
}
