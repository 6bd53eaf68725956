using VLCore.Utils;

namespace VLUserInterface;

/// <summary>The stack of full screens, of which only the top one shows.</summary>
public sealed class ScreenManager : MonoSingleton<ScreenManager>
{
    readonly Stack<Screen> m_screenStack = [];
    readonly List<Screen> m_screensToDestory = [];
    Canvas? m_canvas;

    Canvas RootCanvas => m_canvas ?? throw new InvalidOperationException("The screens have no root canvas yet.");

    public static Template GetScreenModel(string path) =>
        Resources.Load<Template>(path)
        ?? throw new ArgumentException($"There is no template at '{path}'.", nameof(path));

    public void SetRootCanvas(Canvas canvas) => m_canvas = canvas;

    public Canvas? GetCanvas() => m_canvas;

    public Vector2 GetCanvasRefResolution() => RootCanvas.Root.ReferenceSize;

    public Vector2 GetCanvasResolution() => RootCanvas.Size;

    public Screen? GetCurrentScreen() => m_screenStack.TryPeek(out var top) ? top : null;

    /// <summary>The screens from the top down.</summary>
    public IReadOnlyCollection<Screen> GetScreenStack() => m_screenStack;

    public int GetScreenStackCount() => m_screenStack.Count;

    /// <param name="pushBehind">Whether the new screen takes the old one's place in the drawing order.</param>
    public Screen PushScreen(Template template, bool pushBehind = false) =>
        Show(template, static count => count, pushBehind);

    public Screen PushScreen(string path, bool pushBehind = false) => PushScreen(GetScreenModel(path), pushBehind);

    /// <inheritdoc cref="PushScreen(Template, bool)"/>
    public Screen ReplaceScreen(Template template, bool pushBehind = false) =>
        Show(template, static count => count - 1, pushBehind);

    public Screen ReplaceScreen(string path, bool pushBehind = false) =>
        ReplaceScreen(GetScreenModel(path), pushBehind);

    public Screen ReplaceAllScreens(Template template) => ReplaceScreenAtStackLevel(template, 0);

    public Screen ReplaceAllScreens(string path) => ReplaceAllScreens(GetScreenModel(path));

    /// <summary>Shows a screen above the lowest <paramref name="stackLevel"/> screens, and removes the rest.</summary>
    public Screen ReplaceScreenAtStackLevel(Template template, int stackLevel) =>
        Show(template, _ => stackLevel, pushBehind: false);

    public void ReplaceScreenAtStackLevel(string path, int stackLevel) =>
        ReplaceScreenAtStackLevel(GetScreenModel(path), stackLevel);

    public void PopScreen()
    {
        var previous = GetCurrentScreen();
        PopDownTo(m_screenStack.Count - 1);
        Swap(previous);
        if (GetCurrentScreen() is { IsDestroyed: false } uncovered)
            uncovered.Owner.IsActive = true;
    }

    protected override void Init() { }

    // The screens to keep are counted after the new one has woken, since its creation may use the stack too.
    Screen Show(Template template, Func<int, int> screensToKeep, bool pushBehind)
    {
        var screen = template.Instantiate(RootCanvas.Owner).Get<Screen>();
        var previous = GetCurrentScreen();
        if (pushBehind && previous.IsAlive())
            screen.Owner.SiblingIndex = previous.Owner.SiblingIndex;

        PopDownTo(screensToKeep(m_screenStack.Count));
        m_screenStack.Push(screen);
        Swap(previous);
        return screen;
    }

    void PopDownTo(int count)
    {
        while (m_screenStack.Count > count && m_screenStack.TryPop(out var screen))
            m_screensToDestory.Add(screen);
    }

    void Swap(Screen? previous)
    {
        if (previous.IsAlive())
            previous.Owner.IsActive = false;
        m_screensToDestory.ForEach(static screen => screen.Owner.Destroy());
        m_screensToDestory.Clear();
    }
}
