namespace VLCore.Utils;

/// <summary>Fetches pictures from memory, disk or the web, in that order; callers who want the same one share a load.</summary>
public static class WebImage
{
    public const float NO_TIMEOUT = -1;

    const double DEFAULT_CACHE_TIMEOUT = 4320;
    const int MAX_IO_OPERATIONS_PER_FRAME = 5;

    static readonly Dictionary<long, CacheImage> s_cachedImages = [];

    /// <summary>For each address being loaded, who waits for it, in the order in which they asked.</summary>
    static readonly Dictionary<string, List<Caller>> s_callbacks = [];

    static int s_IO_OperationsCounter;
    static string m_prefixURL = "";

    /// <summary>Receives the picture, and whether it came straight from memory.</summary>
    public delegate void SuccessCallback(Texture image, bool isCached);

    /// <summary>Receives the error, or "timeout".</summary>
    public delegate void FailedCallback(string reason);

    /// <summary>Receives the share that has arrived, from 0 to 1.</summary>
    public delegate void ProgressCallback(float progress, bool done);

    /// <summary>Sets what goes in front of addresses that are not complete.</summary>
    public static void SetPrefixURL(string prefix) => m_prefixURL = prefix;

    public static void ClearCache() => s_cachedImages.Clear();

    /// <summary>Asks for a picture, within so many seconds of game time; without a cancel key, nothing happens.</summary>
    public static void Request(
        string url,
        SuccessCallback? successCallback,
        FailedCallback? failedCallback,
        ProgressCallback? progressCallback,
        string? cancelKey,
        float requestTimeout = NO_TIMEOUT
    )
    {
        if (string.IsNullOrEmpty(cancelKey))
            return;
        if (!url.Contains("http"))
            url = m_prefixURL + url;

        if (
            s_cachedImages.TryGetValue(GetHashCodeInt64(url), out var cached)
            && cached.weakReference.TryGetTarget(out var image)
        )
        {
            progressCallback?.Invoke(1, done: true);
            successCallback?.Invoke(image, isCached: true);
            return;
        }

        var caller = new Caller(cancelKey, requestTimeout, successCallback, failedCallback, progressCallback);
        if (s_callbacks.TryGetValue(url, out var callers))
        {
            callers.Add(caller);
            return;
        }
        s_callbacks[url] = [caller];
        CoroutineHelper.Instance.Run(Load(url));
    }

    /// <summary>Keeps the picture from the requests made with this key; it still arrives in the caches.</summary>
    public static void CancelRequest(string cancelKey)
    {
        foreach (var caller in s_callbacks.Values.SelectMany(static callers => callers))
            caller.IsCancelled |= caller.CancelKey == cancelKey;
    }

    /// <summary>The key that names a picture's file, so it must be the same in every run.</summary>
    public static long GetHashCodeInt64(string text)
    {
        var half = text.Length / 2;
        long second = Hash(text.AsSpan(half));
        return ((long)Hash(text.AsSpan(0, half)) << 32) | second;
    }

    static int Hash(ReadOnlySpan<char> text)
    {
        Span<uint> sums = [5381, 5381];
        for (var i = 0; i < text.Length && text[i] != 0; i++)
            sums[i % 2] = (sums[i % 2] * 33) ^ text[i];
        return (int)(sums[0] + sums[1] * 0x5D588B65);
    }

    static string PathOf(string url) => Path.Combine(Files.CacheFolder, $"CACHE{(ulong)GetHashCodeInt64(url)}");

    static bool IsFresh(string path)
    {
        var remote = Hubrix.GameSettings.GetGameSettings()?.webImageSettings?.imageCacheTimeout ?? 0;
        var lifetime = Math.Max(DEFAULT_CACHE_TIMEOUT, remote / TimeUtils.SECOND);
        return Files.WrittenAt(path) is { } written && (Time.UtcNow - written).TotalSeconds < lifetime;
    }

    // Decoding and writing a picture take a good part of a frame, and adverts start in busy frames, so workers do both.
    static IEnumerable<Wait> Load(string url)
    {
        var path = PathOf(url);
        if (IsFresh(path))
        {
            Texture? image = null;
            yield return Wait.For(UseDisk(() => Worker.Start(() => image = ReadFile(path))));
            if (image is not null)
            {
                Finish(url, image);
                yield break;
            }
            DownloadCheck.Discard(path);
        }
        yield return Wait.For(Download(url, path));
    }

