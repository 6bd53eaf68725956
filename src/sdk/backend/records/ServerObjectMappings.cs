using System.Reflection;
using VLServer.Requests;

namespace VLServer.Server;

/// <summary>The key table of every record class.</summary>
public static class ServerObjectMappings
{
    static readonly Dictionary<Type, OrderedDictionary<string, MapObject>> s_map = [];

    /// <summary>Gives a class an empty table, and tells whether it had none before.</summary>
    public static bool CreateNewType(Type type) => !s_map.ContainsKey(type) && s_map.TryAdd(type, []);

    /// <summary>Adds a row; the first mapping of a key wins.</summary>
    public static void AddMapping(Type type, string serverKey, string fieldName, bool uploadable)
    {
        if (!s_map.TryGetValue(type, out var table))
            return;
        var field = ServerObjectBase.FieldsOf(type).Last(field => field.Name == fieldName);
        table.TryAdd(serverKey, new MapObject(field, uploadable));
        AddMappingCheckFieldForServerObjectBase(field.FieldType);
    }

    /// <summary>Registers the record class that a field holds, however deep in arrays and dictionaries.</summary>
    public static void AddMappingCheckFieldForServerObjectBase(Type fieldType)
    {
        if ((fieldType.GetElementType() ?? RecordParser.DictionaryValueType(fieldType)) is { } inner)
            AddMappingCheckFieldForServerObjectBase(inner);
        else if (RecordParser.IsRecord(fieldType))
            Activator.CreateInstance(fieldType);
    }

    public static FieldInfo GetValue(Type type, string serverKey) => s_map[type][serverKey].field;

    public static bool GetUploadable(Type type, string serverKey) => s_map[type][serverKey].uploadable;

    /// <summary>The keys in the order of their registration, or null for a class without a table.</summary>
    public static IReadOnlyCollection<string>? GetKeys(Type type) => s_map.GetValueOrDefault(type)?.Keys;

    readonly record struct MapObject(FieldInfo field, bool uploadable);
}
