using System.Text;
using VLCore.Utils;

namespace VLCore.SaveData;

/// <summary>A table of saved values that is stored, compressed, as one preference.</summary>
public abstract class BucketBase
{
    public const string KEY_VERSION = "version";
    public const string KEY_DATA = "data";
    public const string KEY_COMPRESSED = "compressed";

    protected readonly HashSet<string> m_keysToIgnoreOnServerLoad = [];
    Table m_data = [];
    Table? m_lastGoodData;
    bool m_needsSaveToDisk;
    bool m_recievedRecentServerData;

    public abstract string GetBucketKey();

    /// <summary>Enters this bucket as the owner of each of its keys.</summary>
    public virtual void AddKeys(Dictionary<string, BucketBase> keyBucketDict) { }

    public virtual void RemoveAnyOldKeys(SaveDataManager saveDataManager) { }

    public virtual void TransferAnyKeysToAnotherBucket(SaveDataManager saveDataManager) { }

    public virtual void ProcessDataFromDisk() { }

    public virtual void HandleLegacyServerData(Table data) { }

    public virtual void HandleBucketServerData(Table data) { }

    public virtual string? CutLegacyKey(string fullKey) => null;

    /// <summary>Takes the server's value of a counter when it is ahead of ours.</summary>
    public virtual void CompareKeysGreater(Table serverData, string param, string append)
    {
        var key = param + append;
        if (
            serverData.GetValueOrDefault(key) is int theirs
            && m_data.GetValueOrDefault(key) is int ours
            && theirs > ours
        )
            SetValue(key, theirs);
    }

    public void SetRecievedServerDataFlag(bool received) => m_recievedRecentServerData = received;

    public bool GetRecievedServerDataFlag() => m_recievedRecentServerData;

    public Table GetData() => m_data;

    public object? GetValue(string key, object? defaultValue, out bool found)
    {
        found = m_data.TryGetValue(key, out var value);
        return found ? value : defaultValue;
    }

    public void SetValue(string key, object? value)
    {
        m_data[key] = value;
        m_needsSaveToDisk = true;
    }

    public void DeleteKey(string key) => m_needsSaveToDisk |= m_data.Remove(key);

    public void DeleteAll()
    {
        m_data.Clear();
        Preferences.Delete(GetBucketKey());
        m_needsSaveToDisk = true;
    }

    /// <remarks>A stored text that can't be read is taken from the preferences' last good copy.</remarks>
    public void LoadFromDisk()
    {
        m_data = Preferences.Read(GetBucketKey(), Decode) ?? [];
        ProcessDataFromDisk();
    }

    /// <summary>A value as the preferences' last good copy holds it, for a caller that can't read the current one.</summary>
    public bool GetLastGoodValue(string key, out object? value)
    {
        m_lastGoodData ??= Preferences.GetLastGood(GetBucketKey()) is { } text ? Decode(text) ?? [] : [];
        return m_lastGoodData.TryGetValue(key, out value);
    }

    /// <summary>Puts back a value found damaged as the last good copy holds it, if that one passes; tells whether it did.</summary>
    /// <remarks>
    /// The stored text takes the value at once: until the next save it still held the damage, which any flush of the
    /// preferences would have written over the good copy too.
    /// </remarks>
    public bool RestoreFromLastGood(string key, Func<object?, bool> isSound)
    {
        if (!GetLastGoodValue(key, out var good) || !isSound(good))
            return false;
        SetValue(key, good);
        SaveToDisk();
        return true;
    }

    public void SaveToDisk()
    {
        if (!m_needsSaveToDisk)
            return;
        m_needsSaveToDisk = false;
        if (JsonSerializer.JsonEncode(BuildCompressedData() ?? m_data) is { } text)
            Preferences.SetString(GetBucketKey(), text);
        else
            Log.Error($"The save bucket {GetBucketKey()} holds a value that can't be stored, and keeps its last save.");
    }

    /// <summary>Brings in the entries that this bucket lacks; local values win.</summary>
    public void HandleServerData(Table? data)
    {
        if (data is null || BuildDecompressedData(data) is not { } theirs)
            return;
        foreach (var (key, value) in theirs)
        {
            if (!m_data.ContainsKey(key) && !m_keysToIgnoreOnServerLoad.Contains(key))
                SetValue(key, value);
        }
        HandleBucketServerData(theirs);
    }

    public Table? GetCompressedData() => BuildCompressedData();

    /// <summary>The stored form, or null when the table can't be written as JSON or is too long to be unpacked.</summary>
    public Table? BuildCompressedData() =>
        JsonSerializer.JsonEncode(m_data) is { } json
        && Encoding.UTF8.GetByteCount(json) <= Compression.LONGEST_UNPACKED
            ? new Table
            {
                [KEY_VERSION] = Application.GetApplicationVersion(),
                [KEY_COMPRESSED] = true,
                [KEY_DATA] = Compression.CompressStringGZip(json),
            }
            : null;

    /// <summary>The table inside a stored form, or null when that is damaged.</summary>
    public static Table? BuildDecompressedData(Table data) =>
        data.GetValueOrDefault(KEY_COMPRESSED, false) switch
        {
            false => data,
            true when data.GetValueOrDefault(KEY_DATA) is string packed => Unpack(packed),
            _ => null,
        };

    // An empty text is an empty bucket, as it always was.
    static Table? Decode(string text) =>
        text.Length == 0 ? []
        : JsonSerializer.JsonDecode(text) is Table stored ? BuildDecompressedData(stored)
        : null;

    static Table? Unpack(string packed)
    {
        try
        {
            return JsonSerializer.JsonDecode(Compression.DecompressStringGZip(packed)) as Table;
        }
        catch (Exception exception) when (exception is FormatException or InvalidDataException)
        {
            return null;
        }
    }
}
