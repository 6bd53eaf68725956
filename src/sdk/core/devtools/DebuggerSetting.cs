/*
 * Ties one system, fixed at construction, to a switch that can be flipped later; Clone copies both
 * values into a new object, so flipping the copy leaves this one as it was.
 */
namespace VLCore.Debugging;

/// <summary>The logging switch of one system.</summary>
public sealed class DebuggerSetting(SharedSystems.Systems debugSystem, bool isEnabled)
{
    readonly SharedSystems.Systems m_debugSystem = debugSystem;
    bool m_isEnabled = isEnabled;

    public SharedSystems.Systems DebugSystem => m_debugSystem;

    public bool IsEnabled
    {
        get => m_isEnabled;
        set => m_isEnabled = value;
    }

    public string SystemName => DebugSystem.ToString();

    public DebuggerSetting Clone() => new(DebugSystem, IsEnabled);
}
