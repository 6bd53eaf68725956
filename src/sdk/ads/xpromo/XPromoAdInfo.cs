namespace VLXPromo.XPromoAds;

/// <summary>The record of one shown house advert.</summary>
public sealed class XPromoAdInfo;
