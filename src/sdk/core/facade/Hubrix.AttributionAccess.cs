/*
 * Forwards level and cross-promotion reports to the attribution manager if there is one. Only the
 * click has a callback, so it alone needs a branch for a missing manager.
 */
using VLAttribution.Attribution;

namespace VLCore;

public partial class Hubrix
{
    /// <summary>Reports to the attribution service; without an attribution manager they are dropped.</summary>
    public sealed class AttributionAccess(AttributionManager? m_attributionManager)
    {
        public void SendLevelAchievedEvent(int level, float? score = null) =>
            m_attributionManager?.SendLevelAchievedEvent(level, score);

        public void AttributeCrossPromoClick(
            CrossPromoAttributionInfo? crossPromoInfo,
            Action<bool, string?>? clickAttributionCallback
        )
        {
            // Without a manager the callback gets false and null before this method returns, so
            // the caller is not left waiting; a null callback is allowed.
            if (m_attributionManager is null)
                clickAttributionCallback?.Invoke(false, null);
            else
                m_attributionManager.AttributeCrossPromoClick(crossPromoInfo, clickAttributionCallback);
        }

        public void AttributeCrossPromoImpression(CrossPromoAttributionInfo? crossPromoInfo) =>
            m_attributionManager?.AttributeCrossPromoImpression(crossPromoInfo);
    }
}
