namespace Frostivo.Engine.Headless;

// What a player would see and could press.
public partial class HeadlessHost
{
    /// <summary>The texts that are drawn, back to front and without their tags, even if a pop-up lies over them.</summary>
    public IReadOnlyList<string> VisibleTexts =>
        [.. VisibleGraphics().OfType<Label>().Select(label => label.PlainText).Where(text => text.Length > 0)];

    /// <summary>The buttons that can be seen, are switched on and have nothing over their centre.</summary>
    public IReadOnlyList<Button> PressableButtons =>
        [
            .. VisibleGraphics()
                .Select(graphic => graphic.Owner.FindInParents<Button>())
                .OfType<Button>()
                .Distinct()
                .Where(button => button.CanInteract && UiInput.PressTarget(CentreOf(button)) == button.Owner),
        ];

    public bool Shows(string text) => VisibleTexts.Any(shown => shown.Contains(text));

    /// <param name="name">The name of the button's object, or the end of its path, such as "Card/Close".</param>
    public bool CanPress(string name) => FindPressable(name) is not null;

    /// <summary>Clicks the centre of a button with the pointer, and throws if a player couldn't.</summary>
    /// <inheritdoc cref="CanPress"/>
    public void Press(string name) =>
        Press(
            FindPressable(name)
                ?? throw new InvalidOperationException(
                    $"'{name}' is missing, hidden, switched off or covered. These can be pressed: "
                        + string.Join(", ", PressableButtons.Select(button => button.Owner.Name))
                )
        );

    public void Press(Button button) => Click(CentreOf(button));

    static Vector2 CentreOf(Button button) => button.UiRect.ScreenRect.Centre;

    static List<Graphic> VisibleGraphics()
    {
        UiTree.LayOut();
        return [.. UiTree.Flatten().ToArray().Where(entry => entry.IsVisible).Select(entry => entry.Graphic)];
    }

    Button? FindPressable(string name) =>
        PressableButtons.FirstOrDefault(button => $"/{button.Owner}".EndsWith($"/{name}", StringComparison.Ordinal));
}
