using System.Globalization;
using VLCore;
using VLCore.Interface;
using VLCore.SaveData;
using VLCore.Utils;

namespace VLAnalytics.Analytics;

/// <summary>Owns the session id and the open records, and hands every finished record to every sink.</summary>
public sealed class AnalyticsManager
{
    /// <summary>Answered in place of a key when the record was not taken.</summary>
    public const int NO_KEY = -1;

    const long LONGEST_PAUSE_WITHIN_SESSION = 2 * TimeUtils.MINUTE;

    static long PREVIOUS_SESSION_START_TIME;
    static long PREVIOUS_SESSION_END_TIME;
    static int? s_runNumber;

    readonly List<BaseProvider> m_providersList = [];
    readonly OrderedDictionary<Type, OpenSchema> m_openSchemas = [];
    readonly OrderedDictionary<int, OpenSchema> m_openKeySchemas = [];
    int m_openSchemaKeyIndex;

    /// <summary>New at every start, and after every pause of more than two minutes.</summary>
    public static string SESSION_ID { get; private set; } = "";

    /// <summary>One number for the whole run.</summary>
    public static string ENGINE_SESSION_ID { get; private set; } = "";

    static bool IsDebugMode => Hubrix.GameSettings.GetGameSettings()?.firehoseSettings is { debugMode: true };

    public static string GetGameSessionID() => SESSION_ID;

    public static string GetEngineSessionID() => ENGINE_SESSION_ID;

    /// <remarks>The user id and the prototype's configuration are for prototypes; the game passes neither.</remarks>
    public void Initialize(string? userId = null, PrototypeConfig? prototypeConfig = null)
    {
        TryGenerateNewSessionID(fromPauseEvent: false);
        if (Hubrix.GameSettings.GetGameSettings()?.firehoseSettings is { enabled: true })
        {
            RegisterProvider(new FirehoseProvider());
            RegisterProvider(new DebugProvider());
        }
        SendPlayerInstallOnce();
    }

    public void RegisterProvider(BaseProvider provider) => m_providersList.Add(provider);

    public void AddInstantEvent(ClosedSchema record) => LogEvent(record);

    /// <summary>Holds the record under its class, unless one of that class is open already.</summary>
    public void AddOpenEvent(OpenSchema record)
    {
        record.SetAsNewInstance();
        m_openSchemas.TryAdd(record.GetType(), record);
    }

    public void AddOpenDebugEvent(OpenSchema record)
    {
        if (IsDebugMode)
            AddOpenEvent(record);
    }

    /// <summary>Holds the record under the next key, and answers that key or <see cref="NO_KEY"/>.</summary>
    public int AddOpenEventWithKey(OpenSchema record)
    {
        record.SetAsNewInstance();
        return m_openKeySchemas.TryAdd(m_openSchemaKeyIndex, record) ? m_openSchemaKeyIndex++ : NO_KEY;
    }

    public int AddOpenDebugEventWithKey(OpenSchema record) => IsDebugMode ? AddOpenEventWithKey(record) : NO_KEY;

    public T? GetOpenEvent<T>()
        where T : OpenSchema => m_openSchemas.GetValueOrDefault(typeof(T)) as T;

    public T GetOpenOrJoinEvent<T>()
        where T : OpenSchema, new() => GetOpenEvent<T>() ?? Hold(m_openSchemas, typeof(T), new T());

    public T? GetOpenEventWithKey<T>(int key)
        where T : OpenSchema => m_openKeySchemas.GetValueOrDefault(key) as T;

    public T GetOpenOrJoinEventWithKey<T>(int key)
        where T : OpenSchema, new() => GetOpenEventWithKey<T>(key) ?? Hold(m_openKeySchemas, key, new T());

    public void CloseOpenEvent<T>()
        where T : OpenSchema => Close(m_openSchemas, typeof(T));

    public void CloseOpenEventWithKey<T>(int key)
        where T : OpenSchema => Close(m_openKeySchemas, key);

    public void FlushSession()
    {
        CloseAnyOpenEvents();
        m_providersList.ForEach(static provider => provider.FlushSession());
    }

    public void AppSuspendHasBegun(bool suspend) =>
        m_providersList.ForEach(provider => provider.AppSuspendHasBegun(suspend));

    public void DoOnApplicationPause(bool paused)
    {
        if (paused)
        {
            PREVIOUS_SESSION_END_TIME = TimeUtils.GetEpochTimeMills();
            LogEvent(new SessionSchema(SessionSchema.State.ENDED));
            FlushSession();
        }
        else
        {
            TryGenerateNewSessionID(fromPauseEvent: true);
            LogEvent(new SessionSchema(SessionSchema.State.STARTED));
        }
    }

    public void DoOnApplicationQuit() => FlushSession();

    static void TryGenerateNewSessionID(bool fromPauseEvent)
    {
        var now = TimeUtils.GetEpochTimeMills();
        if (!SessionGoesOnAt(now))
            SESSION_ID = Encryption.CalculateMD5Hash(VendorID.get() + now.ToString(CultureInfo.InvariantCulture));

        PREVIOUS_SESSION_START_TIME = now;
        if (!fromPauseEvent)
            PREVIOUS_SESSION_END_TIME = now;

        s_runNumber ??= Rng.Range(1, int.MaxValue);
        ENGINE_SESSION_ID = s_runNumber.Value.ToString(CultureInfo.InvariantCulture);
    }

    static bool SessionGoesOnAt(long now) =>
        SESSION_ID != ""
        && (PREVIOUS_SESSION_START_TIME, PREVIOUS_SESSION_END_TIME) != (0, 0)
        && PREVIOUS_SESSION_END_TIME >= PREVIOUS_SESSION_START_TIME
        && now - PREVIOUS_SESSION_END_TIME <= LONGEST_PAUSE_WITHIN_SESSION;

    static T Hold<TKey, T>(OrderedDictionary<TKey, OpenSchema> open, TKey key, T record)
        where TKey : notnull
        where T : OpenSchema
    {
        open.TryAdd(key, record);
        return record;
    }

    void SendPlayerInstallOnce()
    {
        if (Hubrix.Core.GetBool(BucketAnalytics.SENT_PLAYER_INSTALL_EVENT, false))
            return;
        LogEvent(new PlayerInstallSchema());
        Hubrix.Core.SetBool(BucketAnalytics.SENT_PLAYER_INSTALL_EVENT, true);
    }

    void Close<TKey>(OrderedDictionary<TKey, OpenSchema> open, TKey key)
        where TKey : notnull
    {
        if (open.Remove(key, out var record))
            LogEvent(record);
    }

    void CloseAnyOpenEvents()
    {
        List<OpenSchema> records = [.. m_openSchemas.Values, .. m_openKeySchemas.Values];
        m_openSchemas.Clear();
        m_openKeySchemas.Clear();
        records.ForEach(LogEvent);
    }

    void LogEvent(BaseSchema record)
    {
        foreach (var provider in m_providersList)
        {
            try
            {
                provider.LogEvent(record);
            }
            catch (Exception)
            {
                // A broken sink loses its record; it must not disturb the game or the other sinks.
            }
        }
    }
}
