namespace VLXPromo.UI;

/// <summary>What a game provides for its house adverts: templates and scripts by these paths, and the sorting layer.</summary>
public static class XPromoResources
{
    public const string CTA = "CTA_prefab";
    public const string SKIP_BUTTON = "SkipButton";
    public const string CLOSE_BUTTON = "CloseButton";
    public const string AUDIO_BUTTON = "AudioButton";
    public const string INFO_BUTTON = "InfoButton";
    public const string CREATIVE_VIEW = "CreativeWebView";
    public const string STORE_VIEW = "StoreWebView";
    public const string CONTROL_SCRIPT = "VeloraHTMLInject";
    public const string MRAID_SCRIPT = "mraid";
    public const string SORTING_LAYER = "XPromo";

    internal static T Load<T>(string path)
        where T : class =>
        Resources.Load<T>(path) ?? throw new InvalidOperationException($"House adverts need the resource '{path}'.");
}
