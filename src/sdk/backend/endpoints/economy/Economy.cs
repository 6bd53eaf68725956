/*
 * Describes the economy's read requests and queues them with the caller's options and callbacks.
 * The public methods differ in endpoint, helper searches and the frozen flag, and leave the rest
 * to Get, which ProductRequests also uses. Once an answer arrives, the server wrappers can call
 * Hits to turn its handler into a typed list.
 */
using VLCore.Utils;
using VLServer.Server;

namespace VLServer.Requests;

/// <summary>Builds the requests for the economy's records; a frozen player still gets the bank and the inventory.</summary>
public static class Economy
{
    /// <summary>
    /// The helper searches are required here, and whileFrozen sets ignoreFrozenRequestsFlag on the
    /// request.
    /// </summary>
    public static void GetBank(
        BaseOptions options,
        CacheSearchCriteria search,
        CacheSearchCriteria[] helperSearch,
        Action<Table>? error,
        Action<ResponseObjectHandler>? success,
        Action<ResponseObjectHandler>? cache
    ) => options.Queue(Get("bank", search, helperSearch, whileFrozen: true), error, success, cache);

    public static void GetInventory(
        BaseOptions options,
        CacheSearchCriteria search,
        CacheSearchCriteria[] helperSearch,
        Action<Table>? error,
        Action<ResponseObjectHandler>? success,
        Action<ResponseObjectHandler>? cache
    ) => options.Queue(Get("inventory", search, helperSearch, whileFrozen: true), error, success, cache);

    /// <summary>
    /// Leaves whileFrozen at false, so the catalogue request does not get the exemption that the
    /// player's own inventory has.
    /// </summary>
    public static void GetInventoryItems(
        BaseOptions options,
        CacheSearchCriteria search,
        CacheSearchCriteria[] helperSearch,
        Action<Table>? error,
        Action<ResponseObjectHandler>? success,
        Action<ResponseObjectHandler>? cache
    ) => options.Queue(Get("inventory-items", search, helperSearch), error, success, cache);

    public static void GetCurrencies(
        BaseOptions options,
        CacheSearchCriteria search,
        Action<Table>? error,
        Action<ResponseObjectHandler>? success,
        Action<ResponseObjectHandler>? cache
    ) => options.Queue(Get("currencies", search), error, success, cache);

    /// <summary>
    /// Passes no helper searches; ProductRequests.GetProducts asks the same endpoint but adds them
    /// to get the categories too.
    /// </summary>
    public static void GetProducts(
        BaseOptions options,
        CacheSearchCriteria search,
        Action<Table>? error,
        Action<ResponseObjectHandler>? success,
        Action<ResponseObjectHandler>? cache
    ) => options.Queue(Get("products", search), error, success, cache);

    /// <summary>
    /// Every request made here is cached to disk. The optional arguments default to the plainest
    /// case: Get("currencies", search) yields a null helperCacheSearch and a false
    /// ignoreFrozenRequestsFlag. A new endpoint that must work for a frozen player has to pass
    /// whileFrozen: true.
    /// </summary>
    internal static Request Get(
        string endpoint,
        CacheSearchCriteria search,
        CacheSearchCriteria[]? helperSearch = null,
        bool whileFrozen = false
    ) =>
        new()
        {
            endpoint = endpoint,
            cacheToDisk = true,
            ignoreFrozenRequestsFlag = whileFrozen,
            hitCacheSearch = search,
            helperCacheSearch = helperSearch,
        };

    /// <summary>The hits in their order, with null for one of another class.</summary>
    internal static List<T?> Hits<T>(ResponseObjectHandler handler)
        where T : ServerObjectBase => [.. Enumerable.Range(0, handler.GetNumHits()).Select(handler.GetHitFromIndex<T>)];
}
