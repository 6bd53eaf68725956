/*
 * Holds the managers for products, items, the ledger and special offers, and forwards calls to the
 * one that has the data. Initialise wires them together and must run before calls that reach the
 * ledger through the inventory manager. Little is decided here: currency balances get a floor,
 * prices are compared with them, and inventory changes for items without a code are dropped.
 */
using VLServer.Requests;

namespace VLMarket.Market;

/// <summary>The market's one entry point: balances, the catalogues, purchases and special offers.</summary>
public sealed class MarketManager
{
    readonly ProductManager m_productManager = new();
    readonly InventoryItemManager m_inventoryItemManager = new();
    readonly MutationHistoryManager m_mutationHistoryManager = new();
    readonly SpecialOfferManager m_specialOfferManager = new();
    IDelegate? m_delegate;

    /// <summary>Supplies the market's templates.</summary>
    public interface IDelegate
    {
        /// <summary>
        /// May be null, as when the boot scene's MarketInterface has no template set.
        /// </summary>
        Template? GetSpecialOfferPrefab();
    }

    public void Initialise(IDelegate? del)
    {
        m_delegate = del;
        // The ledger comes first, because the inventory manager receives it and starts fetching at
        // once. The last two managers take each other, so the special offers are handed a product
        // manager whose own Initialise has yet to run.
        m_mutationHistoryManager.Initialise();
        m_inventoryItemManager.Initialise(m_mutationHistoryManager);
        m_specialOfferManager.Initialise(m_productManager, m_delegate);
        m_productManager.Initialise(m_inventoryItemManager, m_specialOfferManager);
    }

    /// <summary>Never below 0.</summary>
    public int GetBalanceForCurrency(string currencyCode) =>
        Math.Max(0, m_mutationHistoryManager.GetBankBalance(currencyCode));

    /// <summary>
    /// A product with a null or empty cost currency is never affordable, whatever its cost. An
    /// exact match is enough: a balance of 50 pays for a cost of 50.
    /// </summary>
    public bool CanAffordProduct(Product product) =>
        product.GetCostCurrency() is { Length: > 0 } currency && GetBalanceForCurrency(currency) >= product.GetCost();

    public void DoCurrencyTransaction(string currencyCode, int amount, string? description) =>
        m_mutationHistoryManager.DoBankTransaction(currencyCode, amount, description);

    public void DoInventoryTransaction(InventoryItem? inventoryItem, int count)
    {
        // A null item, or one without a code, books nothing, as the ledger is keyed by code.
        if (inventoryItem?.code is { } code)
            m_mutationHistoryManager.DoInventoryTransaction(code, count);
    }

    public bool HasPurchasedProduct(Product? product) => m_inventoryItemManager.HasPurchasedProduct(product);

    /// <summary>
    /// An unknown client id yields a null product, which counts as not purchased.
    /// </summary>
    public bool HasPurchasedProductWithClientID(string clientID) =>
        HasPurchasedProduct(GetProductWithClientID(clientID));

    public Product? GetProductWithClientID(string clientID) => m_productManager.GetProductWithClientID(clientID);

    public Product? GetProductWithCode(string? code) => m_productManager.GetProductWithCode(code);

    public List<Product> GetAllShopProducts(string category, bool includeInactive) =>
        m_productManager.GetAllShopProducts(category, includeInactive);

    /// <summary>Always null: the market keeps no catalogue of currencies.</summary>
    public Currency? GetCurrencyWithCode(string code) => null;

    public InventoryItem? GetInventoryItemWithClientID(string clientID) =>
        m_inventoryItemManager.GetInventoryItemWithClientID(clientID);

    public InventoryItem? GetInventoryItemWithCode(string code) => m_inventoryItemManager.GetInventoryItem(code);

    public InventoryGroup? GetInventoryItemGroupWithGroupID(string groupID) =>
        m_inventoryItemManager.GetInventoryItemGroupWithGroupID(groupID);

    public ItemRarity? GetInventoryItemRarietyWithClientID(string clientID) =>
        m_inventoryItemManager.GetInventoryItemRarietyWithClientID(clientID);

    public ItemRarity? GetInventoryItemRarietyWithID(string id) =>
        m_inventoryItemManager.GetInventoryItemRarietyWithID(id);

    public List<InventoryItem> GetInventoryItemsByRarity(string rarity) =>
        m_inventoryItemManager.GetInventoryItemsByRarity(rarity);

    public List<InventoryItem> GetInventoryItemsByCategory(string category) =>
        m_inventoryItemManager.GetInventoryItemsByCategory(category);

    /// <summary>
    /// Takes a category's object id, the reverse of GetInventoryItemsByCategory, which takes its
    /// code; an unknown id gives an empty string.
    /// </summary>
    public string GetInventoryCategoryCode(string categoryID) => m_inventoryItemManager.GetCategoryCode(categoryID);

    public bool PlayerOwnsInventoryItem(InventoryItem? invItem) =>
        m_inventoryItemManager.GetPlayerOwnsInventoryItem(invItem);

    /// <summary>
    /// Recorded balance plus ledger change, passed on without the floor of 0 that currency balances
    /// get.
    /// </summary>
    public int GetPlayerInventoryQuantityOfInventoryItem(InventoryItem? item) =>
        m_inventoryItemManager.GetPlayerInventoryQuantityOfInventoryItem(item);

    public void BuyProduct(Product? product, ProductManager.PurchaseCallback? finishedCallback) =>
        m_productManager.BuyProduct(product, finishedCallback);

    public bool TryToShowSpecialOfferAtLocation(string location, bool allowOverOtherPopups) =>
        m_specialOfferManager.TryShowSpecialOfferAtLocation(location, allowOverOtherPopups);
}
