/*
 * Hands out the pop-up templates and the canvas set on the component, and announces when the
 * canvas is replaced.
 */
using VLCore.Events;
using VLCore.UI;

namespace VLCore.Interface;

/// <summary>The SDK's canvas, and the templates of the core's own pop-ups.</summary>
public sealed class CoreUIInterface : Component, CoreUI.IDelegate
{
    public Template? m_prefabInfoPopUp;
    public Template? m_prefabForceConnectionPopUp;
    public Template? m_prefabIDFA;
    public Template? m_prefabVeloraIDFA;
    public Canvas? m_canvas;

    public Template? GetInfoPopUp() => m_prefabInfoPopUp;

    public Template? GetForceConnectionPopUp() => m_prefabForceConnectionPopUp;

    /// <summary>
    /// Turns a destroyed canvas into null, so callers need only a null check.
    /// </summary>
    public Canvas? GetCanvas() => m_canvas.IsAlive() ? m_canvas : null;

    public void SetCanvas(Canvas canvas)
    {
        m_canvas = canvas;
        // Sent after the assignment, so listeners that ask for the canvas get the new one.
        CoreEvents.SendOnCanvasChangedEvent();
    }

    public void SetCanvasToDontDestroy() => GetCanvas()?.Owner.Root.IsKeptAcrossScenes = true;

    public Template? GetIDFAPopUp() => m_prefabIDFA;

    public Template? GetVeloraIDFAPopUp() => m_prefabVeloraIDFA;
}
