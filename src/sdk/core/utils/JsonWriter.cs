/*
 * Walks a value recursively and appends its JSON to one string builder. WriteValue sends texts,
 * dictionaries and lists to their own methods and the rest to Scalar. A false from any level stops
 * the walk, and Write then gives null rather than the partial text. The builder is never cleared,
 * so each instance serves a single Write.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace VLCore.Utils;

/// <summary>The writer behind both JSON classes; whatever it writes, <see cref="JsonReader"/> reads.</summary>
sealed class JsonWriter(bool allowsAnyKey)
{
    const int INITIAL_CAPACITY = 2000;
    const int INDENT = 3;

    readonly StringBuilder m_text = new(INITIAL_CAPACITY);

    public static bool IsNumeric(object? value) => AsNumber(value) is not null;

    public string? Write(object? value, bool pretty) => WriteValue(value, pretty, 0) ? m_text.ToString() : null;

    /// <summary>
    /// Anything but a float is judged by its text, so the string "12" counts as numeric, while null
    /// becomes an empty text and does not.
    /// </summary>
    static double? AsNumber(object? value) =>
        value is float single ? single
        : double.TryParse(TextOf(value), CultureInfo.InvariantCulture, out var number) ? number
        : null;

    static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>
    /// Integers within the range of long are written exactly, because G15 would round them past 15
    /// digits. A larger ulong goes through double and gets a capital E, which the reader accepts in
    /// both modes.
    /// </summary>
    static string? Scalar(object? value) =>
        value switch
        {
            null => "null",
            bool flag => flag ? "true" : "false",
            int or long or ulong and <= (ulong)long.MaxValue => TextOf(value),
            _ => AsNumber(value) switch
            {
                null => null,
                { } number when double.IsFinite(number) => number.ToString("G15", CultureInfo.InvariantCulture),
                // JSON has no word for NaN or infinity, and one such value must not cost the whole document.
                _ => "null",
            },
        };

    bool WriteValue(object? value, bool pretty, int depth)
    {
        switch (value)
        {
            case string text:
                WriteString(text);
                return true;
            // Must come before the list case: Table is an ordered dictionary, which also
            // implements IList, and would otherwise be written as an array. The depth limit is the
            // reader's own, and it also ends a structure that contains itself.
            case IDictionary table:
                return depth < JsonReader.MAX_DEPTH && WriteObject(table, pretty, depth);
            case IList list:
                return depth < JsonReader.MAX_DEPTH && WriteArray(list, depth);
            default:
                var scalar = Scalar(value);
                m_text.Append(scalar);
                return scalar is not null;
        }
    }

    bool WriteObject(IDictionary table, bool pretty, int depth)
    {
        var keys = table.Keys.Cast<object>();
        // Pretty text is sorted by key, while compact text keeps the table's own order.
        if (pretty)
            keys = keys.OrderBy(TextOf, StringComparer.InvariantCulture);

        m_text.Append(pretty ? "{\n" : "{");
        foreach (var (index, key) in keys.Index())
        {
            if (key is not string && !allowsAnyKey)
                return false;
            if (index > 0)
                m_text.Append(pretty ? ",\n" : ", ");
            if (pretty)
                m_text.Append(' ', INDENT * (depth + 1));
            WriteString(TextOf(key));
            m_text.Append(pretty ? ": " : ":");
            if (!WriteValue(table[key], pretty, depth + 1))
                return false;
        }
        if (pretty)
            m_text.Append('\n').Append(' ', INDENT * depth);
        m_text.Append('}');
        return true;
    }

    bool WriteArray(IList list, int depth)
    {
        m_text.Append('[');
        for (var i = 0; i < list.Count; i++)
        {
            if (i > 0)
                m_text.Append(", ");
            // Everything inside a list is written compactly, so a table there stays on one line
            // with its keys unsorted, even in a pretty document.
            if (!WriteValue(list[i], pretty: false, depth + 1))
                return false;
        }
        m_text.Append(']');
        return true;
    }

    void WriteString(string text)
    {
        m_text.Append('"');
        foreach (var character in text)
        {
            if ("\"\\\b\f\n\r\t".IndexOf(character) is >= 0 and var escape)
                m_text.Append('\\').Append("\"\\bfnrt"[escape]);
            else if (character is >= ' ' and <= '~')
                m_text.Append(character);
            else
                m_text.Append($"\\u{(int)character:x4}");
        }
        m_text.Append('"');
    }
}
