/*
 * Forwards inventory and shop calls to the same market manager that MarketAccess uses, so both
 * work on one inventory; callers reach it through MarketAccess.Deprecated.
 */
using VLMarket.Market;
using VLServer.Requests;

namespace VLCore;

public partial class Hubrix
{
    /// <summary>The market's inventory and shop lists.</summary>
    public sealed class LegacyAccess(MarketManager m_marketManager)
    {
        /// <summary>
        /// Null is a possible answer, and DoInventoryTransaction, PlayerOwnsInventoryItem and the
        /// quantity query accept a null item, so a lookup's result can be passed to them as it is.
        /// </summary>
        public InventoryItem? GetInventoryItemWithClientID(string clientID) =>
            m_marketManager.GetInventoryItemWithClientID(clientID);

        public InventoryItem? GetInventoryItemWithCode(string code) => m_marketManager.GetInventoryItemWithCode(code);

        public List<InventoryItem> GetInventoryItemsByCategory(string category) =>
            m_marketManager.GetInventoryItemsByCategory(category);

        public List<InventoryItem> GetInventoryItemsByRarity(string rarity) =>
            m_marketManager.GetInventoryItemsByRarity(rarity);

        public InventoryGroup? GetInventoryItemGroupWithGroupID(string groupID) =>
            m_marketManager.GetInventoryItemGroupWithGroupID(groupID);

        /// <summary>
        /// Client ID and ID are separate lookups that both take a string, so the compiler won't
        /// notice one passed for the other.
        /// </summary>
        public ItemRarity? GetInventoryItemRarietyWithClientID(string clientID) =>
            m_marketManager.GetInventoryItemRarietyWithClientID(clientID);

        public ItemRarity? GetInventoryItemRarietyWithID(string id) =>
            m_marketManager.GetInventoryItemRarietyWithID(id);

        public string GetInventoryCategoryCode(string categoryID) =>
            m_marketManager.GetInventoryCategoryCode(categoryID);

        /// <summary>
        /// The flag has no default, so each caller has to decide about inactive products.
        /// </summary>
        public List<Product> GetAllShopProducts(string category, bool includeInactive) =>
            m_marketManager.GetAllShopProducts(category, includeInactive);

        public void DoInventoryTransaction(InventoryItem? item, int count) =>
            m_marketManager.DoInventoryTransaction(item, count);

        public bool PlayerOwnsInventoryItem(InventoryItem? item) => m_marketManager.PlayerOwnsInventoryItem(item);

        public int GetPlayerInventoryQuantityOfInventoryItem(InventoryItem? item) =>
            m_marketManager.GetPlayerInventoryQuantityOfInventoryItem(item);
    }
}
