/*
 * Joins two sources on the player's items: the backend's record, read through
 * m_responseObjectHandler, and the changes booked in MutationHistoryManager. Initialise must run
 * first: it takes the ledger, then asks InventoryServer for the catalogue and the record, whose
 * answers come back through the delegate methods and replace the fields. Until they arrive,
 * catalogue lookups find nothing and recorded balances read as 0. Purchases go the other way, as a
 * product's effects are booked into the ledger that the ownership and quantity queries also
 * consult.
 */
using VLAnalytics.Analytics;
using VLCore;
using VLMarket.Events;
using VLServer.Events;
using VLServer.Requests;
using VLServer.Server;

namespace VLMarket.Market;

/// <summary>The catalogue of items, and how many of each the player has by the backend's record and the ledger.</summary>
public sealed class InventoryItemManager : InventoryServer.IDelegate
{
    /// <inheritdoc cref="ProductManager.PRODUCTS_REQUEST_CACHE_TIME"/>
    public const int INVENTORY_REQUEST_CACHE_TIME = 540000;

    readonly InventoryServer m_inventoryServer;
    MutationHistoryManager m_mutationHistoryManager = null!;
    List<InventoryItem> m_inventoryItems = [];
    Dictionary<string, InventoryItem> m_inventoryItemsByCode = [];
    Dictionary<string, InventoryGroup> m_inventoryGroups = [];
    Dictionary<string, InventoryCategory> m_inventoryCategories = [];
    List<ItemRarity> m_itemRarities = [];
    /// <summary>
    /// Null until a cached or fresh inventory answer arrives, which is what HasInventory reports.
    /// </summary>
    ResponseObjectHandler? m_responseObjectHandler;

    public InventoryItemManager() => m_inventoryServer = new(this);

    // The handler reads from the cache, so this is also the newer record that a ledger upload brought back.
    Inventory? Inventory =>
        m_responseObjectHandler?.GetHitFromIndex<Inventory>(0) ?? m_responseObjectHandler?.GetHelperObject<Inventory>();

    /// <summary>
    /// Meant to be called once, as each call adds another NewPlayer subscription and so another
    /// pair of requests. The ledger is set before the fetch, so it is there when answers are
    /// handled.
    /// </summary>
    public void Initialise(MutationHistoryManager mutationHistoryManager)
    {
        m_mutationHistoryManager = mutationHistoryManager;
        Fetch();
        ServerEvents.NewPlayer += _ => Fetch();
    }

    public bool HasInventory() => m_responseObjectHandler is not null;

    /// <summary>
    /// The list pattern demands at least one code, because TrueForAll is true for an empty list and
    /// a product that grants no items would count as purchased. With two codes, both must be owned.
    /// </summary>
    public bool HasPurchasedProduct(Product? product) =>
        product?.GetInventoryItemCodes() is [_, ..] codes && codes.TrueForAll(Owns);

    public bool GetPlayerOwnsInventoryItem(InventoryItem? invItem) => invItem?.code is { } code && Owns(code);

    /// <summary>
    /// Adds the ledger's change to the recorded balance: 3 recorded and a change of -1 give 2. An
    /// item that is null or has no code gives 0.
    /// </summary>
    public int GetPlayerInventoryQuantityOfInventoryItem(InventoryItem? invItem) =>
        invItem?.code is { } code ? RecordedBalance(code) + m_mutationHistoryManager.GetInventoryMutation(code) : 0;

    public IReadOnlyList<InventoryItem> GetInventoryItems() => m_inventoryItems;

    public InventoryItem? GetInventoryItem(string code) => m_inventoryItemsByCode.GetValueOrDefault(code);

    public InventoryItem? GetInventoryItemWithClientID(string clientID) =>
        m_inventoryItems.Find(item => item.clientID == clientID);

    /// <summary>
    /// Items refer to their category by object id, while callers pass its code, so the code is
    /// translated first. An unknown code gives an empty list.
    /// </summary>
    public List<InventoryItem> GetInventoryItemsByCategory(string categoryCode) =>
        m_inventoryCategories.TryGetValue(categoryCode, out var category)
            ? m_inventoryItems.FindAll(item => item.categoryID == category.objectID)
            : [];

