namespace Frostivo.Engine;

/// <summary>The port to the user's browser and mail program.</summary>
public interface ILinkOpener
{
    bool Open(Uri link);
}

/// <summary>The one way out of the game for a link, wherever its text came from.</summary>
public static class Opener
{
    /// <summary>Opens an http, https or mailto link, and tells whether it did.</summary>
    public static bool Open(string? link)
    {
        if (Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto")
            return Host.Port<ILinkOpener>().Open(uri);

        Log.Warning($"Not opening '{link}': it is no web or mail link.");
        return false;
    }
}
