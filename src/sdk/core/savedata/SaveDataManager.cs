using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using VLCore.Utils;
using VLXPromo.LowLatencyCounters;

namespace VLCore.SaveData;

/// <summary>Typed saved values, each kept in the bucket that registered its key.</summary>
/// <remarks>A sub-key is appended to its key as it stands. A key that no bucket registered is never stored.</remarks>
public class SaveDataManager
{
    readonly Dictionary<string, BucketBase> m_keyBucketDict = [];
    readonly Dictionary<string, BucketBase> m_storageKeyBucketDict = [];
    readonly List<BucketBase> m_buckets = [];
    readonly HashSet<string> m_reportedKeys = [];
    IDelegate? m_delegate;

    /// <summary>Adds a game's own buckets to the SDK's.</summary>
    public interface IDelegate
    {
        void CreateProjectBuckets(List<BucketBase> bucketsToAdd);
    }

    public void Initialise(IDelegate? del)
    {
        m_delegate = del;
        CreateBuckets();
        m_buckets.ForEach(bucket => bucket.AddKeys(m_keyBucketDict));
        m_buckets.ForEach(bucket => bucket.LoadFromDisk());
        TransferAnyDataBetweenBuckets();
        RemoveAnyOldKeys();
    }

    public virtual bool WantsServerTransfer() => false;

    public BucketBase? GetBucketForKey(string key) => m_keyBucketDict.GetValueOrDefault(key);

    public int GetInt(string key, string? subKey, int defaultValue)
    {
        if (!TryGetValue(key, subKey, out var value))
            return HasPlainValue(key) ? Preferences.GetInt(key, defaultValue) : defaultValue;
        return Read(key, subKey, value, defaultValue, AsInt);
    }

    public bool GetBool(string key, string? subKey, bool defaultValue) =>
        GetInt(key, subKey, defaultValue ? 1 : 0) == 1;

    public float GetFloat(string key, string? subKey, float defaultValue)
    {
        if (!TryGetValue(key, subKey, out var value))
            return HasPlainValue(key) ? Preferences.GetFloat(key, defaultValue) : defaultValue;
        return Read(key, subKey, value, defaultValue, AsFloat);
    }

    public long GetLong(string key, string? subKey, long defaultValue) =>
        TryGetValue(key, subKey, out var value) ? Read(key, subKey, value, defaultValue, AsLong) : defaultValue;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetString(string key, string? subKey, string? defaultValue)
    {
        if (!TryGetValue(key, subKey, out var value))
            return HasPlainValue(key) ? Preferences.GetString(key) : defaultValue;
        return Read(key, subKey, value, defaultValue, AsString);
    }

    public List<T> GetList<T>(string key, string? subKey) =>
        GetString(key, subKey, "") is { Length: > 0 } text ? Read<List<T>>(key, subKey, text, [], AsList) : [];

    /// <summary>The stored pairs, up to the first that is damaged.</summary>
    public Dictionary<K, V> GetDictionary<K, V>(string key, string? subKey)
        where K : notnull =>
        GetString(key, subKey, "") is { Length: > 0 } text
            ? Read<Dictionary<K, V>>(key, subKey, text, [], AsDictionary)
            : [];

    public void SetInt(string key, string? subKey, int value) => SetValue(key, subKey, value);

    public void SetBool(string key, string? subKey, bool value) => SetValue(key, subKey, value ? 1 : 0);

    public void SetFloat(string key, string? subKey, float value) => SetValue(key, subKey, value);

    public void SetLong(string key, string? subKey, long value) =>
        SetValue(key, subKey, value.ToString(CultureInfo.InvariantCulture));

    public void SetString(string key, string? subKey, string? value) => SetValue(key, subKey, value);

    public void SetList<T>(string key, string? subKey, List<T> list) =>
        SetValue(key, subKey, FieldJson.ToJson(new ListSaveHolder<T> { savedList = list }));

    public void SetDictionary<K, V>(string key, string? subKey, Dictionary<K, V> dictionary)
        where K : notnull
    {
        var holder = new TemplateDictionary<K, V> { key = [.. dictionary.Keys], value = [.. dictionary.Values] };
        SetValue(key, subKey, FieldJson.ToJson(holder));
    }

    public void DeleteKey(string key, string? subKey) => GetBucketForKey(key)?.DeleteKey(key + subKey);

    public void DeleteAll() => m_buckets.ForEach(bucket => bucket.DeleteAll());

    /// <summary>Hands the changed buckets to the preferences, which still have to be flushed.</summary>
    public void SaveToDisk() => m_buckets.ForEach(bucket => bucket.SaveToDisk());

    public void Save()
    {
        SaveToDisk();
        Preferences.Flush();
    }

    public string CutLegacyKey(string fullKey) =>
        m_buckets.Select(bucket => bucket.CutLegacyKey(fullKey)).FirstOrDefault(cut => !string.IsNullOrEmpty(cut))
        ?? fullKey;

    public void RemoveAnyOldKeys() => m_buckets.ForEach(bucket => bucket.RemoveAnyOldKeys(this));

    public virtual void TransferAnyDataBetweenBuckets() =>
        m_buckets.ForEach(bucket => bucket.TransferAnyKeysToAnotherBucket(this));

