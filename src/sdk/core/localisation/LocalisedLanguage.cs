using VLCore.Utils;

namespace VLLocalisation.Localisation;

/// <summary>One language's texts and arrays of texts, under dotted keys.</summary>
public sealed class LocalisedLanguage
{
    readonly Dictionary<string, string[]> m_arrays = [];
    Table m_strings = [];
    int m_version;
    string? m_id;

    public int Version => m_version;

    /// <summary>Each member is a text, or a group that is a table of the same kind.</summary>
    public Table Strings => m_strings;

    public IReadOnlyDictionary<string, string[]> Arrays => m_arrays;
    public string? ID => m_id;

    /// <exception cref="FormatException">Something is missing or of the wrong kind; what came before it is kept.</exception>
    public void ParseJsonData(Table data)
    {
        m_version =
            data.GetValueOrDefault("version") as int? ?? throw new FormatException("\"version\" is no integer.");
        m_id = data.GetValueOrDefault("locale") as string;
        m_strings = [];
        ReadGroup(
            data.GetValueOrDefault("text") as Table ?? throw new FormatException("\"text\" is no object."),
            m_strings,
            ""
        );
    }

    public string? GetString(string? key)
    {
        if (string.IsNullOrEmpty(key))
            return null;
        object? member = m_strings;
        foreach (var name in key.Split('.'))
            member = (member as Table)?.GetValueOrDefault(name);
        return member as string;
    }

    void ReadGroup(Table group, Table level, string prefix)
    {
        foreach (var (name, member) in group)
        {
            switch (member)
            {
                case string text:
                    level[name] = text;
                    break;
                case List<object?> items when items.TrueForAll(item => item is string):
                    m_arrays[prefix + name] = [.. items.Cast<string>()];
                    break;
                case Table inner:
                    Table nested = [];
                    level[name] = nested;
                    ReadGroup(inner, nested, $"{prefix}{name}.");
                    break;
                default:
                    throw new FormatException($"\"{prefix}{name}\" is no text, array of texts or group.");
            }
        }
    }
}
