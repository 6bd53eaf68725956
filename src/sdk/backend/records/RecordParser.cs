using System.Collections;
using System.Globalization;
using VLCore.Utils;

namespace VLServer.Requests;

/// <summary>Turns decoded JSON into the values of a record's fields; null always means "leave it as it is".</summary>
static class RecordParser
{
    static readonly CultureInfo s_culture = CultureInfo.InvariantCulture;

    public static bool IsRecord(Type type) => type.IsSubclassOf(typeof(ServerObjectBase));

    /// <summary>A JSON list, and no JSON object, though a table can be indexed like a list too.</summary>
    static IList? AsList(object? value) => value is IList list and not IDictionary ? list : null;

    /// <summary>V for a dictionary from text to V, and null for any other type, a plain table included.</summary>
    public static Type? DictionaryValueType(Type type) =>
        type.IsGenericType && type.IsAssignableTo(typeof(IDictionary)) ? type.GenericTypeArguments[1] : null;

    /// <summary>Parses a value for a place of that type; a record or dictionary that is there already is filled in place.</summary>
    public static object? Parse(Type type, object? value, object? current, bool initEmptyArrays)
    {
        if (value is null)
            return null;
        if (DictionaryValueType(type) is not null)
            return ParseDictionary(type, value, current);
        if (type.IsArray)
            return ParseArray(type, AsList(value) ?? Array.Empty<object>(), initEmptyArrays);
        if (IsRecord(type))
            return ParseRecord(type, value, current);
        return type.IsInstanceOfType(value) ? value : Convert(type, value);
    }

    /// <summary>Converts between numbers and their texts.</summary>
    public static object? Convert(Type type, object? value) =>
        (Type.GetTypeCode(type), value) switch
        {
            (TypeCode.Int32, not int) when Whole(value) is long whole and >= int.MinValue and <= int.MaxValue =>
                (int)whole,
            (TypeCode.Int64, not long) => Whole(value),
            (TypeCode.Single, int or long) => System.Convert.ToSingle(value, s_culture),
            (TypeCode.Single, string text)
                when float.TryParse(text, s_culture, out var number) && float.IsFinite(number) => number,
            (TypeCode.String, int or long) => System.Convert.ToString(value, s_culture),
            (TypeCode.String, float number) => number.ToString("G7", s_culture),
            _ => (object?)null,
        };

    static long? Whole(object? value) =>
        value switch
        {
            int number => number,
            long number => number,
            float number when Math.Abs(number) < long.MaxValue => (long)Math.Round(number, MidpointRounding.ToEven),
            string text when long.TryParse(text, NumberStyles.Integer, s_culture, out var number) => number,
            _ => null,
        };

    static ServerObjectBase ParseRecord(Type type, object value, object? current)
    {
        var record = (ServerObjectBase)(current ?? Activator.CreateInstance(type)!);
        record.ParseResponse(value as Table ?? [], populateNow: true);
        return record;
    }

    static Array? ParseArray(Type type, IList list, bool initEmptyArrays)
    {
        if (list.Count == 0 && !initEmptyArrays)
            return null;
        var elementType = type.GetElementType()!;
        var array = Array.CreateInstance(elementType, list.Count);
        for (var i = 0; i < list.Count; i++)
        {
            if (!elementType.IsArray || AsList(list[i]) is not null)
                array.SetValue(Parse(elementType, list[i], current: null, initEmptyArrays), i);
        }
        return array;
    }

    static IDictionary ParseDictionary(Type type, object value, object? current)
    {
        var dictionary = (IDictionary)(current ?? Activator.CreateInstance(type)!);
        foreach (var (key, entry) in value as Table ?? [])
        {
            var existing = dictionary.Contains(key) ? dictionary[key] : null;
            var valueType = DictionaryValueType(type)!;
            var isCollection = valueType.IsArray || DictionaryValueType(valueType) is not null;
            // A collection is stored, empty, even for a null.
            if (Parse(valueType, entry ?? (isCollection ? "" : null), existing, initEmptyArrays: true) is { } parsed)
                dictionary[key] = parsed;
        }
        return dictionary;
    }
}
