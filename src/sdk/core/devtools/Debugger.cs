using System.Collections;

namespace VLCore.Debugging;

/// <summary>The SDK's developer log, which is silent in the shipped game: its calls are accepted and leave no trace.</summary>
public static class Debugger
{
    public const string WHITE = "C0C0C0FF";
    public const string GREEN = "00FF00FF";
    public const string BLUE = "00FFFFFF";
    public const string YELLOW = "FFFF00FF";
    public const string RED = "FF0000FF";
    public const string BLACK = "000000FF";

    // The log file, the switch for the on-screen console and the colour markup of a line, none of which the silent
    // log of the shipped game ever uses.
    public const string SAVE_FILE = "wendrel_log.txt";
    public const string PREVIOUS_SAVE_FILE = "previous_wendrel_log.txt";
    public const string PREFS_IM_GUI_ON = "IM_GUI_ON";
    public const string DEBUG_STRING_WITH_COLOUR = "<color=#{0}>{1}</color>";

    static readonly HashSet<string> s_ignoreDebug = [];

    /// <summary>How serious a line is.</summary>
    public enum Severity
    {
        MESSAGE = 1,
        WARNING = 16,
        ERROR = 256,
    }

    /// <summary>The colour of a line.</summary>
    public enum Colour
    {
        WHITE,
        RED,
        BLUE,
        GREEN,
        YELLOW,
        BLACK,
    }

    /// <summary>The switches that <see cref="Init"/> found, if the game ships any.</summary>
    public static DebuggerSettingsScriptable? Settings { get; private set; }

    public static void Init(Type gameSystems) =>
        Settings = Resources.Load<DebuggerSettingsScriptable>(DebuggerSettingsScriptable.SCRIPTABLE_RESOURCES_PATH);

    public static void Log(
        string text,
        Severity severity,
        object? context,
        SharedSystems.Systems system,
        Colour colour
    ) { }

    public static void Log(
        string text,
        SharedSystems.Systems system,
        Colour colour = default,
        object? context = null
    ) { }

    public static void Warning(string text, SharedSystems.Systems system) { }

    public static void Error(string text, SharedSystems.Systems system) { }

    public static void Assert(bool condition, string message) { }

    public static void LogHashtableAsJson(IDictionary table) { }

    public static void PrintHashTableAsServerObject(IDictionary table) { }

    public static void PrintDictionaryAsServerObject(Dictionary<string, object?> dictionary) { }

    public static void PrintHashTableKeys(IDictionary table) { }

    public static void SetLoggingEnabled(SharedSystems.Systems system, bool enabled) { }

    public static void SetLoggingLevel(Severity level) { }

    public static void EnableAllSystems(bool enabled) { }

    public static void EnableDebugPopups(bool enabled) { }

    public static void CloseFileStream() { }

    public static void IgnoreStackTrace(string stackTrace) => s_ignoreDebug.Add(stackTrace);

    public static string GetColour(Colour colour) =>
        colour switch
        {
            Colour.RED => RED,
            Colour.BLUE => BLUE,
            Colour.GREEN => GREEN,
            Colour.YELLOW => YELLOW,
            Colour.BLACK => BLACK,
            _ => WHITE,
        };

    /// <summary>Each level doubles the indent and adds one: 0, 1, 3, 7 tabs, up to a limit that memory can bear.</summary>
    public static string GetTabs(int level) => new('\t', (1 << Math.Clamp(level, 0, 12)) - 1);

    public static string ServerObjectAsString(IDictionary hashtable, int level = 0) =>
        ServerObjectText.Of(hashtable, level);

    /// <summary>A loggable system that a game adds to the SDK's.</summary>
    public sealed record System(string name, bool enableLogging);
}
