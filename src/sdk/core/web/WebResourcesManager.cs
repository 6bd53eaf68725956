using System.Text.Json;
using VLCore.Utils;
using JsonSerializer = System.Text.Json.JsonSerializer;

namespace VLCore.WebResources;

/// <summary>Keeps files from the content-delivery address on disk, downloading each only once.</summary>
public sealed class WebResourcesManager
{
    const int LONGEST_FORMAT = 16;

    readonly HashSet<string> m_downloadingResources = [];
    readonly Dictionary<string, CacheData> m_cachedResources = [];
    readonly DownloadCheck m_check = new();

    /// <summary>Hears whether a resource is now on disk.</summary>
    public interface IDelegate
    {
        void GetWebResourceCacheFinished(string resourceId, bool succeeded);
    }

    static string CACHED_DATA_LIST_PATH => Path.Combine(Files.DataFolder, "WebResourcesCachedList");
    static string CACHED_RESOURCES_PATH => Path.Combine(Files.DataFolder, "WebResourcesCachedData");
    static string CONTENT_DELIVERY_URL => BuildSettings.Get(nameof(CONTENT_DELIVERY_URL));

    /// <remarks>
    /// Each file is checked now, and one that was damaged since is fetched again: only the adverts that a start happens
    /// to choose ask for their files, so the damage of any other would lie unseen until its advert came up.
    /// </remarks>
    public void Initialise()
    {
        foreach (var entry in ReadList())
        {
            // An entry from before digests were kept can't be checked, and is fetched again.
            if (entry is { url: not null, format: not null, digest: not null } && entry.format == FormatOf(entry.url))
                m_cachedResources[entry.url] = entry;
        }
        foreach (var url in m_cachedResources.Keys.ToList())
        {
            // A file that is gone was removed on purpose, as a platform clears its caches, and is left to its advert.
            var wasThere = Files.Exists(GetResourcePath(url));
            if (!IsResourceCached(url, refreshTimeStamp: false) && wasThere)
                CacheResource(url, "", null);
        }
    }

    /// <summary>Makes sure that the file at this relative address is on disk, and then tells the delegate.</summary>
    public void CacheResource(string? url, string resourceId, IDelegate? del)
    {
        if (string.IsNullOrEmpty(url))
            del?.GetWebResourceCacheFinished(resourceId, false);
        else if (IsResourceCached(url, refreshTimeStamp: true))
            del?.GetWebResourceCacheFinished(resourceId, true);
        else
            CoroutineHelper.Instance.Run(Download(url, resourceId, del));
    }

    /// <summary>Whether the resource is listed and its file is there as it was downloaded; one that is not is forgotten.</summary>
    public bool IsResourceCached(string? url, bool refreshTimeStamp)
    {
        if (url is null || !m_cachedResources.TryGetValue(url, out var entry))
            return false;
        if (!m_check.IsIntact(GetResourcePath(url), entry.digest))
        {
            m_cachedResources.Remove(url);
            WriteList();
            return false;
        }
        if (refreshTimeStamp)
            List(entry with { timeStamp = TimeUtils.GetEpochTimeSeconds() });
        return true;
    }

    /// <summary>The path of the resource's file, or null when it is not cached.</summary>
    public string? GetCachedResource(string? url) =>
        IsResourceCached(url, refreshTimeStamp: false) ? GetResourcePath(url!) : null;

    /// <summary>Where the resource's file is, or would be.</summary>
    public string GetResourcePath(string url) =>
        Path.Combine(CACHED_RESOURCES_PATH, $"{Encryption.CalculateMD5Hash(url)}.{FormatOf(url)}");

    // The address comes from outside, and nothing but letters and digits of it may reach a path.
    static string FormatOf(string url)
    {
        var extension = url[(url.LastIndexOf('.') + 1)..].TakeWhile(char.IsAsciiLetterOrDigit).Take(LONGEST_FORMAT);
        return string.Concat(extension) is { Length: > 0 } format ? format : "bin";
    }

    static CacheData?[] ReadList()
    {
        if (Files.Read(CACHED_DATA_LIST_PATH) is not { } bytes)
            return [];
        try
        {
            return JsonSerializer.Deserialize<CacheData?[]>(bytes) ?? [];
        }
        catch (JsonException exception)
        {
            Log.Error("The list of cached web resources is unreadable, and starts empty", exception);
            return [];
        }
    }

    IEnumerable<Wait> Download(string url, string resourceId, IDelegate? del)
    {
        var address = CONTENT_DELIVERY_URL + url;
        if (!m_downloadingResources.Add(address))
        {
            yield return Wait.Until(() => !m_downloadingResources.Contains(address));
            CacheResource(url, resourceId, del);
            yield break;
        }

        var call = Http.Get(address);
        yield return call;
        m_downloadingResources.Remove(address);
        var success = call.Answer is { IsSuccess: true } answer && Store(url, answer.Body);
        del?.GetWebResourceCacheFinished(resourceId, success);
    }

    bool Store(string url, byte[] bytes)
    {
        var path = GetResourcePath(url);
        if (Files.Write(path, bytes))
        {
            m_check.Written(path);
            if (List(new CacheData(url, TimeUtils.GetEpochTimeSeconds(), FormatOf(url), DownloadCheck.Digest(bytes))))
                return true;
        }
        m_cachedResources.Remove(url);
        return false;
    }

    bool List(CacheData entry)
    {
        m_cachedResources[entry.url] = entry;
        return WriteList();
    }

    bool WriteList() =>
        Files.Write(CACHED_DATA_LIST_PATH, JsonSerializer.SerializeToUtf8Bytes(m_cachedResources.Values));

    /// <param name="digest">Of the file's bytes as they were downloaded.</param>
    sealed record CacheData(string url, long timeStamp, string format, string digest);
}
