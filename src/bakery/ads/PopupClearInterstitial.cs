using VLCore.UI;

/// <summary>The pop-up through which the player stops the game waiting for an interstitial.</summary>
public sealed class PopupClearInterstitial : SoleOpenPopUp<PopupClearInterstitial>
{
    public const string PREFAB_NAME = "Prefabs/PopUps/PopupClearInterstitial";
}