    /// <param name="rarity">A rarity's code; of two with the same one, the later counts.</param>
    public List<InventoryItem> GetInventoryItemsByRarity(string rarity) =>
        m_itemRarities.FindLast(candidate => candidate.code == rarity) is { } found
            ? m_inventoryItems.FindAll(item => item.itemRarityID == found.objectID)
            : [];

    public string GetCategoryCode(string categoryID) =>
        m_inventoryCategories.Values.FirstOrDefault(category => category.objectID == categoryID)?.code ?? "";

    public InventoryGroup? GetInventoryItemGroupWithGroupID(string groupID) =>
        m_inventoryGroups.GetValueOrDefault(groupID);

    public ItemRarity? GetInventoryItemRarietyWithID(string? id) =>
        m_itemRarities.Find(rarity => rarity.objectID == id);

    /// <summary>
    /// Goes past items whose rarity is not in the list, so when several items share the client id,
    /// the first rarity that resolves is returned.
    /// </summary>
    public ItemRarity? GetInventoryItemRarietyWithClientID(string clientID) =>
        m_inventoryItems
            .Where(item => item.clientID == clientID)
            .Select(item => GetInventoryItemRarietyWithID(item.itemRarityID))
            .FirstOrDefault(rarity => rarity is not null);

    public void PurchaseInventoryItemsAndCurrenciesFromProduct(Product product)
    {
        // An effect that names nothing grants nothing: booked, it would be a ledger change under an empty key, sent to
        // the backend, and a record of an item without an id. Ownership passes over it in the same way.
        var effects = (product.sideEffects ?? []).OfType<Product.SideEffect>();
        foreach (var effect in effects.Where(static effect => effect.relatedCode is not null))
        {
            var code = effect.relatedCode!;
            // Only "currency" goes to the bank side of the ledger; any other type, null included,
            // is booked as an inventory item under its code.
            if (effect.relatedObjectType == "currency")
                m_mutationHistoryManager.DoBankTransaction(code, effect.quantity, null);
            else
                m_mutationHistoryManager.DoInventoryTransaction(code, effect.quantity);
            Hubrix.Analytics.AddEvent(
                new GameItemSchema(code, effect.quantity, "purchase from product " + product.code)
            );
        }
    }

    public void InventorySuccess(ResponseObjectHandler handler)
    {
        // The handler is replaced before the event goes out, so that listeners who query balances
        // read the new record.
        m_responseObjectHandler = handler;
        MarketEvents.SendInventoryFetchedEvent();
    }

    /// <summary>
    /// A cached answer becomes the record without an announcement; code that waits for
    /// InventoryFetched hears only of InventorySuccess.
    /// </summary>
    public void InventoryCacheSuccess(ResponseObjectHandler handler) => m_responseObjectHandler = handler;

    public void FailedInventory() { }

    public void SetInventoryItems(
        List<InventoryItem?> items,
        List<InventoryGroup> groups,
        List<InventoryCategory> categories,
        List<ItemRarity> rarities
    )
    {
        // Null entries are dropped first, since the indexing below and the searches read members
        // of each item.
        m_inventoryItems = [.. items.OfType<InventoryItem>()];
        m_inventoryItemsByCode = m_inventoryItems.KeyedBy(item => item.code);
        m_inventoryGroups = groups.KeyedBy(group => group.objectID);
        m_inventoryCategories = categories.KeyedBy(category => category.code);
        m_itemRarities = rarities;
        MarketEvents.SendInventoryItemsFetchedEvent();
    }

    public void FailedInventoryItems() { }

    void Fetch()
    {
        m_inventoryServer.GetInventoryItems(cacheTime: 0);
        m_inventoryServer.GetInventory(cacheTime: 0);
    }

    /// <summary>
    /// With no record yet, or an answer that yields no inventory, the balance is 0 and the ledger
    /// alone decides.
    /// </summary>
    int RecordedBalance(string code) => Inventory?.GetInventoryItemBalance(code) ?? 0;

    /// <summary>
    /// Either source is enough: a recorded balance of 1 gives true without the ledger being asked.
    /// </summary>
    bool Owns(string code) => RecordedBalance(code) != 0 || m_mutationHistoryManager.GetInventoryItemBalance(code) != 0;
}
