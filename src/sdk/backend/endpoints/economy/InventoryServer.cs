/*
 * Requests the player's holdings and the item catalogue as two separate calls, both in this
 * instance's request group. The holdings go to the delegate as a raw handler, with separate
 * methods for fresh and cached answers. The catalogue is unpacked by TakeItems into four lists,
 * whichever kind of answer it came from.
 */
using VLServer.Server;

namespace VLServer.Requests;

/// <summary>Asks for the player's inventory and the item catalogue on behalf of its delegate.</summary>
public sealed class InventoryServer(InventoryServer.IDelegate m_delegate) : BaseServer
{
    /// <summary>Who is told the outcome.</summary>
    public interface IDelegate
    {
        void InventorySuccess(ResponseObjectHandler handler);
        void InventoryCacheSuccess(ResponseObjectHandler handler);
        void FailedInventory();
        /// <summary>
        /// May be called for a cached answer as well as a fresh one, so an implementation should
        /// tolerate repeated calls. Only the items list can contain nulls.
        /// </summary>
        void SetInventoryItems(
            List<InventoryItem?> items,
            List<InventoryGroup> groups,
            List<InventoryCategory> categories,
            List<ItemRarity> rarities
        );
        void FailedInventoryItems();
    }

    public void GetInventory(int cacheTime) =>
        Economy.GetInventory(
            Options(cacheTime),
            CacheSearchCriteria.For<Inventory>(),
            [CacheSearchCriteria.For<Inventory>()],
            _ => m_delegate.FailedInventory(),
            m_delegate.InventorySuccess,
            m_delegate.InventoryCacheSuccess
        );

    /// <summary>
    /// The three helper searches must cover the classes that TakeItems reads with GetHelperObjects;
    /// a new kind of record has to be added in both places.
    /// </summary>
    public void GetInventoryItems(int cacheTime) =>
        Economy.GetInventoryItems(
            Options(cacheTime),
            CacheSearchCriteria.For<InventoryItem>(),
            [
                CacheSearchCriteria.For<InventoryGroup>(),
                CacheSearchCriteria.For<InventoryCategory>(),
                CacheSearchCriteria.For<ItemRarity>(),
            ],
            _ => m_delegate.FailedInventoryItems(),
            TakeItems,
            TakeItems
        );

    /// <summary>
    /// Builds new options for each call, so the two requests never share an instance.
    /// </summary>
    BaseOptions Options(int cacheTime) => new() { cacheTimeOut = cacheTime, requestGroupId = m_requestGroupId };

    void TakeItems(ResponseObjectHandler handler) =>
        m_delegate.SetInventoryItems(
            Economy.Hits<InventoryItem>(handler),
            handler.GetHelperObjects<InventoryGroup>(),
            handler.GetHelperObjects<InventoryCategory>(),
            handler.GetHelperObjects<ItemRarity>()
        );
}
