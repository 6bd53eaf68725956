using VLCore.Utils;
using VLServer.Requests;

namespace VLServer.Server;

// The start-up load, from the best snapshot that can be read.
public sealed partial class ServerCache
{
    /// <summary>A preference that names, for one load, the number of the file to begin with.</summary>
    public const string FILE_TO_LOAD = "FILE_TO_LOAD";

    const string BUILT_IN_SNAPSHOT = "Configs/zandor_cache_serialized";
    const int NO_OVERRIDE = -1;

    int m_fileToLoad = 1;

    static bool HasNumberedFile => Files.Exists(PathOf(CURRENT_FILE)) || Files.Exists(PathOf(PREVIOUS_FILE));

    public void LoadCache()
    {
        if (!LoadCacheSerialized())
            LoadCacheJSON();
    }

    /// <summary>The load after a change of version: a frozen player's cache is patched, any other starts afresh.</summary>
    public void CleanAndLoadCache(IReadOnlyCollection<string> objectTypesToKeep, IEnumerable<string> diffVersions)
    {
        if (server.GetRequestsFrozen())
        {
            LoadCache();
            foreach (var version in diffVersions)
                LoadAndApplyDiff(version);
        }
        else
        {
            var kept = new[] { ReadOlderCompressedFile(), ReadNumberedFile() }
                .SelectMany(snapshot => snapshot?.cacheObjects ?? [])
                .Where(entry => objectTypesToKeep.Contains(entry.Value.objectType))
                .DistinctBy(entry => entry.Key)
                .ToList();
            NukeLocalCache();
            LoadCache();
            SaveObjectsKeptFromCache(kept);
        }
        WriteOutSerializeCache(threaded: false);
    }

    public void SaveObjectsKeptFromCache(IEnumerable<KeyValuePair<string, ServerObjectDocument>> records)
    {
        foreach (var (id, record) in records)
            StoreForDisk(id, record);
    }

    public string GetFileToLoad(string prefix)
    {
        ApplyFileOverride();
        return prefix + m_fileToLoad;
    }

    public void FailedLoad() => m_fileToLoad++;

    /// <summary>A success changes nothing: writes always go to the first file.</summary>
    public void LoadSuccess() { }

    /// <inheritdoc cref="LoadSuccess"/>
    public void SaveSuccess() { }

    /// <summary>Unpacks the numbered file whose turn it is, or failing that the next one.</summary>
    public Stream? GetStreamForGZip(string prefix)
    {
        for (var attempt = 0; attempt < 2; attempt++)
        {
            if (GetStreamForBZip(GetFileToLoad(prefix)) is { } stream)
                return stream;
            FailedLoad();
        }
        return null;
    }

    public static Stream? GetStreamForBZip(string name) => CacheFileLayout.Unpack(Files.Read(PathOf(name)), name);

    public static Stream? GetStreamForBinary(string name) =>
        Files.Read(PathOf(name)) is { } bytes ? new MemoryStream(bytes) : null;

    /// <summary>Tells whether a snapshot was found, in a file or built in.</summary>
    bool LoadCacheSerialized()
    {
        var snapshot =
            ReadNumberedFile() ?? ReadOlderCompressedFile() ?? Read(GetStreamForBinary(SAVE_CACHE_SERIALIZED));
        var isFromFile = snapshot is not null;
        if (snapshot is null)
        {
            NukeLocalCache();
            snapshot = Read(CacheFileLayout.Unpack(Resources.Load<byte[]>(BUILT_IN_SNAPSHOT), BUILT_IN_SNAPSHOT));
        }
        if (snapshot is null)
            return false;

        try
        {
            ReadInCachedObjectsSerialized(snapshot);
            ReadInLocalCacheSerialized(snapshot);
            ReadInCachedRequestsSerialized(snapshot);
        }
        catch (Exception exception)
        {
            // What could not be put back is not trusted at all: a file gives way to the first-run cache.
            Log.Error("The cache could not be put back", exception);
            if (isFromFile)
            {
                NukeLocalCache();
                LoadCache();
            }
        }
        return true;
    }

    CacheSerializer? ReadNumberedFile()
    {
        ApplyFileOverride();
        while (HasNumberedFile && GetStreamForGZip(SAVE_CACHE_SERIALIZED_COMPRESSED_GZIP) is { } stream)
        {
            if (Read(stream) is { } snapshot)
                return snapshot;
            FailedLoad();
        }
        return null;
    }

    CacheSerializer? ReadOlderCompressedFile() => Read(GetStreamForBZip(SAVE_CACHE_SERIALIZED_COMPRESSED_BZIP));

    CacheSerializer? Read(Stream? stream)
    {
        using (stream)
            return stream is null ? null : CacheSerializer.Deserialize(stream, this);
    }

    void ApplyFileOverride()
    {
        if (Preferences.GetInt(FILE_TO_LOAD, NO_OVERRIDE) is not NO_OVERRIDE and var number)
        {
            m_fileToLoad = number;
            Preferences.SetInt(FILE_TO_LOAD, NO_OVERRIDE);
        }
    }

    void ReadInCachedObjectsSerialized(CacheSerializer snapshot) => SaveObjectsKeptFromCache(snapshot.cacheObjects);

    void ReadInLocalCacheSerialized(CacheSerializer snapshot)
    {
        foreach (var request in snapshot.localCache.Values)
            QueueAgain(request);
    }

    void ReadInCachedRequestsSerialized(CacheSerializer snapshot)
    {
        foreach (var (key, handler) in snapshot.cacheRequests)
        {
            handler.HandlePostDeserialize(this);
            StoreForDisk(key, handler);
        }
    }

    void StoreForDisk(string id, ServerObjectDocument record)
    {
        record.SetWriteToDisk();
        m_cachedObjects[id] = new CacheItem(record);
    }

    void StoreForDisk(string key, ResponseObjectHandler handler)
    {
        handler.SetWriteToDisk(true);
        AddRequest(key, handler);
    }

    void QueueAgain(Request request)
    {
        request.retryRequestFromDisk = true;
        server.QueueRequest(request, null, CachedRequestFailed, CachedRequestSuccess, null, 0, responseTimeout: -1);
    }

    // Whoever asked did so in an earlier run, so either outcome reaches nobody.
    static void CachedRequestFailed(Table error) { }

    static void CachedRequestSuccess(ResponseObjectHandler? handler) { }
}
