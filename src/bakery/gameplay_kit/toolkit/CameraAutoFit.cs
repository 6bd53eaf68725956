namespace VLGameplay;

/// <summary>Keeps its camera to an upright phone's shape, with bars on a screen of any other.</summary>
public sealed class CameraAutoFit : Component
{
    const float REFERENCE_ASPECT = 0.56097174f;

    protected override void OnFirstFrame()
    {
        var widening = (float)Display.Width / Display.Height / REFERENCE_ASPECT;
        var size = widening < 1 ? new Vector2(1, widening) : new Vector2(1 / widening, 1);
        Owner.Get<Camera>().Viewport = new Rect((Vector2.One - size) / 2, size);
    }
}
