/*
 * Parses by recursive descent over a span that shrinks from the front: each step cuts what it
 * consumed off m_rest, so the methods must run in the order of the text. ReadValue picks a reader
 * by the next character, and the object and array readers call it again one level deeper. A null
 * from any of those readers means failure and unwinds the whole parse, which is why the JSON word
 * null is taken before them.
 */
using System.Globalization;
using System.Text;

namespace VLCore.Utils;

/// <summary>The forgiving parser behind both JSON classes: commas are optional, and text after the value is ignored.</summary>
ref struct JsonReader(ReadOnlySpan<char> text, bool allowsBareLowerExponent)
{
    /// <summary>Far beyond any real document, and far short of the end of the stack.</summary>
    public const int MAX_DEPTH = 256;

    const string WHITESPACE = " \t\n\r";
    const string NUMBER_CHARACTERS = "0123456789+-.eE";

    ReadOnlySpan<char> m_rest = text;

    public bool TryRead(out object? value) => ReadValue(0, out value);

    bool ReadValue(int depth, out object? value)
    {
        value = null;
        if (Take("null"))
            return true;

        // At the depth limit a bracket falls through to the last case, so deeper nesting fails
        // like malformed text instead of overflowing the stack.
        value = Peek() switch
        {
            '{' when depth < MAX_DEPTH => ReadObject(depth + 1),
            '[' when depth < MAX_DEPTH => ReadArray(depth + 1),
            '"' => ReadString(),
            '-' or (>= '0' and <= '9') => ReadNumber(),
            't' when Take("true") => true,
            'f' when Take("false") => false,
            _ => null,
        };
        // A JSON false is a boxed bool here, not null, and so still counts as read.
        return value is not null;
    }

    Table? ReadObject(int depth)
    {
        Take("{");
        var table = new Table();
        while (!TakeEnd("}"))
        {
            // StartsToken also makes sure that a character is left, since ReadString cuts one off
            // unseen and would throw at the end of the text.
            if (!StartsToken() || ReadString() is not { } name || !Take(":") || !ReadValue(depth, out var value))
                return null;
            // A repeated key overwrites the earlier value but keeps its place in the order.
            table[name] = value;
        }
        return table;
    }

    List<object?>? ReadArray(int depth)
    {
        Take("[");
        var list = new List<object?>();
        while (!TakeEnd("]"))
        {
            if (!ReadValue(depth, out var value))
                return null;
            list.Add(value);
        }
        return list;
    }

    /// <summary>Whatever character comes first counts as the opening quote.</summary>
    string? ReadString()
    {
        var builder = new StringBuilder();
        m_rest = m_rest[1..];
        while (m_rest.IndexOfAny('"', '\\') is >= 0 and var stop)
        {
            var isEnd = m_rest[stop] == '"';
            builder.Append(m_rest[..stop]);
            m_rest = m_rest[(stop + 1)..];
            if (isEnd)
                return builder.ToString();
            if (!ReadEscape(builder))
                break;
        }
        return null;
    }

    bool ReadEscape(StringBuilder builder)
    {
        if (m_rest.IsEmpty)
            return false;
        var letter = m_rest[0];
        m_rest = m_rest[1..];
        if (letter == 'u')
            return ReadCodeUnit(builder);

        // The two texts match by index: n is at 5 in the first, and a line feed at 5 in the
        // second. An unknown letter is dropped along with its backslash.
        if ("\"\\/bfnrt".IndexOf(letter) is >= 0 and var known)
            builder.Append("\"\\/\b\f\n\r\t"[known]);
        return true;
    }

    // The halves of a surrogate pair join up by themselves, and a lone one reads back as the writer gave it.
    bool ReadCodeUnit(StringBuilder builder)
    {
        if (m_rest.Length < 4 || !ushort.TryParse(m_rest[..4], NumberStyles.AllowHexSpecifier, null, out var unit))
            return false;
        builder.Append((char)unit);
        m_rest = m_rest[4..];
        return true;
    }

    object? ReadNumber()
    {
        // The run's length is what trimming removes: "12, 3" trims to ", 3", which leaves "12" as
        // the run.
        var run = m_rest[..^m_rest.TrimStart(NUMBER_CHARACTERS).Length];
        m_rest = m_rest[run.Length..];
        // Without the flag, 1e5 goes to the integer parser and fails, while 1.5e3 still passes
        // because of its point.
        var isFraction = run.ContainsAny('.', 'E') || (allowsBareLowerExponent && run.Contains('e'));
        return isFraction ? ParseFraction(run) : ParseInteger(run);
    }

    /// <summary>
    /// 1e39 is infinite as a float and so is read as a double; 1e400 is infinite even there and is
    /// clamped to the largest double.
    /// </summary>
    static object? ParseFraction(ReadOnlySpan<char> run)
    {
        const NumberStyles STYLE = NumberStyles.Float | NumberStyles.AllowTrailingSign;
        if (float.TryParse(run, STYLE, CultureInfo.InvariantCulture, out var narrow) && float.IsFinite(narrow))
            return narrow;
        // The writer takes doubles, so one beyond the range of a float has to read back.
        return double.TryParse(run, STYLE, CultureInfo.InvariantCulture, out var wide)
            ? Math.Clamp(wide, double.MinValue, double.MaxValue)
            : null;
    }

    static object? ParseInteger(ReadOnlySpan<char> run)
    {
        if (!long.TryParse(run, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            return null;
        // Eleven characters hold a sign and ten digits. The length test must come first, as
        // Math.Abs throws for long.MinValue. The cast to object lets the int be boxed as an int;
        // without it both arms would become long.
        return run.Length <= 11 && Math.Abs(number) <= int.MaxValue ? (int)number : (object)number;
    }

    bool StartsToken() =>
        Peek() is '"' or '{' or '[' or ']' or ':' or '-' or (>= '0' and <= '9')
        || m_rest.StartsWith("true")
        || m_rest.StartsWith("false")
        || m_rest.StartsWith("null");

    bool TakeEnd(string bracket)
    {
        // Trimming commas along with whitespace is what makes them optional, and lets a trailing
        // one pass.
        m_rest = m_rest.TrimStart(WHITESPACE + ",");
        return Take(bracket);
    }

    bool Take(string token)
    {
        // Called only to trim leading whitespace; its result is not needed.
        Peek();
        if (!m_rest.StartsWith(token))
            return false;
        m_rest = m_rest[token.Length..];
        return true;
    }

    char? Peek()
    {
        m_rest = m_rest.TrimStart(WHITESPACE);
        return m_rest.IsEmpty ? null : m_rest[0];
    }
}
