namespace VLCore.UI;

/// <summary>Keeps a canvas inside the display's safe area, and can make it the one on which pop-ups open.</summary>
public sealed class VeloraCanvas : Component
{
    /// <summary>It needs a canvas above it to be inset, since a root always covers the display.</summary>
    public Canvas? m_canvas;
    public Image? m_backgroundImage;
    public Sprite? m_bgSprite;
    public bool m_useTopSafeArea = true;
    public bool m_useBottomSafeArea = true;
    public bool m_overrideCanvas;

    UiRect? m_rect;
    (SceneObject? Parent, Rect SafeArea) m_fittedTo;

    protected override void OnFirstFrame()
    {
        m_rect = m_canvas?.UiRect;
        if (m_overrideCanvas && m_canvas is not null)
            Hubrix.CoreOrNull?.SetCanvas(m_canvas);

        if (m_bgSprite is null)
            m_backgroundImage?.Owner.IsActive = false;
        else
            m_backgroundImage?.Sprite = m_bgSprite;
        FitSafeArea();
    }

    protected override void OnUpdate()
    {
        if (m_fittedTo != (m_rect?.Owner.Parent, Display.SafeArea))
            FitSafeArea();
    }

    // Offsets are only ever set, never reset: a display without cut-outs leaves the canvas as its template placed it.
    void FitSafeArea()
    {
        var safeArea = Display.SafeArea;
        m_fittedTo = (m_rect?.Owner.Parent, safeArea);
        if (m_rect is null)
            return;

        (m_rect.AnchorMin, m_rect.AnchorMax) = (Vector2.Zero, Vector2.One);
        var screenHeight = (float)Display.Height;
        if (screenHeight == 0)
            return;
        var height = m_rect.Rect.Size.Y;
        var bottom = OrZero(safeArea.Min.Y);
        var top = OrZero(safeArea.Max.Y);
        var bottomInset = bottom != 0 ? bottom / screenHeight * height : 0;
        var topInset = top != 0 ? top / screenHeight * height - height : 0;
        if (bottomInset != 0 && m_useBottomSafeArea)
            m_rect.OffsetMin = new Vector2(0, bottomInset);
        if (topInset != 0 && m_useTopSafeArea)
            m_rect.OffsetMax = new Vector2(0, topInset);
    }

    static float OrZero(float pixels) => float.IsNaN(pixels) ? 0 : pixels;
}
