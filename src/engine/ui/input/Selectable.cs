namespace Frostivo.Engine;

/// <summary>A control that is selected from a press on it until a press elsewhere.</summary>
public class Selectable : UiComponent, IPressHandler
{
    public bool IsInteractable { get; set; } = true;

    public bool IsPressed { get; private set; }

    /// <summary>Whether it is running, and neither it nor a group above it is switched off.</summary>
    public bool CanInteract
    {
        get
        {
            for (var node = Owner; node is not null; node = node.Parent)
            {
                if (node.Find<UiGroup>() is { IsEnabled: true, IsInteractable: false })
                    return false;
            }
            return IsRunning && IsInteractable;
        }
    }

    public virtual void OnPointerDown()
    {
        IsPressed = CanInteract;
        if (IsPressed)
            UiInput.Selected = Owner;
    }

    public virtual void OnPointerUp() => IsPressed = false;

    public virtual void OnClick() { }

    protected internal override void OnDisable() => IsPressed = false;
}