    static Texture? ReadFile(string path) => Files.Read(path) is { } bytes ? Texture.Decode(bytes) : null;

    static IEnumerable<Wait> Download(string url, string path)
    {
        var callers = s_callbacks[url];
        var call = Http.Send(new HttpQuery("GET", url) { Timeout = float.PositiveInfinity });
        while (call.Answer is null)
        {
            yield return Wait.Frame;
            Tell(callers, caller => caller.Progress?.Invoke(call.DownloadProgress, call.IsOver));
            if (!call.IsOver && TimeOutCallers(url, callers))
            {
                call.Cancel();
                yield break;
            }
        }

        var answer = call.Answer;
        Texture? image = null;
        if (answer.IsSuccess)
            yield return Worker.Start(() => image = Texture.Decode(answer.Body));
        if (image is not null)
        {
            Finish(url, image);
            yield return Wait.For(UseDisk(() => Worker.Start(() => Files.Write(path, answer.Body))));
        }
        else
        {
            var reason = answer.Error ?? (answer.IsSuccess ? "Not a picture" : $"HTTP {answer.Status}");
            EndLoad(url, caller => caller.Failed?.Invoke(reason));
        }
    }

    /// <summary>Fails each caller whose own time is up, and tells whether that ended the load.</summary>
    static bool TimeOutCallers(string url, List<Caller> callers)
    {
        callers.ForEach(static caller => caller.Waited += Time.Delta);
        var late = callers.FindAll(static caller => caller.IsLate);
        callers.RemoveAll(late.Contains);
        var hasEnded = callers.Count == 0 && s_callbacks.Remove(url);
        Tell(late, static caller => caller.Failed?.Invoke("timeout"));
        return hasEnded;
    }

    static void Finish(string url, Texture image)
    {
        var key = GetHashCodeInt64(url);
        // A picture that is still alive stays, so that callers who hold it and callers who ask later share one.
        if (!s_cachedImages.TryGetValue(key, out var known) || !known.weakReference.TryGetTarget(out _))
            s_cachedImages[key] = new(new(image), isCached: false, Time.UtcNow);
        // A cancelled caller still hears of a failure, so that it never waits for ever, but no longer of the picture.
        EndLoad(
            url,
            caller =>
            {
                if (!caller.IsCancelled)
                    caller.Success?.Invoke(image, isCached: false);
            }
        );
    }

    // The load ends first, so that a callback which asks again starts a new one.
    static void EndLoad(string url, Action<Caller> answer)
    {
        s_callbacks.Remove(url, out var callers);
        Tell(callers!, answer);
    }

    static void Tell(List<Caller> callers, Action<Caller> news)
    {
        foreach (var caller in callers.ToArray())
        {
            try
            {
                news(caller);
            }
            catch (Exception exception)
            {
                Log.Fault("A web image's callback", exception);
            }
        }
    }

    /// <param name="operation">Starts the work, and gives what to wait for until the disk is free again.</param>
    static IEnumerable<Wait> UseDisk(Func<Wait> operation)
    {
        while (s_IO_OperationsCounter >= MAX_IO_OPERATIONS_PER_FRAME)
            yield return Wait.EndOfFrame;

        s_IO_OperationsCounter++;
        try
        {
            yield return operation();
        }
        finally
        {
            s_IO_OperationsCounter--;
        }
    }

    /// <summary>A picture in memory, held weakly so that the cache never keeps it alive by itself.</summary>
    public sealed record CacheImage(WeakReference<Texture> weakReference, bool isCached, DateTimeOffset timeStamp);

    sealed class Caller(
        string cancelKey,
        float timeout,
        SuccessCallback? success,
        FailedCallback? failed,
        ProgressCallback? progress
    )
    {
        public string CancelKey => cancelKey;
        public SuccessCallback? Success => success;
        public FailedCallback? Failed => failed;
        public ProgressCallback? Progress => progress;
        public bool IsCancelled { get; set; }
        public float Waited { get; set; }
        public bool IsLate => timeout != NO_TIMEOUT && Waited > timeout;
    }
}
