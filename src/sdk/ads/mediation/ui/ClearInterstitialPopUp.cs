using VLAds.Ads;
using VLCore.UI;

namespace VLAds.UI;

/// <summary>Lies under an interstitial, so that the player can end a request whose advert never comes.</summary>
public sealed class ClearInterstitialPopUp : PopUpBase
{
    static ClearInterstitialPopUp? s_thisPopup;

    public static void ClosePopUp() => s_thisPopup?.OnClosePressed();

    public void OnClosePressed()
    {
        Forget();
        Close();
    }

    // Back is meant for the advert on top.
    protected override bool AllowHardBackButtonPress() => !AdSystemBase.IsAdShowing;

    protected override void OnCreate()
    {
        ClosePopUp();
        s_thisPopup = this;
    }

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
