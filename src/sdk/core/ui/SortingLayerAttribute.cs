/// <summary>Names the sorting layer of a piece of UI, and lists the layers that the SDK's pop-ups use.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field)]
public sealed class SortingLayerAttribute(string layerName) : Attribute
{
    /// <summary>Lowest first.</summary>
    public static readonly IReadOnlyList<string> s_layers =
    [
        "RateUsPopUp",
        "PopUpForceConnection",
        "ForceUpgradePopup",
        "BannerAdBlocker",
        "CrossPromotionBanner",
        "SpecialOffer",
        "RewardAdBlocker",
        "PopUpClearInterstitial",
        "PopUpInfo",
        "PopUpGDPR",
        "FakeSplashScreen",
        "CrossPromoInterstitial",
        "LoadingScreen",
        "IDFAPopUp",
    ];

    public readonly string m_layerName = layerName;
}
