namespace Frostivo.Engine;

/// <summary>A component that works within its object's rectangle.</summary>
public abstract class UiComponent : Component
{
    /// <summary>The object's rectangle; one that has none gets one that covers its parent.</summary>
    public UiRect UiRect => field ??= Owner.Find<UiRect>() ?? Owner.Add(UiRect.Stretched());

    /// <summary>Sizes this object and places its children, once those have had their own turn.</summary>
    internal virtual void Arrange() { }
}
