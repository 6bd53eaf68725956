/*
 * Turns nested tables into text by recursion. Of writes the braces and passes each key to Member,
 * which returns to Of for a nested table and goes through Elements for a list. Each nested table
 * raises the level by one, and Debugger.GetTabs turns that level into tabs.
 */
using System.Collections;
using System.Globalization;
using VLCore.Utils;

namespace VLCore.Debugging;

/// <summary>Prints a table as indented lines for people to read; it is not JSON.</summary>
static class ServerObjectText
{
    public static string Of(IDictionary table, int level)
    {
        var tabs = Debugger.GetTabs(level);
        // Keys must be strings: the cast throws on any other, though only when Join below walks
        // this lazy query.
        var members = table.Keys.Cast<string>().Select(key => Member(key, table[key], level));
        return $"\n{tabs}{{{string.Join(',', members)}\n{tabs}}}";
    }

    static string Member(string key, object? value, int level)
    {
        // Members sit one tab deeper than their braces: at level 1 GetTabs gives one tab, so they
        // get two, and a table nested in them opens at level 2 with three.
        var indent = $"\n\t{Debugger.GetTabs(level)}";
        return value switch
        {
            null => $"{indent}\"{key}\" : null",
            string text => $"{indent}\"{key}\" : \"{text}\"",
            Table table => $"{indent}\"{key}\" : {Of(table, level + 1)}",
            Dictionary<string, object?> dictionary => Of(dictionary, level + 1),
            Table[] or string[] or List<object?> => $"{indent}\"{key}\": [{Elements((IList)value, level)}{indent}]",
            _ => $"{indent}\"{key}\" : {TextOf(value)}",
        };
    }

    static string Elements(IList list, int level)
    {
        var indent = $"\n\t\t{Debugger.GetTabs(level)}";
        // The string[] case must stay first: it makes a null in a string array print as an empty
        // pair of quotes, while a null in another list prints as null.
        var pieces = list.Cast<object?>()
            .Select(element =>
                element switch
                {
                    _ when list is string[] => $"{indent}\"{element}\"",
                    null => $"{indent} null,",
                    IDictionary table => Of(table, level + 1),
                    _ => indent + TextOf(element),
                }
            );
        return string.Join(',', pieces);
    }

    /// <summary>
    /// The invariant culture keeps 1.5 from turning into 1,5 on a device set to another language.
    /// </summary>
    static string? TextOf(object value) => Convert.ToString(value, CultureInfo.InvariantCulture);
}
