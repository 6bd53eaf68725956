namespace Frostivo.Content;

/// <summary>
/// Keeps a frame no plainer than the picture in it: a video fades in and out, and waits between its passes, and the
/// frame alone would be an empty white box.
/// </summary>
sealed class FrameFade(Image frame, Image picture) : Component
{
    protected override void OnLateUpdate() => frame.Alpha = picture.Alpha;
}
