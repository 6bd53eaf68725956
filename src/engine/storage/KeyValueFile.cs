using System.Text.Json;

namespace Frostivo.Engine;

/// <summary>Texts by key in a JSON file, with the last good copy kept beside it.</summary>
sealed class KeyValueFile
{
    static readonly JsonSerializerOptions s_format = new() { WriteIndented = true };

    readonly string m_path;
    readonly bool m_ownerOnly;
    readonly Dictionary<string, string> m_values;
    bool m_hasChanged;

    public KeyValueFile(string name, bool ownerOnly)
    {
        m_path = Path.Combine(Files.DataFolder, name);
        m_ownerOnly = ownerOnly;
        var current = Load(m_path);
        m_values = current ?? Load(CopyPath) ?? [];
        m_hasChanged = current is null && m_values.Count > 0;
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

    public bool Flush()
    {
        if (!m_hasChanged)
            return true;
        var bytes = JsonSerializer.SerializeToUtf8Bytes(m_values, s_format);
        if (!Files.Write(m_path, bytes, m_ownerOnly))
            return false;
        Files.Write(CopyPath, bytes, m_ownerOnly);
        m_hasChanged = false;
        return true;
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
            Files.Move(path, path + ".bad");
            return null;
        }
    }
}
