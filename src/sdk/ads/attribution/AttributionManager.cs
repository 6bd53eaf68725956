/*
 * Stands between its callers and the attribution provider, an AppsFlyerProvider that Initialise
 * makes and sets up. Before Initialise, calls do nothing, except that a click still gets its
 * callback, with false and no link.
 */
using VLCore.Interface;

namespace VLAttribution.Attribution;

/// <summary>Passes levels and house-advert impressions and clicks on to the attribution provider.</summary>
public sealed class AttributionManager
{
    ProviderBase? m_providerBase;

    public void Initialise(PrototypeConfig? prototypeConfig)
    {
        // The provider is kept even if it decides not to run; it then ignores levels and
        // impressions and answers clicks with false.
        m_providerBase = new AppsFlyerProvider();
        m_providerBase.Initialise();
    }

    public void DoOnApplicationPause(bool pause) => m_providerBase?.DoOnApplicationPause(pause);

    public void SendLevelAchievedEvent(int level, float? score = null) =>
        m_providerBase?.SendLevelAchievedEvent(level, score);

    public void AttributeCrossPromoClick(CrossPromoAttributionInfo? info, Action<bool, string?>? callback)
    {
        if (m_providerBase is null)
            callback?.Invoke(false, null);
        else
            m_providerBase.AttributeCrossPromoClick(info, callback);
    }

    public void AttributeCrossPromoImpression(CrossPromoAttributionInfo? info) =>
        m_providerBase?.AttributeCrossPromoImpression(info);
}
