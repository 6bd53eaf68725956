using VLCore;
using VLCore.Firebase;
using VLCore.Utils;
using VLServer.Server;
using static VLAnalytics.Analytics.AnalyticParameterTypes;

namespace VLAnalytics.Analytics;

/// <summary>The sink that posts records in batches through the backend's queue, which keeps them across restarts.</summary>
public sealed class FirehoseProvider : BaseProvider
{
    const string TEST_ENDPOINT = "https://analytics-test.example.com:743/stream";
    const int NO_STATUS_CODE = -2;

    readonly AnalyticProviderLocalStorage m_localStorage = new();
    readonly List<Table> m_eventCache = [];
    bool m_suspendHasBegun;

    public FirehoseProvider() => m_localStorage.Initialise();

    public static string? GetAPIEndPoint()
    {
        if (!Hubrix.Server.GetIsLiveEnvironment())
            return TEST_ENDPOINT;
        var endpoint = Hubrix.GameSettings.GetGameSettings()?.firehoseSettings?.apiEndPoint;
        return string.IsNullOrEmpty(endpoint) ? null : endpoint;
    }

    public override void FlushSession() => FlushCache();

    public override void AppSuspendHasBegun(bool suspend) => m_suspendHasBegun = suspend;

    protected override void LogEventInternal(BaseSchema record)
    {
        CacheEvent(record);
        TryFlushCacheOnNewEvents();
    }

    public void CacheEvent(BaseSchema record) => m_eventCache.Add(record.GetDataHastable());

    void TryFlushCacheOnNewEvents()
    {
        if (m_suspendHasBegun)
            return;
        if (m_eventCache.Count >= (Hubrix.GameSettings.GetGameSettings()?.firehoseSettings?.countToSend ?? 0))
            FlushCache();
    }

    void FlushCache()
    {
        List<Table> records = [.. m_eventCache];
        m_eventCache.Clear();
        if (records.Count > 0 && Hubrix.Server.GetIsLiveEnvironment())
            SendEventsToHTTP(records);
    }

    void SendEventsToHTTP(List<Table> records)
    {
        if (GetAPIEndPoint() is not { } endpoint)
            return;
        var batch = records.Concat(m_localStorage.GetAllEventsFromStorage(clear: true));
        AddEventToServer(endpoint, string.Concat(batch.Select(EncodeWithPlayerID)));
    }

    static string? EncodeWithPlayerID(Table record)
    {
        var key = GetParameterType<GamePlayerID>().Name;
        if (record.GetValueOrDefault(key) is not string { Length: > 0 })
            record[key] = Hubrix.Server.GetPlayerID();
        return JsonSerializer.JsonEncode(record);
    }

    static void AddEventToServer(string url, string body)
    {
        var request = new Request
        {
            method = "POST",
            urlOverride = url,
            saveRequestOnExit = true,
            forceDoRequest = true,
            retryRequestFromDisk = true,
            ignoreFrozenRequestsFlag = true,
        };
        request.requestData.argsString = body;
        Hubrix.Server.AddRequest(request, "", EventErrorCallback, EventSuccessCallback, null, 0, -1);
    }

    static void EventSuccessCallback(ResponseObjectHandler? answer) { }

    static void EventErrorCallback(Table error)
    {
        Log.Error(nameof(EventErrorCallback));
        var code = error.GetValueOrDefault("code") as int? ?? NO_STATUS_CODE;
        FirebaseManager.LogMessage(
            FormattableString.Invariant($"EventErrorCallback statusCode: {code}, vendorID: {VendorID.get()}")
        );
        FirebaseManager.LogException(new Exception(nameof(EventErrorCallback)));
    }
}
