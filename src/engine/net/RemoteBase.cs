namespace Frostivo.Engine;

/// <summary>A server that the host provides to stand for every one of the game's own addresses.</summary>
public sealed record RemoteBase(Uri Address)
{
    const string OWN_DOMAIN = ".example.com";

    /// <summary>Moves one of our addresses below the host's base, if it has one; any other stays as it is.</summary>
    public static string Resolve(string url)
    {
        if (Host.OptionalPort<RemoteBase>() is not { Address: var address })
            return url;

        var root = address.GetLeftPart(UriPartial.Path).TrimEnd('/');
        var isOurs =
            Uri.TryCreate(url, UriKind.Absolute, out var uri)
            && ("." + uri.Host).EndsWith(OWN_DOMAIN, StringComparison.Ordinal);
        return isOurs && !url.StartsWith(root + "/", StringComparison.Ordinal) ? root + uri!.PathAndQuery : url;
    }
}
