namespace Frostivo.Engine;

/// <summary>A rectangle of UI that can be drawn and pressed.</summary>
public abstract class Graphic : UiComponent
{
    public Colour Colour { get; set; } = Colour.White;

    public float Alpha
    {
        get => Colour.A;
        set => Colour = Colour with { A = value };
    }

    /// <summary>Whether a press stops here, however faint the graphic is, and goes to the handlers on or above it.</summary>
    public bool TakesPresses { get; set; } = true;

    /// <summary>Adds its triangles, in the object's own space; by default there are none.</summary>
    protected internal virtual void Draw(UiDrawList list) { }
}
