/*
 * Hands calls to the cross-promotion display, gives direct access to the manager and the display,
 * and keeps no state beyond those two references.
 */
using VLCrossPromotion.CrossPromotion;
using VLCrossPromotion.UI;

namespace VLCore;

public partial class Hubrix
{
    /// <summary>Adverts for our other games, at named locations.</summary>
    public sealed class CrossPromotionAccess(
        CrossPromotionManager m_crossPromotionManager,
        CrossPromotionDisplay m_crossPromotionDisplay
    )
    {
        public CrossPromotionManager Manager => m_crossPromotionManager;
        public CrossPromotionDisplay Display => m_crossPromotionDisplay;

        public bool TryShowCrossPromotionAmbient(SceneObject containerTransform) =>
            m_crossPromotionDisplay.TryShowCrossPromotionAmbient(containerTransform);

        public bool TryShowCrossPromotionAmbient(CrossPromotionAmbient ambientBehaviour) =>
            m_crossPromotionDisplay.TryShowCrossPromotionAmbient(ambientBehaviour);

        /// <summary>
        /// Passes no finish callback, so the caller has just the returned bool to go by and isn't
        /// told when the interstitial ends.
        /// </summary>
        public bool TryShowCrossPromotionBootInterstitial() =>
            m_crossPromotionDisplay.TryShowBootPromotionInterstitial(onFinish: null);
    }
}
