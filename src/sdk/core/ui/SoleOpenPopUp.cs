namespace VLCore.UI;

/// <summary>A pop-up that the code which opened it can close again from anywhere, without keeping hold of it.</summary>
public abstract class SoleOpenPopUp<T> : PopUpBase
    where T : SoleOpenPopUp<T>
{
    static T? s_thisPopup;

    public static void ClosePopUp() => s_thisPopup?.OnClosePressed();

    public void OnClosePressed()
    {
        Forget();
        Close();
    }

    protected override void OnCreate() => s_thisPopup = (T)this;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Forget();
    }

    void Forget()
    {
        if (s_thisPopup == this)
            s_thisPopup = null;
    }
}
