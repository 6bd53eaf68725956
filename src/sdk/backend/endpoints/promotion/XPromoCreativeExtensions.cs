using VLCore.Utils;

namespace VLServer.Requests;

/// <summary>Reads a house-advert creative's texts as enumerations.</summary>
public static class XPromoCreativeExtensions
{
    /// <summary>The slot that a creative fills.</summary>
    public enum AdType
    {
        INTERSTITIAL,
        REWARD,
        BANNER,
        BIG_BANNER,
    }

    /// <summary>Which way up a creative is.</summary>
    public enum Orientation
    {
        PORTRAIT,
        LANDSCAPE,
    }

    /// <summary>The kind of file that a stage shows.</summary>
    public enum AssetType
    {
        HTML5,
        GIF,
        JPG,
        MP4,
        PNG,
    }

    /// <summary>What a stage's timer counts towards.</summary>
    public enum TimerType
    {
        CLOSE,
        SKIP,
        DURATION,
    }

    public static AdType GetAdType(this XPromoCreative creative) => ParseAdType(creative.adType);

    public static string GetAdType(AdType adType) =>
        adType switch
        {
            AdType.INTERSTITIAL => "int",
            AdType.REWARD => "rv",
            AdType.BIG_BANNER => "bigban",
            _ => "ban",
        };

    public static string GetAnalyticsAdType(this XPromoCreative creative) =>
        creative.adType switch
        {
            "rv" => "reward",
            "int" => "interstitial",
            "ban" or "bigban" => "banner",
            _ => "unknown",
        };

    public static Orientation GetOrientation(this XPromoCreative creative) =>
        creative.orientation == "landscape" ? Orientation.LANDSCAPE : Orientation.PORTRAIT;

    public static AssetType GetAssetType(this XPromoCreative.Stage stage) =>
        stage.assetType switch
        {
            "gif" => AssetType.GIF,
            "jpg" => AssetType.JPG,
            "mp4" => AssetType.MP4,
            "png" => AssetType.PNG,
            _ => AssetType.HTML5,
        };

    /// <summary>The value of the stage's first such timer, or -1.</summary>
    public static int GetTimerValue(this XPromoCreative.Stage stage, TimerType timerType)
    {
        var key = timerType.ToString().ToLowerInvariant();
        return stage.timers?.FirstOrDefault(timer => timer?.key == key)?.value ?? -1;
    }

    /// <summary>The public fields by their names.</summary>
    public static Table? GetHashtable(this XPromoCreative creative) =>
        JSON.JsonDecode(FieldJson.ToJson(creative)) as Table;

    internal static AdType ParseAdType(string? text) =>
        text switch
        {
            "rv" => AdType.REWARD,
            "int" => AdType.INTERSTITIAL,
            "bigban" => AdType.BIG_BANNER,
            _ => AdType.BANNER,
        };
}
