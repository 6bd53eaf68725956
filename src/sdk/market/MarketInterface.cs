using VLMarket.Market;

namespace VLMarket.Interface;

/// <summary>What the boot scene gives the market.</summary>
public sealed class MarketInterface : Component, MarketManager.IDelegate
{
    public Template? m_prefabSpecialOffer;

    public Template? GetSpecialOfferPrefab() => m_prefabSpecialOffer;
}
