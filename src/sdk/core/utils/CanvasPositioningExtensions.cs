/// <summary>Positions on a canvas, in its own units from its centre.</summary>
public static class CanvasPositioningExtensions
{
    /// <summary>
    /// Viewport coordinates run from 0 to 1, so taking off one half moves the origin to the centre:
    /// on a canvas 800 wide, an x of 0.75 gives 0.25 * 800 = 200.
    /// </summary>
    public static Vector3 ViewportToCanvasPosition(this Canvas canvas, Vector2 viewportPosition) =>
        new((viewportPosition - new Vector2(0.5f)) * canvas.Size, 0);

    public static Vector3 WorldToCanvasPosition(this Canvas canvas, Vector3 worldPosition, Camera? camera = null) =>
        canvas.ViewportToCanvasPosition((camera ?? MainCamera).WorldToViewport(worldPosition).XY());

    public static Vector3 ScreenToCanvasPosition(this Canvas canvas, Vector2 screenPosition) =>
        canvas.ViewportToCanvasPosition(screenPosition / Display.Size);

    /// <summary>
    /// Two draws from 0 to 1 become a pixel position, which is unprojected at depth 0; only Z is
    /// replaced afterwards.
    /// </summary>
    public static Vector3 GetRandomVisableWorldPoint(float z) =>
        MainCamera.ScreenToWorld(new Vector2(Rng.Range(0f, 1f), Rng.Range(0f, 1f)) * MainCamera.PixelSize, 0) with
        {
            Z = z,
        };

    static Camera MainCamera => Camera.Main ?? throw new InvalidOperationException("The scene has no main camera.");
}
