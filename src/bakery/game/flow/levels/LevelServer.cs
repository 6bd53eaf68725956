using VLCore.Utils;
using VLServer.Requests;
using VLServer.Server;

namespace GameRequests;

/// <summary>Asks for the levels of a category on behalf of its delegate.</summary>
public sealed class LevelServer(LevelServer.IDelegate m_delegate) : BaseServer
{
    const int CACHE_TIME_OUT_MS = 5000;

    /// <summary>Who is told the outcome; it may hear a cached answer first and then a fresh one.</summary>
    public interface IDelegate
    {
        void GetLevelsSuccess(ResponseObjectHandler objHandler, string catID);
        void GetLevelsFail(Table error);
    }

    /// <param name="catID">Empty for the category of the current game mode.</param>
    public void GetLevels(string catID)
    {
        if (string.IsNullOrEmpty(catID))
            catID = GameModeManager.Instance.GetCurrentGameModeID();

        var options = new LevelRequest.LevelBaseOptions(
            catID == GameModeManager.TERRAIN_LEVEL_ID,
            catID == GameModeManager.CURVY_ICING_LEVEL_ID
        )
        {
            cacheTimeOut = CACHE_TIME_OUT_MS,
            requestGroupId = m_requestGroupId,
        };
        LevelRequest.GetLevels(
            options,
            new CacheSearchCriteria { type = typeof(LevelObject), fieldData = { ["category_id"] = catID } },
            [
                CacheSearchCriteria.For<LevelOrder>(),
                CacheSearchCriteria.For<PrefabOrder>(),
                CacheSearchCriteria.For<PrefabReference>(),
            ],
            GetLevelsFailedCallback,
            answer => GetLevelsSuccessCallback(answer, catID),
            answer => GetLevelsSuccessCallback(answer, catID)
        );
    }

    void GetLevelsSuccessCallback(ResponseObjectHandler objHandler, string catID) =>
        m_delegate.GetLevelsSuccess(objHandler, catID);

    void GetLevelsFailedCallback(Table error) => m_delegate.GetLevelsFail(error);
}
