/*
 * Splits an address at its first "://" and the next "?" into a message, or gives null without a
 * "://".
 */
using System.Web;

namespace Frostivo.Engine;

/// <summary>What a page tells its host, in the form "scheme://path?name=value".</summary>
public sealed record WebMessage(string Scheme, string Path, IReadOnlyDictionary<string, string> Arguments)
{
    public static WebMessage? Parse(string address)
    {
        if (address.Split("://", 2) is not [var scheme, var rest])
            return null;
        var parts = rest.Split('?', 2);
        var query = HttpUtility.ParseQueryString(parts.ElementAtOrDefault(1) ?? "");
        // A part without "=" has a null key and is dropped; a repeated name comes once, so
        // "a=1&a=2" gives "1,2".
        var arguments = query.AllKeys.OfType<string>().ToDictionary(name => name, name => query[name] ?? "");
        return new WebMessage(scheme, parts[0].TrimEnd('/'), arguments);
    }
}
