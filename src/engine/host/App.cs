namespace Frostivo.Engine;

/// <summary>The running program as a whole.</summary>
public static class App
{
    public const string PRODUCT_NAME = "Frostivo";

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    public static bool HasFocus { get; internal set; }

    /// <summary>Keeps frames running while the program is out of focus; losing focus is still the pause signal.</summary>
    public static bool RunInBackground { get; set; }

    /// <summary>Set when the game wants to end; the host ends it after the frame.</summary>
    public static bool IsQuitRequested { get; private set; }

    public static void Quit() => IsQuitRequested = true;
}
