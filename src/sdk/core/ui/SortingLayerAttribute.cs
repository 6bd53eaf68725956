/// <summary>Names the sorting layer of a piece of UI, and lists the layers that the SDK's pop-ups use.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field)]
public sealed class SortingLayerAttribute(string layerName) : Attribute
{
    // Where an editor keeps the project's layers, and what it calls them there; the layers are added to the
    // project's settings from this list, and nothing reads these while the game runs.
    public const string TAG_MANAGER = "ProjectSettings/TagManager.asset";
    public const string TAG_MANAGER_LAYER_PROPERTY = "m_SortingLayers";
    public const string COMPONENT_LAYER_PROPERTY = "sortingLayerName";
    public const string TAGS_AND_LAYERS_TAB = "Project/Tags and Layers";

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

    /// <summary>One sorting layer as the project's layer settings hold it.</summary>
    public sealed record SortingLayerOrder(string name, int index, int uniqueId);
}
