using SDL;
using static SDL.SDL3;

namespace Frostivo.Desktop;

/// <summary>A message for a player who started the game from a desktop, where nobody reads what it writes to stderr.</summary>
static unsafe class ErrorBox
{
    // Some systems' boxes break lines only where the text does, and a path makes the line long.
    const int LINE_LENGTH = 64;

    /// <summary>Waits until the player has closed it; where it can't be shown, such as with no display, returns at once.</summary>
    /// <returns>Whether it was shown.</returns>
    public static bool TryShow(string message)
    {
        try
        {
            GlWindow.ChooseVideoDriver();
            return SDL_ShowSimpleMessageBox(
                SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR,
                App.PRODUCT_NAME,
                Wrapped(message),
                null
            );
        }
        // The message has gone to stderr already; a machine without the library is no reason to fail harder.
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    static string Wrapped(string text)
    {
        List<string> lines = [""];
        foreach (var word in text.Split(' '))
        {
            if (lines[^1].Length == 0)
                lines[^1] = word;
            else if (lines[^1].Length + 1 + word.Length <= LINE_LENGTH)
                lines[^1] += " " + word;
            else
                lines.Add(word);
        }
        return string.Join('\n', lines);
    }
}
