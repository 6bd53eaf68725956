using System.Text.Json;

namespace Frostivo.Engine;

/// <summary>Texts by key in a JSON file, with the last good copy kept beside it.</summary>
/// <remarks>
/// A damaged file is set aside as ".bad", and so is one that holds a damaged text; each damaged text, or the whole
/// file, is then taken from the good copy as this run found it, since a later write may already have replaced that.
/// </remarks>
sealed class KeyValueFile
{
    const string BAD = ".bad";

    static readonly JsonSerializerOptions s_format = new() { WriteIndented = true };

    readonly string m_path;
    readonly bool m_ownerOnly;
    readonly Dictionary<string, string> m_values;
    readonly Dictionary<string, string> m_lastGood;
    readonly HashSet<string> m_lost;
    bool m_hasChanged;
    bool m_isSetAside;

    public KeyValueFile(string name, bool ownerOnly)
    {
        m_path = Path.Combine(Files.DataFolder, name);
        m_ownerOnly = ownerOnly;
        var current = Load(m_path);
        var lastGood = Load(CopyPath);
        m_lastGood = lastGood ?? [];
        m_values = current ?? new(m_lastGood);
        m_lost = [.. m_lastGood.Keys.Except(m_values.Keys)];
        // A file that is set aside or missing already has all that the good copy can give.
        m_isSetAside = current is null;
        // Until both are written again, all would hang on one file.
        if ((current is null || lastGood is null) && m_values.Count > 0)
        {
            m_hasChanged = true;
            Flush();
        }
    }

    public IEnumerable<string> Keys => m_values.Keys;

    string CopyPath => m_path + ".good";

    /// <summary>The text of a key; null means that there is none.</summary>
    public string? this[string key]
    {
        get => m_values.GetValueOrDefault(key);
        set
        {
            m_hasChanged |= value != this[key];
            if (value is null)
                m_values.Remove(key);
            else
                m_values[key] = value;
        }
    }

    /// <summary>The text of a key in the good copy as this run found it.</summary>
    public string? LastGood(string key) => m_lastGood.GetValueOrDefault(key);

    /// <summary>A key's text through a decoder that answers null for damage, which the good copy then makes good.</summary>
    /// <remarks>
    /// A key that the file lacks and the good copy holds counts as damaged too: the two are written together, so one
    /// is only missing from a file whose damage hit its name.
    /// </remarks>
    public T? Read<T>(string key, Func<string, T?> decode)
        where T : class
    {
        var text = this[key];
        if (text is null && !m_lost.Remove(key))
            return null;
        if (text is not null && decode(text) is { } value)
            return value;
        var good = LastGood(key);

        SetAside();
        var restored = good is not null && good != text ? decode(good) : null;
        this[key] = restored is null ? null : good;
        Log.Error(
            restored is null
                ? $"The entry {key} of {m_path} is unreadable, and the last good copy has none that can be read"
                : $"The entry {key} of {m_path} is unreadable, and is taken from the last good copy"
        );
        return restored;
    }

    /// <summary>Writes both copies; when only the good copy can be written, the next start reads that one.</summary>
    public bool Flush()
    {
        if (!m_hasChanged)
            return true;
        var bytes = JsonSerializer.SerializeToUtf8Bytes(m_values, s_format);
        var written = Files.Write(m_path, bytes, m_ownerOnly);
        var copied = Files.Write(CopyPath, bytes, m_ownerOnly);
        if (!written && copied)
        {
            // A file left as it was would be read in place of the newer copy.
            Files.Delete(m_path);
            Log.Error($"{m_path} can't be written, so all that it holds is kept in {CopyPath} alone");
        }
        // Once the good copy has it, the file is tried again with the next change.
        m_hasChanged = !written && !copied;
        return written || copied;
    }

    // Once a run: a second time would replace the damage with what this run has already mended.
    void SetAside()
    {
        if (m_isSetAside)
            return;
        m_isSetAside = true;
        m_hasChanged = true;
        if (Files.Exists(m_path))
        {
            Log.Error($"{m_path} holds damage, and is set aside");
            Files.Move(m_path, m_path + BAD);
        }
    }

    static Dictionary<string, string>? Load(string path)
    {
        if (Files.Read(path) is not { } bytes)
            return null;
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(bytes)
                ?? throw new JsonException("It holds no table.");
        }
        catch (JsonException exception)
        {
            Log.Error($"{path} is damaged, and is set aside", exception);
            Files.Move(path, path + BAD);
            return null;
        }
    }
}
