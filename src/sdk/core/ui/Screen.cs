namespace VLUserInterface;

/// <summary>A full screen on the <see cref="ScreenManager"/>'s stack.</summary>
public class Screen : Component
{
    public virtual void OnBackPressed() => ScreenManager.Instance.PopScreen();

    /// <summary>For a press on the dark backdrop.</summary>
    public virtual void OnBlackClicked() => ScreenManager.Instance.PopScreen();
}
