namespace VLCore.UI;

/// <summary>An area that takes presses and draws nothing.</summary>
public sealed class NonDrawingGraphic : Graphic;
