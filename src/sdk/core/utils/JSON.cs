using System.Text;
using VLCore.Utils;

/// <summary>The backend's JSON: like <see cref="JsonSerializer"/>, but it reads 1e5, takes any key and is always compact.</summary>
public static class JSON
{
    public static object? JsonDecode(string? json) => JsonDecode(json, out _);

    public static object? JsonDecode(byte[] json) => JsonDecode(Encoding.ASCII.GetString(json));

    public static object? JsonDecode(string? json, out bool success)
    {
        success = new JsonReader(json, allowsBareLowerExponent: true).TryRead(out var value);
        return value;
    }

    public static string? JsonEncode(object? value) => new JsonWriter(allowsAnyKey: true).Write(value, pretty: false);

    public static bool IsNumeric(object? value) => JsonWriter.IsNumeric(value);
}
