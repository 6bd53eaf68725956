/*
 * Queues the request for the levels on the options it is handed. LevelServer makes a
 * LevelBaseOptions, whose flags decide the category argument, and passes it to GetLevels with the
 * cache searches and the three callbacks.
 */
using VLCore.Utils;
using VLServer.Requests;
using VLServer.Server;

namespace GameRequests;

/// <summary>Builds the request for the levels and their ingredients.</summary>
public static class LevelRequest
{
    public static void GetLevels(
        BaseOptions options,
        CacheSearchCriteria cacheSearch,
        CacheSearchCriteria[] helperCacheSearch,
        Action<Table>? errorCallback,
        Action<ResponseObjectHandler>? successCallback,
        Action<ResponseObjectHandler>? cacheCallback
    ) =>
        options.Queue(
            new Request
            {
                endpoint = "frostivo/levels",
                cacheToDisk = true,
                hitCacheSearch = cacheSearch,
                helperCacheSearch = helperCacheSearch,
            },
            errorCallback,
            successCallback,
            cacheCallback
        );

    /// <summary>Adds the category to the request, if it is exactly one of the two known ones.</summary>
    public sealed class LevelBaseOptions(bool m_isTerrain, bool m_isCurvyIcing) : BaseOptions
    {
        /// <summary>
        /// The flags cancel out when they are equal, and the request then names no category.
        /// LevelServer compares one id with both known ids, so the terrain id gives true and false
        /// and sends TERRAIN_LEVEL_ID, while an id that matches neither gives false twice.
        /// </summary>
        public override void UpdateArgs(Table args)
        {
            base.UpdateArgs(args);
            if (m_isTerrain != m_isCurvyIcing)
                args["category_id"] = m_isTerrain
                    ? GameModeManager.TERRAIN_LEVEL_ID
                    : GameModeManager.CURVY_ICING_LEVEL_ID;
        }
    }
}
