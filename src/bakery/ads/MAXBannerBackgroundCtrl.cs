/// <summary>Marks a backdrop for the banner; the network's banner brings its own, so there is nothing to do.</summary>
public sealed class MAXBannerBackgroundCtrl : Component
{
    public void TryDisableBackground() { }
}
