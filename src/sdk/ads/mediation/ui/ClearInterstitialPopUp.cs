using VLAds.Ads;
using VLCore.UI;

namespace VLAds.UI;

/// <summary>Lies under an interstitial, so that the player can end a request whose advert never comes.</summary>
public sealed class ClearInterstitialPopUp : SoleOpenPopUp<ClearInterstitialPopUp>
{
    // Back is meant for the advert on top.
    protected override bool AllowHardBackButtonPress() => !AdSystemBase.IsAdShowing;

    protected override void OnCreate()
    {
        ClosePopUp();
        base.OnCreate();
    }
}
