using System.Text;

namespace VLCore.Utils;

/// <summary>JSON for saves, texts and analytics, as tables, lists, texts, ints, longs, floats and bools.</summary>
/// <remarks>Malformed input decodes to null, and a value that JSON can't hold encodes to null.</remarks>
public static class JsonSerializer
{
    public static object? JsonDecode(string? json) => JsonDecode(json, out _);

    public static object? JsonDecode(byte[] json) => JsonDecode(Encoding.ASCII.GetString(json));

    public static object? JsonDecode(string? json, out bool success)
    {
        success = new JsonReader(json, allowsBareLowerExponent: false).TryRead(out var value);
        return value;
    }

    public static string? JsonEncode(object? value, bool isPretty = false) =>
        new JsonWriter(allowsAnyKey: false).Write(value, isPretty);

    public static bool IsNumeric(object? value) => JsonWriter.IsNumeric(value);
}
