using VLServer.Requests;

namespace VLCore;

public partial class Hubrix
{
    /// <summary>The market's inventory; without a market manager it is empty.</summary>
    public sealed class LegacyAccess
    {
        public InventoryItem? GetInventoryItemWithClientID(string clientID) => null;

        public InventoryItem? GetInventoryItemWithCode(string code) => null;

        public List<InventoryItem> GetInventoryItemsByCategory(string category) => [];

        public List<InventoryItem> GetInventoryItemsByRarity(ItemRarity rarity) => [];

        public InventoryGroup? GetInventoryItemGroupWithGroupID(string groupID) => null;

        public ItemRarity? GetInventoryItemRarietyWithClientID(string clientID) => null;

        public ItemRarity? GetInventoryItemRarietyWithID(string id) => null;

        public string? GetInventoryCategoryCode(string categoryID) => null;

        public List<Product> GetAllShopProducts(string category, bool includeInactive) => [];

        public void DoInventoryTransaction(InventoryItem item, int count) { }

        public bool PlayerOwnsInventoryItem(InventoryItem item) => false;

        public int GetPlayerInventoryQuantityOfInventoryItem(InventoryItem item) => 0;
    }
}
