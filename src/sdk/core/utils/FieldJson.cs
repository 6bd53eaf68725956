/*
 * Converts objects to and from JSON through System.Text.Json, with a modifier that strips each
 * member not backed by a field, so properties are neither written nor set. Reading uses the
 * compact options in either case, since indentation makes no difference to it.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using SystemJson = System.Text.Json.JsonSerializer;

namespace VLCore.Utils;

/// <summary>JSON of an object's public fields, under their own names.</summary>
public static class FieldJson
{
    static readonly JsonSerializerOptions s_compact = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepOnlyFields } },
    };

    /// <summary>
    /// Copies the compact options, so it must stay below them: static fields are initialised in
    /// textual order.
    /// </summary>
    static readonly JsonSerializerOptions s_indented = new(s_compact)
    {
        WriteIndented = true,
        IndentSize = 4,
        NewLine = "\n",
    };

    /// <summary>
    /// Passing the runtime type gets the fields of a derived class written too; the value must not
    /// be null.
    /// </summary>
    public static string ToJson(object value, bool indented = false) =>
        SystemJson.Serialize(value, value.GetType(), indented ? s_indented : s_compact);

    /// <summary>The object, or null when the text doesn't describe one.</summary>
    public static T? FromJson<T>(string json)
        where T : class
    {
        try
        {
            return SystemJson.Deserialize<T>(json, s_compact);
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException)
        {
            return null;
        }
    }

    static void KeepOnlyFields(JsonTypeInfo type)
    {
        // The list is a snapshot, because removing from the collection while enumerating it would
        // throw.
        foreach (var property in type.Properties.Where(member => member.AttributeProvider is not FieldInfo).ToList())
            type.Properties.Remove(property);
    }
}
