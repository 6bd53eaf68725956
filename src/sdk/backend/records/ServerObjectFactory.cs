using VLServer.Requests;

namespace VLServer.Server;

/// <summary>The registry that turns an "object_type" text into a new record.</summary>
public static class ServerObjectFactory
{
    static readonly OrderedDictionary<string, Func<ServerObjectBase>> m_idFuncs = [];
    static readonly OrderedDictionary<string, Type> m_idTypes = [];

    /// <summary>Registers a class; a text that is taken keeps its first one.</summary>
    public static void RegisterType<T>(string objectType)
        where T : ServerObjectBase, new()
    {
        if (!m_idTypes.TryAdd(objectType, typeof(T)))
            return;
        m_idFuncs[objectType] = static () => new T();
        // The first instance states the class's key table.
        _ = new T();
    }

    public static ServerObjectBase? CreateInstance(string? objectType) =>
        objectType is not null && m_idFuncs.TryGetValue(objectType, out var create) ? create() : null;

    public static string? GetObjectType(Type type) => m_idTypes.FirstOrDefault(entry => entry.Value == type).Key;
}
