/*
 * Constant location names; the manager's lookup is by exact text, so "Boot" finds a location that
 * "boot" would not.
 */
namespace VLCrossPromotion.CrossPromotion;

/// <summary>The names of the standard locations.</summary>
public static class CrossPromotionTypes
{
    public const string AMBIENT = "Ambient";
    public const string INTERSTITIAL = "Interstitial";
    public const string BANNER = "Banner";
    public const string BOOT_INTERS = "Boot";
    public const string FEATURED = "Feature";
    public const string SETTINGS = "Settings Popup";
}
