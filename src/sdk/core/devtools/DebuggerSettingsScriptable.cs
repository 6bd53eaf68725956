/*
 * Holds a list of logging switches and a flag for the debug console. The parameterless constructor
 * builds a switch for each declared system, the other takes a ready list, and SetAllEnabled works
 * on whichever list the object got.
 */
namespace VLCore.Debugging;

/// <summary>The logging switches of all systems.</summary>
public sealed class DebuggerSettingsScriptable(List<DebuggerSetting> debuggerSettings)
{
    // Where the asset sits in the project's files; the game loads it by its resource path alone.
    public const string SCRIPTABLE_PATH = "Assets/Resources/DebuggerSettings";
    public const string SCRIPTABLE_FILENAME = "DebuggerSettings.asset";
    public const string SCRIPTABLE_FULL_PATH = SCRIPTABLE_PATH + "/" + SCRIPTABLE_FILENAME;
    public const string SCRIPTABLE_RESOURCES_PATH = "DebuggerSettings/DebuggerSettings";
    public const bool DEFAULT_SYSTEM_VALUE = false;

    readonly List<DebuggerSetting> m_debuggerSettings = debuggerSettings;
    readonly bool m_debugConsoleEnabled = true;

    /// <summary>
    /// Starts each switch at DEFAULT_SYSTEM_VALUE and sorts by name with invariant rules, so the
    /// order follows neither the enum's numbers nor the language of the machine.
    /// </summary>
    public DebuggerSettingsScriptable()
        : this([
            .. Enum.GetValues<SharedSystems.Systems>()
                .Select(system => new DebuggerSetting(system, DEFAULT_SYSTEM_VALUE))
                .OrderBy(setting => setting.SystemName, StringComparer.InvariantCulture),
        ]) { }

    public List<DebuggerSetting> DebuggerSettings => m_debuggerSettings;

    public bool DebugConsoleEnabled
    {
        get => m_debugConsoleEnabled;
        init => m_debugConsoleEnabled = value;
    }

    /// <summary>
    /// Changes the setting objects in place, so code that already holds one of them sees the new
    /// value.
    /// </summary>
    public void SetAllEnabled(bool value) => DebuggerSettings.ForEach(setting => setting.IsEnabled = value);
}
