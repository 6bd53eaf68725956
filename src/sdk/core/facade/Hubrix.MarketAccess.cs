using VLServer.Requests;

namespace VLCore;

public partial class Hubrix
{
    /// <summary>Balances, products and special offers; without a market manager there are none of them.</summary>
    public sealed class MarketAccess
    {
        readonly LegacyAccess m_legacyAccess = new();

        public LegacyAccess Deprecated => m_legacyAccess;

        public int GetBalanceForCurrency(string currencyCode) => 0;

        public bool CanAffordProduct(Product product) => false;

        public void DoCurrencyTransaction(string currencyCode, int amount, string description) { }

        public bool HasPurchasedProductWithClientID(string clientID) => false;

        public Product? GetProductWithClientID(string clientID) => null;

        public Product? GetProductWithCode(string code) => null;

        public bool TryToShowSpecialOfferAtLocation(string location, bool allowOverOtherPopups) => false;
    }
}
