namespace Frostivo.Engine;

/// <summary>Clips the drawing and the presses of all UI on and below its object to its rectangle.</summary>
public sealed class UiMask : UiComponent;
