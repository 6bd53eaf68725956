namespace VLCore.UI;

/// <summary>The canvas on which pop-ups open, and the general information pop-up.</summary>
public sealed class CoreUI
{
    IDelegate? m_delegate;

    /// <summary>Supplies the canvas and the core's pop-up templates.</summary>
    public interface IDelegate
    {
        Template? GetInfoPopUp();
        Template? GetForceConnectionPopUp();
        Canvas? GetCanvas();
        void SetCanvas(Canvas canvas);
        void SetCanvasToDontDestroy();
        Template? GetIDFAPopUp();
        Template? GetVeloraIDFAPopUp();
    }

    public void Initialise(IDelegate? del) => m_delegate = del;

    public void ShowInfoPopUp(Action? closedCallback, string? overrideBodyText) =>
        PopUpBase.ShowPopup<PopUpInfo>(m_delegate?.GetInfoPopUp(), closedCallback)?.Init(overrideBodyText);

    public Canvas? GetCanvas() => m_delegate?.GetCanvas();

    public void SetCanvas(Canvas canvas) => m_delegate?.SetCanvas(canvas);

    public void SetCanvasDontDestroy() => m_delegate?.SetCanvasToDontDestroy();
}
