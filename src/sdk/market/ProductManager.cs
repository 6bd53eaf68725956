/*
 * Holds the products and categories that the backend sends, answers look-ups in them, and carries
 * out soft-currency purchases. Initialise requests the catalogue, and again for each new player;
 * the answer arrives in GetProductsSuccess, which replaces the lists and passes the special offers
 * on to their manager. BuyProduct checks the product and the balance, hands over the goods, books
 * the price through Pay and then reports the result. Only one purchase runs at a time, guarded by
 * m_purchaseInProgress.
 */
using VLAnalytics.Analytics;
using VLCore;
using VLCore.Firebase;
using VLServer.Events;
using VLServer.Requests;
using VLServer.Server;

namespace VLMarket.Market;

/// <summary>The catalogue of products, and their purchase with soft currency.</summary>
public sealed class ProductManager : ProductServer.IDelegate
{
    /// <summary>Declared for a catalogue that may be a few minutes old; every request here asks for a fresh one.</summary>
    public const int PRODUCTS_REQUEST_CACHE_TIME = 540000;

    readonly ProductServer m_productServer;
    InventoryItemManager m_inventoryItemManager = null!;
    SpecialOfferManager m_specialOfferManager = null!;
    List<Product> m_zandorProducts = [];
    Dictionary<string, ProductCategory> m_productCategories = [];
    /// <summary>
    /// Set only while goods are handed over and paid for; while it is set, BuyProduct answers any
    /// further purchase with ERROR.
    /// </summary>
    Product? m_purchaseInProgress;
    PurchaseCallback? m_finishedCallback;

    public ProductManager() => m_productServer = new(this);

    /// <summary>Gets the product only when it was bought.</summary>
    public delegate void PurchaseCallback(Product? product, PurchaseResult result);

    /// <summary>How a purchase ended.</summary>
    public enum PurchaseResult
    {
        /// <summary>
        /// BuyProduct does not report this value; it ends with one of the other three or with an
        /// exception.
        /// </summary>
        NONE = 0,
        SUCCESS = 1,
        CANNOT_AFFORD = 3,
        ERROR = 4,
    }

    public void Initialise(InventoryItemManager inventoryItemManager, SpecialOfferManager specialOfferManager)
    {
        (m_inventoryItemManager, m_specialOfferManager) = (inventoryItemManager, specialOfferManager);
        // The managers are assigned before this request because its answer makes
        // GetProductsSuccess use m_specialOfferManager.
        m_productServer.GetProducts(cacheTime: 0);
        ServerEvents.NewPlayer += _ => m_productServer.GetProducts(cacheTime: 0);
    }

    public bool HasProducts() => m_zandorProducts.Count > 0;

    internal bool HasPurchased(Product product) => m_inventoryItemManager.HasPurchasedProduct(product);

    public Product? GetProductWithClientID(string clientID) =>
        m_zandorProducts.Find(product => product.clientID == clientID);

    /// <summary>
    /// A null or empty code gives null without a search, so callers may pass an offer's optional
    /// code as it is.
    /// </summary>
    public Product? GetProductWithCode(string? code) =>
        string.IsNullOrEmpty(code) ? null : m_zandorProducts.Find(product => product.code == code);

    public List<Product> GetAllShopProducts(bool includeInactive) =>
        m_zandorProducts.FindAll(product => product.showInShop && (product.active || includeInactive));

    /// <summary>
    /// A product names its category by object ID, while the caller gives the category's code. If
    /// the category with ID "c7" has the code "coins", asking for "coins" finds the products whose
    /// category is "c7". Products without a known category do not match.
    /// </summary>
    public List<Product> GetAllShopProducts(string category, bool includeInactive) =>
        GetAllShopProducts(includeInactive)
            .FindAll(product => m_productCategories.GetValueOrDefault(product.category ?? "")?.code == category);

    /// <summary>Calls back before it returns; a product that is missing, or sold for real money, is an error.</summary>
    public void BuyProduct(Product? product, PurchaseCallback? finishedCallback)
    {
        if (product is not null)
            FirebaseManager.LogMessage("Purchase initiated for product " + product.code);
        // Listeners hear of the goods before the price is booked, and must not spend the same coins again.
        if (product is null || product.requiresStoreReceipt || m_purchaseInProgress is not null)
        {
            finishedCallback?.Invoke(null, PurchaseResult.ERROR);
            return;
        }

        m_finishedCallback = finishedCallback;
        // Stands unless the goods are handed over and paid for. If a step throws, the exception
        // passes to the caller and no result is reported.
        var result = PurchaseResult.CANNOT_AFFORD;
        (PurchaseCallback? Callback, Product? Bought) pending;
        try
        {
            if (Hubrix.Market.CanAffordProduct(product))
            {
                m_purchaseInProgress = product;
                m_inventoryItemManager.PurchaseInventoryItemsAndCurrenciesFromProduct(product);
                Pay(product);
                result = PurchaseResult.SUCCESS;
            }
        }
        finally
        {
            // The fields are cleared even after an exception, or every later purchase would be
            // refused. Clearing them before the callback runs also lets that callback start a new
            // purchase. The product is still null here if the player could not afford it.
            pending = (m_finishedCallback, m_purchaseInProgress);
            (m_finishedCallback, m_purchaseInProgress) = (null, null);
        }
        pending.Callback?.Invoke(pending.Bought, result);
    }

    public void GetProductsSuccess(ResponseObjectHandler handler)
    {
        // Each answer replaces the previous categories, offers and products as a whole; nothing is
        // merged.
        m_productCategories = handler.GetHelperObjects<ProductCategory>().KeyedBy(category => category.objectID);
        m_specialOfferManager.SetSpecialOffers(handler.GetHelperObjects<ProductSpecialOffer>());
        m_zandorProducts = [.. Economy.Hits<Product>(handler).OfType<Product>()];
    }

    public void GetProductsCacheSuccess(ResponseObjectHandler handler) => GetProductsSuccess(handler);

    public void GetProductsFail() { }

    static void Pay(Product product)
    {
        var (currency, price) = (product.GetCostCurrency(), product.GetCost());
        // The price is booked as a negative amount, and before the event is built, so that the
        // event reads the balance after the purchase.
        Hubrix.Market.DoCurrencyTransaction(currency, -price, product.name);
        Hubrix.Analytics.AddEvent(
            new CurrencyTransactionSchema(
                CurrencyTransactionSchema.CurrencyType.SOFT,
                product.currencyCode,
                -price,
                Hubrix.Market.GetBalanceForCurrency(currency),
                "purchase_with_soft_currency"
            )
        );
    }
}
