using static SDL.SDL3;

namespace Frostivo.Desktop;

/// <summary>Hands a link to the user's browser or mail program, with no shell between.</summary>
sealed class SystemLinkOpener : ILinkOpener
{
    public bool Open(Uri link)
    {
        if (SDL_OpenURL(link.AbsoluteUri))
            return true;
        Log.Error($"Could not open a {link.Scheme} link: {SDL_GetError()}");
        return false;
    }
}
