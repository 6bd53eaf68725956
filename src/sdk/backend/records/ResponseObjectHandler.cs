using VLCore.Utils;
using VLServer.Events;
using VLServer.Requests;

namespace VLServer.Server;

/// <summary>One answer, from the backend or from the cache: ordered hits and the helper records that came with them.</summary>
/// <remarks>A record is read from the cache, which may have a newer one by now, and else from the handler's own copy.</remarks>
public sealed partial class ResponseObjectHandler
{
    const string HITS = "hits";
    const string ORDER = "order";
    const string HELPER_OBJECTS = "helper_objects";
    const string CREATION_KEY = "creation_key";
    const string EXTRA_DATA = "extra_data";

    static readonly string[] s_standardServerProperties = [HITS, ORDER, HELPER_OBJECTS, CREATION_KEY, EXTRA_DATA];
    static readonly string[] s_mandatoryServerProperties = [HITS, ORDER];

    readonly HashSet<string> m_hitObjectIDs = [];
    readonly HashSet<string> m_helperObjectIDs = [];
    readonly Dictionary<string, ServerCache.CacheItem?> m_cacheFallback = [];
    ServerCache m_cache;
    long m_creationTime;
    string? m_creationKey;
    string?[] m_order = [];

    public ResponseObjectHandler(ServerCache cache) => m_cache = cache;

    /// <summary>Reads the "resources" of an answer, and stores its records in the cache.</summary>
    public ResponseObjectHandler(Table resources, ServerCache cache)
        : this(cache)
    {
        m_creationTime = cache.GetServer().GetServerAdjustedEpochTimeMills();
        if (CheckForNonStandardObject(resources))
            FixNonStandardObject(resources);

        m_creationKey = resources.TextAt(CREATION_KEY);
        ReadHits(resources.ListAt(ORDER) ?? [], resources.TableAt(HITS) ?? []);
        ReadHelpers(resources.TableAt(HELPER_OBJECTS) ?? []);
        if (resources.TableAt(EXTRA_DATA) is { } extraData)
        {
            if (extraData.ContainsKey(CREATION_KEY))
                m_creationKey = extraData.TextAt(CREATION_KEY);
            ServerEvents.SendExtraDataEvent(extraData);
        }
    }

    /// <summary>Puts an answer together from records that are cached already.</summary>
    public ResponseObjectHandler(
        IEnumerable<ServerObjectDocument>? hits,
        IEnumerable<ServerObjectDocument>? helperObjects,
        ServerCache cache,
        long? createdOnTime = null
    )
        : this(cache)
    {
        m_creationTime = createdOnTime ?? cache.GetServer().GetServerAdjustedEpochTimeMills();
        m_order = [.. (hits ?? []).Select(hit => hit.objectID)];
        Adopt(m_hitObjectIDs, m_order);
        Adopt(m_helperObjectIDs, (helperObjects ?? []).Select(helper => helper.objectID));
    }

    /// <summary>In epoch milliseconds on the server's clock.</summary>
    public long GetCreationTime() => m_creationTime;

    public string? GetCreationKey() => m_creationKey;

    public string?[] GetOrder() => m_order;

    public string? GetObjectId() => m_order.FirstOrDefault();

    /// <summary>The length of the order, in which an id may stand that became no record.</summary>
    public int GetNumHits() => m_order.Length;

    public int GetNumHitIDs() => m_hitObjectIDs.Count;

    public ServerObjectDocument? GetHit(string? id) => Find(m_hitObjectIDs, id);

    public T? GetHit<T>(string? id)
        where T : ServerObjectBase => GetHit(id) as T;

    public ServerObjectDocument? GetHitFromIndex(int index) => GetHit(m_order.ElementAtOrDefault(index));

    public T? GetHitFromIndex<T>(int index)
        where T : ServerObjectBase => GetHitFromIndex(index) as T;

    public ServerObjectDocument? GetHelperObject(string? key) => Find(m_helperObjectIDs, key);

    public T? GetHelperObject<T>(string? key)
        where T : ServerObjectBase => GetHelperObject(key) as T;

    public T? GetHelperObject<T>()
        where T : ServerObjectBase => GetHelperObjects<T>().FirstOrDefault();

