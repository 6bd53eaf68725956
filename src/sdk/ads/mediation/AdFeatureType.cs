namespace VLAds.Utils;

/// <summary>What an interstitial follows: nothing, another interstitial, or a rewarded video.</summary>
public enum AdFeatureType
{
    NONE,
    DOUBLE_INTS,
    INT_AFTER_RV,
}
