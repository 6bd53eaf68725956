using VLServer.Requests;

namespace VLServer.Server;

/// <summary>A search of the cached records by class and by the texts of their fields.</summary>
public sealed class CacheSearchCriteria
{
    /// <summary>Records of this class or of a subclass match.</summary>
    public required Type type;

    /// <summary>The text required under each server key; null asks for no text.</summary>
    public Dictionary<string, string?> fieldData = [];

    /// <summary>Whether what the search finds is also merged into answers from the backend.</summary>
    public bool includeInServerResponse;

    /// <summary>The search for every record of a class.</summary>
    public static CacheSearchCriteria For<T>()
        where T : ServerObjectDocument => new() { type = typeof(T) };

    internal bool Matches(ServerObjectDocument record)
    {
        if (!type.IsInstanceOfType(record))
            return false;
        if (fieldData.Count == 0)
            return true;
        var fields = record.GenerateHashTable(false);
        return fieldData.All(wanted => fields.TextAt(wanted.Key) == wanted.Value);
    }
}