    protected virtual void CreateBuckets()
    {
        List<BucketBase> sdkBuckets =
        [
            new BucketDevice(),
            new BucketUseStats(),
            new BucketDebug(),
            new BucketGameCore(),
            new BucketCore(),
            new BucketAds(),
            new BucketGDPR(),
            new BucketProducts(),
            new BucketSpecialOffer(),
            new BucketCrossPromotion(),
            new BucketXPromo(),
            new XPromoBucketLLE(),
            new BucketAudio(),
            new BucketRating(),
            new BucketHaptic(),
            new BucketClientAB(),
            new BucketAnalyticsProviderLocalStorage(),
            new BucketAnalytics(),
            new BucketAttribution(),
        ];
        List<BucketBase> projectBuckets = [];
        m_delegate?.CreateProjectBuckets(projectBuckets);

        foreach (var bucket in sdkBuckets.Concat(projectBuckets))
        {
            if (m_storageKeyBucketDict.TryAdd(bucket.GetBucketKey(), bucket))
                m_buckets.Add(bucket);
        }
    }

    void SetValue(string key, string? subKey, object? value) => GetBucketForKey(key)?.SetValue(key + subKey, value);

    bool TryGetValue(string key, string? subKey, out object? value)
    {
        var found = false;
        value = GetBucketForKey(key)?.GetValue(key + subKey, null, out found);
        return found;
    }

    // Versions from before the buckets kept each value as a preference of its own.
    bool HasPlainValue(string key) => m_keyBucketDict.ContainsKey(key) && Preferences.Has(key);

    /// <summary>A stored value in its reader's kind; one that can't be, is looked for in the last good copy.</summary>
    T Read<T>(string key, string? subKey, object? stored, T fallback, Conversion<T> conversion)
    {
        if (conversion(stored, fallback, out var value))
            return value;
        if (
            GetBucketForKey(key) is { } bucket
            && bucket.RestoreFromLastGood(key + subKey, good => conversion(good, fallback, out _))
        )
        {
            Log.Warning($"The saved value {key}{subKey} is unreadable, and is taken from the last good copy.");
            conversion(bucket.GetValue(key + subKey, null, out _), fallback, out var mended);
            return mended;
        }
        return Unreadable(key, subKey, value);
    }

    /// <summary>Tells whether a stored value is of the reader's kind; if not, the value is what to answer instead.</summary>
    delegate bool Conversion<T>(object? stored, T fallback, out T value);

    static bool AsInt(object? stored, int fallback, out int value)
    {
        // The JSON reader goes by magnitude, so the lowest int comes back wide.
        value = stored switch
        {
            int number => number,
            (long)int.MinValue => int.MinValue,
            _ => fallback,
        };
        return stored is int or (long)int.MinValue;
    }

    static bool AsFloat(object? stored, float fallback, out float value)
    {
        value = stored is float or int or long ? Convert.ToSingle(stored) : fallback;
        return stored is float or int or long;
    }

    static bool AsLong(object? stored, long fallback, out long value)
    {
        if (stored is not string text)
        {
            value = fallback;
            return false;
        }
        // A text that is not a number reads as 0.
        return long.TryParse(text, CultureInfo.InvariantCulture, out value);
    }

    static bool AsString(object? stored, string? fallback, out string? value)
    {
        value = stored as string ?? fallback;
        return stored is string or null;
    }

    /// <remarks>
    /// A null among plain values, such as texts, was written so, and comes back as it went. A null where a record
    /// belongs is damage that no code wrote: it is looked for in the last good copy like any other, and failing that
    /// the list is answered without it, as the other records are sound.
    /// </remarks>
    static bool AsList<T>(object? stored, List<T> fallback, out List<T> value)
    {
        var list = stored is string text ? FieldJson.FromJson<ListSaveHolder<T>>(text)?.savedList : null;
        if (list is not null && IsRecord(typeof(T)) && list.Exists(item => item is null))
        {
            value = list.FindAll(item => item is not null);
            return false;
        }
        value = list ?? fallback;
        return list is not null;
    }

    // What the code reads as an object of its own fields.
    static bool IsRecord(Type type) => type.IsClass && type != typeof(string);

    static bool AsDictionary<K, V>(object? stored, Dictionary<K, V> fallback, out Dictionary<K, V> value)
        where K : notnull
    {
        value = fallback;
        if (
            stored is not string text
            || FieldJson.FromJson<TemplateDictionary<K, V>>(text) is not { key: { } keys, value: { } values }
        )
            return false;

        value = [];
        foreach (var pair in keys.Zip(values))
        {
            if (pair.First is null || !value.TryAdd(pair.First, pair.Second))
                break;
        }
        return value.Count == keys.Count;
    }

    T Unreadable<T>(string key, string? subKey, T substitute)
    {
        // Some values are read on every frame.
        if (m_reportedKeys.Add(key + subKey))
            Log.Warning($"The saved value {key}{subKey} is unreadable.");
        return substitute;
    }

    /// <summary>The text form of a list.</summary>
    public sealed class ListSaveHolder<T>
    {
        public List<T>? savedList;
    }

    /// <summary>The text form of a dictionary, as parallel lists.</summary>
    public sealed class TemplateDictionary<K, V>
    {
        public List<K>? key;
        public List<V>? value;
    }
}
