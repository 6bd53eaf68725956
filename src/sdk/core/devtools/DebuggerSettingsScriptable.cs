namespace VLCore.Debugging;

/// <summary>The logging switches of all systems.</summary>
public sealed class DebuggerSettingsScriptable(List<DebuggerSetting> debuggerSettings)
{
    public const string SCRIPTABLE_RESOURCES_PATH = "DebuggerSettings/DebuggerSettings";
    public const bool DEFAULT_SYSTEM_VALUE = false;

    public DebuggerSettingsScriptable()
        : this([
            .. Enum.GetValues<SharedSystems.Systems>()
                .Select(system => new DebuggerSetting(system, DEFAULT_SYSTEM_VALUE))
                .OrderBy(setting => setting.SystemName, StringComparer.InvariantCulture),
        ]) { }

    public List<DebuggerSetting> DebuggerSettings { get; } = debuggerSettings;
    public bool DebugConsoleEnabled { get; init; } = true;

    public void SetAllEnabled(bool value) => DebuggerSettings.ForEach(setting => setting.IsEnabled = value);
}
