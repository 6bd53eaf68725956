using System.Text;
using VLCore.Utils;

namespace VLCrossPromotion.CrossPromotion;

/// <summary>The adverts' videos in the data folder, with a list of them that outlives the run.</summary>
public sealed class CrossPromotionCache
{
    public const string LIST_PATH = "/crossPromoCachedList";
    const string VIDEO_PATH = "/crossPromoCachedVideo";
    const long MIN_EXPIRE_TIME_SECONDS = 259_200;
    const int LONGEST_FORMAT = 5;

    readonly List<string> m_downloadingVideos = [];
    readonly DownloadCheck m_check = new();
    List<CPCacheData> m_knowUrls = [];
    long m_expireTimeSeconds;

    static string ListFile => Files.DataFolder + LIST_PATH;

    /// <summary>Where a video is kept; a format that could steer the path counts as "mp4".</summary>
    public static string ComposeVideoPath(string url, string? format)
    {
        var extension =
            format is { Length: > 0 and <= LONGEST_FORMAT } && format.All(char.IsAsciiLetterOrDigit) ? format : "mp4";
        return $"{Files.DataFolder}{VIDEO_PATH}{Encryption.CalculateMD5Hash(url)}.{extension}";
    }

    public void Init() => LoadListFromDisk();

    public void CacheVideo(string? url)
    {
        if (!string.IsNullOrEmpty(url) && !IsVideoCached(url, updateTimeStamp: true))
            CoroutineHelper.Instance.Run(DownloadVideo(url, format: url[(url.LastIndexOf('.') + 1)..]));
    }

    /// <summary>Tells whether the video's file is there as it was downloaded, and forgets a listed one that isn't.</summary>
    public bool IsVideoCached(string url, bool updateTimeStamp)
    {
        if (Find(url) is not { } entry)
            return false;
        if (!m_check.IsIntact(entry.Path(), entry.digest))
        {
            RemoveUrlFromCachedList(url);
            return false;
        }
        if (updateTimeStamp)
        {
            entry.timeStamp = TimeUtils.GetEpochTimeSeconds();
            SaveListToDisk();
        }
        return true;
    }

    public string? GetVideoPath(string url) => Find(url)?.Path();

    public string? GetCachedVideo(string url) => IsVideoCached(url, updateTimeStamp: false) ? GetVideoPath(url) : null;

    public void DeleteFromDisk(string url)
    {
        if (GetCachedVideo(url) is { } path)
            Files.Delete(path);
    }

    /// <summary>Removes the videos that have not been asked for in a long while.</summary>
    public void CleanOutDates()
    {
        CalculateExpireDate();
        foreach (
            var entry in m_knowUrls.FindAll(entry =>
                TimeUtils.GetEpochTimeSeconds() - entry.timeStamp > m_expireTimeSeconds
            )
        )
        {
            DeleteFromDisk(entry.URL);
            RemoveUrlFromCachedList(entry.URL);
        }
    }

    public string PrintKnowUrls() =>
        "know URLS\n" + string.Concat(m_knowUrls.Select(entry => $"{entry.URL} - {entry.timeStamp}\n"));

    void CalculateExpireDate() =>
        m_expireTimeSeconds = Math.Max(
            (Velora.GetGameSettings()?.crossPromotionSettings?.videoCacheExpireTime ?? 0) / 1000,
            MIN_EXPIRE_TIME_SECONDS
        );

    CPCacheData? Find(string url) => m_knowUrls.Find(entry => entry.URL == url);

    IEnumerable<Wait> DownloadVideo(string url, string format)
    {
        if (m_downloadingVideos.Contains(url))
            yield break;
        m_downloadingVideos.Add(url);
        var download = Http.Get(url);
        yield return download;

        var entry = new CPCacheData
        {
            URL = url,
            timeStamp = TimeUtils.GetEpochTimeSeconds(),
            format = format,
        };
        if (download.Answer is { IsSuccess: true } answer && Files.Write(entry.Path(), answer.Body))
        {
            m_check.Written(entry.Path());
            entry.digest = DownloadCheck.Digest(answer.Body);
            m_knowUrls.Add(entry);
            SaveListToDisk();
        }
        m_downloadingVideos.Remove(url);
    }

    void RemoveUrlFromCachedList(string url)
    {
        m_knowUrls.RemoveAll(entry => entry.URL == url);
        SaveListToDisk();
    }

    void LoadListFromDisk()
    {
        if (Files.Read(ListFile) is not { } bytes)
            return;
        m_knowUrls = FieldJson.FromJson<List<CPCacheData>>(Encoding.UTF8.GetString(bytes)) ?? [];
        // An entry from before digests were kept can't be checked, and is fetched again.
        m_knowUrls.RemoveAll(entry => entry?.URL is null || string.IsNullOrEmpty(entry.digest));
    }

    void SaveListToDisk() => Files.Write(ListFile, Encoding.UTF8.GetBytes(FieldJson.ToJson(m_knowUrls)));

    /// <summary>One entry of the list file, which is a JSON array of these.</summary>
    public sealed class CPCacheData
    {
        public string URL = "";

        /// <summary>The epoch second at which the video was downloaded or last asked for.</summary>
        public long timeStamp;

        public string? format;

        /// <summary>Of the file's bytes as they were downloaded.</summary>
        public string digest = "";

        public string Path() => ComposeVideoPath(URL, format);
    }
}