    /// <summary>The helpers of a class or its subclasses that the cache still holds.</summary>
    public List<T> GetHelperObjects<T>()
        where T : ServerObjectBase => [.. m_helperObjectIDs.Select(Cached).OfType<T>()];

    /// <summary>The helpers of exactly one class that the cache still holds, by key.</summary>
    public Dictionary<string, T> GetHelperObjectsDictionary<T>()
        where T : ServerObjectBase =>
        m_helperObjectIDs
            .Where(key => Cached(key)?.GetType() == typeof(T))
            .ToDictionary(key => key, key => (Cached(key) as T)!);

    public ServerObjectDocument? GetCacheFallbackObject(string? id) =>
        id is null ? null : m_cacheFallback.GetValueOrDefault(id)?.Populated();

    public void RemoveDeletedHits()
    {
        var deleted = m_hitObjectIDs.Where(id => GetHit(id) is { deletedOn: not 0 }).ToHashSet();
        m_order = [.. m_order.Where(id => id is null || !deleted.Contains(id))];
        // Emptied and filled again, the set keeps enumerating in the order in which its ids came.
        List<string> kept = [.. m_hitObjectIDs.Where(id => !deleted.Contains(id))];
        m_hitObjectIDs.Clear();
        m_hitObjectIDs.UnionWith(kept);
    }

    // This ends up in logs, so it only says whether there is a key.
    public override string ToString() =>
        $"{nameof(ResponseObjectHandler)}\n\tCreation time: {m_creationTime}"
        + $"\n\tCreation key: {(m_creationKey is null ? "none" : "withheld")}"
        + $"\n\tHits: {m_hitObjectIDs.Count}\n\tHelpers: {m_helperObjectIDs.Count}";

    static bool CheckForNonStandardObject(Table resources) =>
        resources.Count > 3 || !s_mandatoryServerProperties.All(resources.ContainsKey);

    /// <summary>Makes a hit of the member that "object_id" names, and a helper of every other stray member.</summary>
    static void FixNonStandardObject(Table resources)
    {
        var hits = resources.TableAt(HITS) ?? [];
        var order = resources.ListAt(ORDER) ?? [];
        var helpers = resources.TableAt(HELPER_OBJECTS) ?? [];

        if (resources.TextAt("object_id") is { } id)
        {
            resources.Remove(id, out var hit);
            hits[id] = hit;
            order.Add(id);
        }
        foreach (var key in resources.Keys.Except(s_standardServerProperties).ToList())
        {
            helpers[key] = resources[key];
            resources.Remove(key);
        }
        (resources[HITS], resources[ORDER], resources[HELPER_OBJECTS]) = (hits, order, helpers);
    }

    void ReadHits(List<object?> order, Table hits)
    {
        m_order = [.. order.Select(id => id as string)];
        foreach (var id in m_order.OfType<string>())
        {
            if (hits.TableAt(id) is { } hit)
                Store(m_hitObjectIDs, id, hit);
        }
    }

    void ReadHelpers(Table helpers)
    {
        foreach (var (key, helper) in helpers.InnerTables())
        {
            // The settings document is served without an identity of its own.
            if (key == "settings")
                (helper["object_type"], helper["object_id"]) = ("game", key);
            Store(m_helperObjectIDs, key, helper);
        }
    }

    void Store(HashSet<string> ids, string id, Table data)
    {
        if (ServerCache.ParseRecord(data) is not { } record)
            return;
        ids.Add(id);
        m_cacheFallback[id] = m_cache.SetObject(id, record);
    }

    /// <summary>Adds ids to a set, each with whatever the cache holds for it as the handler's own copy.</summary>
    void Adopt(HashSet<string> ids, IEnumerable<string?> newIDs)
    {
        foreach (var id in newIDs.OfType<string>())
        {
            ids.Add(id);
            m_cacheFallback[id] = m_cache.GetObject(id);
        }
    }

    ServerObjectDocument? Cached(string id) => m_cache.GetObject(id)?.Populated();

    ServerObjectDocument? Find(HashSet<string> ids, string? id) =>
        id is not null && ids.Contains(id) ? Cached(id) ?? GetCacheFallbackObject(id) : null;
}
