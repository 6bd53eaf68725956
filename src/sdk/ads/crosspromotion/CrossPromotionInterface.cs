/*
 * Hands CrossPromotionDisplay the templates held in its public fields; one left null keeps the
 * display from making that view. The delegate's location-name methods keep their null defaults, so
 * the display uses its own location names.
 */
using VLCrossPromotion.CrossPromotion;
using VLCrossPromotion.UI;

namespace VLCrossPromotion.Interface;

/// <summary>Gives the cross-promotion display its three views.</summary>
public sealed class CrossPromotionInterface : Component, CrossPromotionDisplay.IDelegate
{
    public Template<CrossPromotionAmbient>? m_prefabAmbient;
    public Template<CrossPromotionInterstitialPopup>? m_prefabInterstitial;
    public Template<CrossPromotionBanner>? m_prefabBanner;

    public Template<CrossPromotionAmbient>? GetPrefabCrossPromotionAmbient() => m_prefabAmbient;

    public Template<CrossPromotionInterstitialPopup>? GetPrefabCrossPromotionInterstitial() => m_prefabInterstitial;

    public Template<CrossPromotionBanner>? GetPrefabCrossPromotionBanner() => m_prefabBanner;
}
