/*
 * Fetches the settings document and passes the outcome to a delegate. GetGameSettings puts its
 * time-out into fresh BaseOptions, RequestGameSettings describes the request, and
 * BaseOptions.Queue adds it to the server's queue. The outcome comes back through the private
 * callbacks, which forward the handler of a fresh or cached answer but drop the error table of a
 * failure.
 */
using VLCore.Utils;
using VLServer.Server;

namespace VLServer.Requests;

/// <summary>Builds the request for the settings document.</summary>
public static class GameSettingsRequest
{
    /// <summary>
    /// The only entry in the request's cacheObjectIDs; this request sets no hitCacheSearch, unlike
    /// those built by Economy.Get.
    /// </summary>
    public const string OBJECT_ID = "settings";

    public static void RequestGameSettings(
        BaseOptions options,
        Action<Table>? errorCallback,
        Action<ResponseObjectHandler>? successCallback,
        Action<ResponseObjectHandler>? cacheCallback
    ) =>
        options.Queue(
            new Request
            {
                endpoint = "games-settings",
                cacheToDisk = true,
                cacheObjectIDs = [OBJECT_ID],
            },
            errorCallback,
            successCallback,
            cacheCallback
        );
}

/// <summary>Asks for the settings document on behalf of its delegate.</summary>
public sealed class GameSettingsServer(GameSettingsServer.IDelegate m_delegate) : BaseServer
{
    /// <summary>Who is told the outcome.</summary>
    public interface IDelegate
    {
        void GetGameSettingsSuccess(ResponseObjectHandler handler);
        void GetGameSettingsCache(ResponseObjectHandler handler);
        void GetGameSettingsFail();
    }

    /// <summary>
    /// Leaves requestGroupId null, so the request is queued without this instance's own group.
    /// </summary>
    public void GetGameSettings(int cacheTimeout) =>
        GameSettingsRequest.RequestGameSettings(
            new BaseOptions { cacheTimeOut = cacheTimeout },
            GameSettingsFailCallback,
            GameSettingsSuccessCallback,
            GameSettingsCacheCallback
        );

    void GameSettingsSuccessCallback(ResponseObjectHandler handler) => m_delegate.GetGameSettingsSuccess(handler);

    void GameSettingsCacheCallback(ResponseObjectHandler handler) => m_delegate.GetGameSettingsCache(handler);

    void GameSettingsFailCallback(Table error) => m_delegate.GetGameSettingsFail();
}
