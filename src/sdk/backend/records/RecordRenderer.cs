using System.Collections;
using VLCore.Utils;
using VLServer.Server;

namespace VLServer.Requests;

/// <summary>Turns a record back into the tables and lists of JSON.</summary>
readonly struct RecordRenderer(bool onlyUploadable, bool omitUnset)
{
    public Table Fill(Table table, ServerObjectBase record)
    {
        record.Populate();
        var type = record.GetType();
        foreach (var key in ServerObjectMappings.GetKeys(type)!)
        {
            if (onlyUploadable && !ServerObjectMappings.GetUploadable(type, key))
                continue;
            var field = ServerObjectMappings.GetValue(type, key);
            if (field.GetValue(record) is { } value)
                table[key] = Render(value);
            else if (!omitUnset)
                table[key] = IsRenderedAsTable(field.FieldType) ? new Table() : null;
        }
        return table;
    }

    static bool IsRenderedAsTable(Type type) =>
        RecordParser.IsRecord(type) || RecordParser.DictionaryValueType(type) is not null;

    // A record at any depth, also in an array inside an array or a dictionary, becomes its table, so that what is
    // rendered can always be written as JSON.
    object? Render(object? value) =>
        value switch
        {
            ServerObjectBase record => Fill([], record),
            Array array => array.Cast<object?>().Select(Render).ToList(),
            IDictionary dictionary and not Table => Render(dictionary),
            _ => value,
        };

    Table Render(IDictionary dictionary)
    {
        var table = new Table();
        foreach (DictionaryEntry entry in dictionary)
            table[(string)entry.Key] = Render(entry.Value);
        return table;
    }
}
