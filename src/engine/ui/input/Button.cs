namespace Frostivo.Engine;

/// <summary>A control that acts when a press on it is released.</summary>
public class Button : Selectable
{
    public Button() { }

    public Button(Action? clicked) => Clicked = clicked;

    public event Action? Clicked;

    public override void OnClick()
    {
        if (CanInteract)
            Clicked?.Invoke();
    }
}
