/// <summary>Marks the hint at the bake button, so that other hints can wait for it.</summary>
public sealed class BakeFTUE : Component
{
    static bool s_isShowing;

    public static bool IsShowing() => s_isShowing;

    protected override void OnEnable() => s_isShowing = true;

    protected override void OnDisable() => s_isShowing = false;
}
