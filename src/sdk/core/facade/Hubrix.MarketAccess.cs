/*
 * Forwards currency, product, purchase and special-offer calls to one market manager, and offers
 * the inventory calls through a LegacyAccess built on that same manager.
 */
using VLMarket.Market;
using VLServer.Requests;

namespace VLCore;

public partial class Hubrix
{
    /// <summary>Balances, products and special offers.</summary>
    public sealed class MarketAccess(MarketManager marketManager)
    {
        /// <summary>
        /// Built from the constructor parameter, since a field initialiser can't read another
        /// instance field.
        /// </summary>
        readonly LegacyAccess m_legacyAccess = new(marketManager);
        readonly MarketManager m_marketManager = marketManager;

        public LegacyAccess Deprecated => m_legacyAccess;

        public int GetBalanceForCurrency(string currencyCode) => m_marketManager.GetBalanceForCurrency(currencyCode);

        /// <summary>
        /// Takes a product that isn't null, unlike HasPurchasedProduct and BuyProduct, so test the
        /// result of a lookup before passing it here.
        /// </summary>
        public bool CanAffordProduct(Product product) => m_marketManager.CanAffordProduct(product);

        public void DoCurrencyTransaction(string currencyCode, int amount, string? description) =>
            m_marketManager.DoCurrencyTransaction(currencyCode, amount, description);

        public bool HasPurchasedProduct(Product? product) => m_marketManager.HasPurchasedProduct(product);

        public bool HasPurchasedProductWithClientID(string clientID) =>
            m_marketManager.HasPurchasedProductWithClientID(clientID);

        public Product? GetProductWithClientID(string clientID) => m_marketManager.GetProductWithClientID(clientID);

        public Product? GetProductWithCode(string? code) => m_marketManager.GetProductWithCode(code);

        public void BuyProduct(Product? product, ProductManager.PurchaseCallback? finishedCallback) =>
            m_marketManager.BuyProduct(product, finishedCallback);

        /// <summary>
        /// The bool is the manager's answer; Velora's method of this name drops it and passes true
        /// for the flag.
        /// </summary>
        public bool TryToShowSpecialOfferAtLocation(string location, bool allowOverOtherPopups) =>
            m_marketManager.TryToShowSpecialOfferAtLocation(location, allowOverOtherPopups);
    }
}
