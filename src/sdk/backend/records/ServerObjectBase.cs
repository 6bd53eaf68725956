using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using VLCore.Utils;
using VLServer.Server;

namespace VLServer.Requests;

/// <summary>A record whose fields are bound to the backend's JSON through its class's key table.</summary>
public abstract class ServerObjectBase
{
    /// <summary>Whether a parse would be traced; nothing reads it in this build.</summary>
    public static bool s_enableLogs;

    /// <summary>Set once every record class should have its key table; a check for debugging that nothing makes.</summary>
    internal static bool s_debugMappingShouldHaveBeenSet;

    Table? m_responseData;
    QueueItem? m_dependantQueueItem;
    bool m_populated;
    bool m_writeToDisk;

    protected ServerObjectBase()
    {
        if (ServerObjectMappings.CreateNewType(GetType()))
            AddMappings();
    }

    /// <summary>A pending request that needs this record, which keeps it in the cache.</summary>
    public QueueItem? QueueItemDependancy
    {
        get => m_dependantQueueItem;
        set => m_dependantQueueItem = value;
    }

    public static void SetAllMappingsShouldNowBeCreated(bool flag) => s_debugMappingShouldHaveBeenSet = flag;

    public static bool IsNumber(Type type) =>
        type == typeof(int)
        || type == typeof(uint)
        || type == typeof(long)
        || type == typeof(ulong)
        || type == typeof(float);

    /// <summary>Sets <paramref name="value"/> only when the table holds a value of exactly that type.</summary>
    public static void GetValue<T>(ref T value, string key, Table table)
    {
        if (table.GetValueOrDefault(key) is T found && found.GetType() == typeof(T))
            value = found;
    }

    public static bool TryToCast(
        Type expectedType,
        object? value,
        string key,
        [NotNullWhen(true)] out object? result
    ) => (result = RecordParser.Convert(expectedType, value)) is not null;

    public virtual bool IsNewer(ServerObjectBase? other) => true;

    public virtual void Initialise(string objectID) { }

    /// <summary>Parses what must be known of a record before it is populated.</summary>
    public virtual void ParseResponePartial(Table table, bool initEmptyArrays) { }

    public virtual string? GetObjectID() => null;

    public virtual string[]? GetCacheDependecies()
    {
        Populate();
        return null;
    }

    public void ParseResponse(Table table, bool populateNow)
    {
        m_responseData = table;
        if (populateNow)
            ParseKeptTable(table);
        else
            ParseResponePartial(table, initEmptyArrays: false);
    }

    public void Populate()
    {
        if (!m_populated && m_responseData is not null)
            ParseKeptTable(m_responseData);
    }

    public void ParseResponseInternal(Table table, bool initEmptyArrays) =>
        ParseResponseForKeys(table, ServerObjectMappings.GetKeys(GetType())!, initEmptyArrays);

    public void Clone(ServerObjectBase other) =>
        ParseResponseInternal(other.GenerateHashTable(false), initEmptyArrays: true);

    public Table GenerateHashTable(bool onlyUploadableFields)
    {
        var table = new Table();
        PopulateHashTable(table, onlyUploadableFields);
        return table;
    }

    public void PopulateHashTable(Table table, bool onlyUploadableFields) =>
        new RecordRenderer(onlyUploadableFields, omitUnset: false).Fill(table, this);

    /// <summary>A table that parses back into an equal record: unlike in an upload, what is absent stays absent.</summary>
    public Table GenerateSnapshotTable() => new RecordRenderer(onlyUploadable: false, omitUnset: true).Fill([], this);

    public void SetWriteToDisk() => m_writeToDisk = true;

    public bool ShouldWriteToDisk() => m_writeToDisk;

    /// <summary>A hook for tracing a parse; silent in this build.</summary>
    public void Print(string message, int level) { }

    /// <summary>States the key table, once for each class: by default the fields with a key, a base class's first.</summary>
    protected virtual void AddMappings()
    {
        foreach (var field in FieldsOf(GetType()))
        {
            if (field.GetCustomAttribute<KeyAttribute>() is { } key)
                AddMapping(key.ServerKey, field.Name, key.Upload);
        }
    }

    protected void AddMapping(string serverKey, string fieldName, bool uploadable = false) =>
        ServerObjectMappings.AddMapping(GetType(), serverKey, fieldName, uploadable);

    /// <summary>Binds fields whose keys are spelt as they are.</summary>
    protected void AddMappingsByName(params IEnumerable<string> fieldNames)
    {
        foreach (var name in fieldNames)
            AddMapping(name, name);
    }

    protected void ParseResponseForKeys(Table table, IEnumerable<string> keys, bool initEmptyArrays)
    {
        foreach (var key in keys)
        {
            var field = ServerObjectMappings.GetValue(GetType(), key);
            if (
                RecordParser.Parse(
                    field.FieldType,
                    table.GetValueOrDefault(key),
                    field.GetValue(this),
                    initEmptyArrays
                ) is
                { } value
            )
                field.SetValue(this, value);
        }
    }

    /// <summary>The instance fields of a class in the order of their declaration, a base class's first.</summary>
    protected internal static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null
            ? []
            : FieldsOf(type.BaseType)
                .Concat(
                    type.GetFields(
                            BindingFlags.Instance
                                | BindingFlags.Public
                                | BindingFlags.NonPublic
                                | BindingFlags.DeclaredOnly
                        )
                        .OrderBy(field => field.MetadataToken)
                );

    void ParseKeptTable(Table table)
    {
        ParseResponseInternal(table, initEmptyArrays: false);
        m_populated = true;
    }
}
