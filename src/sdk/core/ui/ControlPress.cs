namespace VLCore.UI;

/// <summary>The moment at which a press deserves a click or a buzz.</summary>
static class ControlPress
{
    public static bool JustBegan(string exceptTag) =>
        Pointer.WasPressed
        && UiInput.Selected is { } control
        && control.Find<Selectable>() is not null
        && control.Tag != exceptTag;
}
