/*
 * Turns a ScreenID into a prefab path and has the ScreenManager push, replace or pop screens with
 * it. The enum's values index the path table, so the two lists must keep the same order and
 * length: START_SCREEN is 1 and finds the start screen's path.
 */
using VLUserInterface;

/// <summary>The game's full screens, by name.</summary>
public static class GameScreenManager
{
    static readonly string[] s_paths =
    [
        "NONE",
        "Prefabs/Screens/StartScreen",
        "Prefabs/Screens/GameScreen",
        "Prefabs/Screens/LevelCompleteScreen",
        "Prefabs/Screens/GameOverScreenn",
        "Prefabs/Screens/LevelSelectScreen",
    ];

    /// <summary>A place in the table of screens.</summary>
    public enum ScreenID
    {
        NONE,
        START_SCREEN,
        GAMEPLAY_SCREEN,
        LEVEL_COMPLETE,
        GAME_OVER,
        LEVEL_SELECT,
    }

    /// <summary>
    /// NONE gives the text "NONE", which is no prefab path, and a value beyond the table throws.
    /// </summary>
    public static string GetScreenDir(ScreenID screen) => s_paths[(int)screen];

    public static Screen PushScreen(ScreenID screen, bool pushBehind = false) =>
        ScreenManager.Instance.PushScreen(GetScreenDir(screen), pushBehind);

    public static Screen ReplaceScreen(ScreenID screen, bool pushBehind = false) =>
        ScreenManager.Instance.ReplaceScreen(GetScreenDir(screen), pushBehind);

    public static void PopScreen() => ScreenManager.Instance.PopScreen();
}
