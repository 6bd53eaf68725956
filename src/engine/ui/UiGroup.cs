namespace Frostivo.Engine;

/// <summary>Fades or switches off all the UI on and below its object.</summary>
public sealed class UiGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>When false its buttons do nothing, though they still shield what lies behind them.</summary>
    public bool IsInteractable { get; set; } = true;

    /// <summary>When false presses pass straight through.</summary>
    public bool BlocksPresses { get; set; } = true;
}
