using VLCore.UI;

/// <summary>The pop-up through which the player stops the game waiting for an interstitial.</summary>
public sealed class PopupClearInterstitial : PopUpBase
{
    public const string PREFAB_NAME = "Prefabs/PopUps/PopupClearInterstitial";

    static PopupClearInterstitial? s_thisPopup;

    public static void ClosePopUp() => s_thisPopup?.OnClosePressed();

    public void OnClosePressed()
    {
        Forget();
        Close();
    }

    protected override void OnCreate() => s_thisPopup = this;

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
