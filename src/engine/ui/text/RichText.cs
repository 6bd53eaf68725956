/*
 * Turns a string into letters that each carry their own style, in one pass from left to right.
 * Parse offers what stands between angle brackets to Apply, which changes the running style or
 * refuses, in which case the characters stay in the text. Opening a tag saves the style around it
 * on a stack, and closing one brings that back.
 */
using System.Globalization;

namespace Frostivo.Engine;

/// <summary>How a stretch of text differs from its label.</summary>
readonly record struct TextStyle(Colour? Colour, float Scale, bool IsUnderlined);

/// <summary>A character with its style and, once it is laid out, the left end of its baseline.</summary>
record struct Letter(char Character, TextStyle Style, Vector2 Position = default);

/// <summary>Reads the tags color=#RRGGBB(AA), size=N% and u, drops b and i, and leaves all else as text.</summary>
static class RichText
{
    /// <summary>
    /// Shared by all calls and emptied at the start of each, so a tag left open does not reach the
    /// next text, and two parses must not overlap.
    /// </summary>
    static readonly Stack<TextStyle> s_outer = [];

    public static void Parse(ReadOnlySpan<char> text, bool readsTags, List<Letter> letters)
    {
        letters.Clear();
        s_outer.Clear();
        var style = new TextStyle(null, 1, false);
        for (var i = 0; i < text.Length; i++)
        {
            // The distance from '<' to '>'. For "<u>" it is 2: the tag is the one character
            // between, and skipping 2 lands on '>', which the loop then steps over.
            var length = readsTags && text[i] == '<' ? text[i..].IndexOf('>') : -1;
            if (length > 0 && Apply(text[(i + 1)..(i + length)], ref style))
                i += length;
            else
                letters.Add(new Letter(text[i], style));
        }
    }

    static bool Apply(ReadOnlySpan<char> tag, ref TextStyle style)
    {
        // The name is not compared with the tag that was opened: the latest style saved comes
        // back, and with none saved the tag is just dropped.
        if (tag is "/color" or "/size" or "/u" or "/b" or "/i")
        {
            if (s_outer.TryPop(out var outer))
                style = outer;
            return true;
        }
        if (Open(tag, style) is not { } inner)
            return false;
        s_outer.Push(style);
        style = inner;
        return true;
    }

    static TextStyle? Open(ReadOnlySpan<char> tag, TextStyle style)
    {
        const string COLOUR = "color=#";
        const string SIZE = "size=";
        // The unchanged style is still pushed by Apply, so that the closing tag has its own entry
        // to pop.
        if (tag is "b" or "i")
            return style;
        if (tag is "u")
            return style with { IsUnderlined = true };
        if (tag.StartsWith(COLOUR) && ParseColour(tag[COLOUR.Length..]) is { } colour)
            return style with { Colour = colour };
        // A byte limits this to whole numbers from 0 to 255. The scale replaces an outer one
        // instead of multiplying it: 50% within 200% gives 0.5.
        if (tag.StartsWith(SIZE) && tag[^1] == '%' && byte.TryParse(tag[SIZE.Length..^1], out var percent))
            return style with { Scale = percent / 100f };
        return null;
    }

    /// <summary>
    /// With eight digits the last two are the opacity: FF000080 gives the colour FF0000 and 128 /
    /// 255, about 0.5.
    /// </summary>
    static Colour? ParseColour(ReadOnlySpan<char> hex) =>
        hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.HexNumber, null, out var bits) ? null
        : hex.Length == 6 ? Colour.Hex(bits)
        : Colour.Hex(bits >> 8, (bits & 0xFF) / 255f);
}
