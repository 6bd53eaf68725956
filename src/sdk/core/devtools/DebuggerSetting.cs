namespace VLCore.Debugging;

/// <summary>The logging switch of one system.</summary>
public sealed class DebuggerSetting(SharedSystems.Systems debugSystem, bool isEnabled)
{
    public SharedSystems.Systems DebugSystem { get; } = debugSystem;
    public bool IsEnabled { get; set; } = isEnabled;
    public string SystemName => DebugSystem.ToString();

    public DebuggerSetting Clone() => new(DebugSystem, IsEnabled);
}
