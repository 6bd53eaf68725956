using VLCore.Firebase;
using VLCore.Utils;

namespace VLServer.Server;

// The cache's files, and how they are written.
public sealed partial class ServerCache
{
    public const string SAVE_FILE = "zandor_cache.txt";
    public const string SAVE_CACHE_SERIALIZED = "zandor_cache.dat";
    public const string SAVE_CACHE_SERIALIZED_COMPRESSED_BZIP = "zandor_cache.dat.bz";
    public const string SAVE_CACHE_SERIALIZED_COMPRESSED_GZIP = "zandor_cache.dat.gz";

    const string CURRENT_FILE = SAVE_CACHE_SERIALIZED_COMPRESSED_GZIP + "1";
    const string PREVIOUS_FILE = SAVE_CACHE_SERIALIZED_COMPRESSED_GZIP + "2";
    const string NEXT_FILE = SAVE_CACHE_SERIALIZED_COMPRESSED_GZIP + ".new";

    static readonly string[] s_snapshotFiles =
    [
        CURRENT_FILE,
        PREVIOUS_FILE,
        SAVE_CACHE_SERIALIZED_COMPRESSED_BZIP,
        SAVE_CACHE_SERIALIZED,
    ];

    readonly Lock m_cacheWriteLock = new();

    public void WriteOutSerializeCache(bool threaded)
    {
        var snapshot = new CacheSerializer();
        WriteOutLocalCacheSerialized(snapshot);
        // Answers come before records, since they mark the records that they need.
        WriteOutCachedRequestsSerialized(snapshot);
        WriteOutCachedObjectsSerialize(snapshot);

        if (threaded)
        {
            CoroutineHelper.Instance.Run(EnumProcesFileCacheWrite(Files.DataFolder, snapshot));
        }
        else if (!ProcessFileCacheWrite(Files.DataFolder, snapshot))
        {
            FirebaseManager.LogMessage(
                $"WriteOutSerializeCache failed, vendorID: {VendorID.get()}, playerID: {server.AuthDetails.authPlayerId}"
            );
            FirebaseManager.LogException(new IOException("WriteOutSerializeCache"));
        }
    }

    /// <summary>Writes a snapshot as the current file, keeping the one before, and tells whether it did.</summary>
    public bool ProcessFileCacheWrite(string folder, CacheSerializer snapshot)
    {
        try
        {
            var bytes = CacheFileLayout.Pack(snapshot.Serialize());
            lock (m_cacheWriteLock)
                Rotate(folder, bytes);
            return true;
        }
        catch (Exception exception) when (exception is IOException or NotSupportedException)
        {
            Log.Error("Failed to serialize. Reason: " + exception.Message);
            return false;
        }
    }

    public IEnumerable<Wait> EnumProcesFileCacheWrite(string folder, CacheSerializer snapshot)
    {
        snapshot.Fix();
        yield return new WaitForThreadedTask(() => ProcessFileCacheWrite(folder, snapshot));
    }

    /// <summary>Empties both stores and deletes the files.</summary>
    public void NukeLocalCache()
    {
        m_cachedObjects = [];
        m_requestCache = [];
        foreach (var name in s_snapshotFiles)
            Files.Delete(PathOf(name));
    }

    static string PathOf(string name) => Path.Combine(Files.DataFolder, name);

    // Nothing moves until the new file is whole on the disk, so a failed write costs neither of the older two.
    static void Rotate(string folder, byte[] bytes)
    {
        var next = Path.Combine(folder, NEXT_FILE);
        var current = Path.Combine(folder, CURRENT_FILE);
        var isRotated =
            Files.Write(next, bytes)
            && (!Files.Exists(current) || Files.Move(current, Path.Combine(folder, PREVIOUS_FILE)))
            && Files.Move(next, current);
        if (!isRotated)
            throw new IOException($"{current} could not be replaced.");
    }

    void WriteOutLocalCacheSerialized(CacheSerializer snapshot)
    {
        // A pause writes the file before the queue's next pass clears what has been answered; an answered request
        // saved with the rest would be sent a second time after a restart.
        foreach (var item in server.GetRequestQueue().Values)
        {
            if (item.request.retryRequestFromDisk && !item.HasEnded)
                snapshot.localCache[$"saved_request_{snapshot.localCache.Count}"] = item.request;
        }
    }

    void WriteOutCachedRequestsSerialized(CacheSerializer snapshot)
    {
        foreach (var (key, handler) in m_requestCache.Where(entry => entry.Value.ShouldWriteToDisk()))
        {
            handler.PrepareForSerialize();
            handler.StuffCache();
            snapshot.cacheRequests[key] = handler;
        }
    }

    void WriteOutCachedObjectsSerialize(CacheSerializer snapshot)
    {
        foreach (var (id, item) in m_cachedObjects)
        {
            var record = item.objectData;
            if (record.ShouldWriteToDisk() && ServerObjectFactory.GetObjectType(record.GetType()) is not null)
                snapshot.cacheObjects[id] = record;
        }
    }
}
