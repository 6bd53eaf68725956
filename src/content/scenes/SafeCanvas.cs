using VLCore.UI;

namespace Frostivo.Content;

/// <summary>A scene's UI: a root that covers the display, and within it a canvas that keeps to the safe area.</summary>
public static class SafeCanvas
{
    /// <summary>Returns the inner canvas; its root is what goes into the scene.</summary>
    /// <param name="takesPopUps">Whether pop-ups open here from the scene's first frame on.</param>
    public static Canvas Build(string name, bool takesPopUps)
    {
        var safeArea = Ui.Canvas("Safe area");
        var canvas = safeArea.Get<Canvas>();
        safeArea.Add(new VeloraCanvas { m_canvas = canvas, m_overrideCanvas = takesPopUps });
        Ui.Canvas(name, safeArea);
        return canvas;
    }
}
