/*
 * Composes requests to create, fetch, change and sign in players, and queues them with the
 * caller's callbacks. About builds the common shape for known players and the sign-in, while
 * CreateUser builds its own, as there is no id to address yet. Creation and fetching queue on the
 * server they are given; the others go through the options' Queue. Creation also wraps the success
 * callback, so that s_newUserCreatedServerCallback, which must be set beforehand to have any
 * effect, runs ahead of the caller.
 */
using VLCore.Utils;
using VLServer.Server;

namespace VLServer.Requests;

/// <summary>Builds the requests of the "users" endpoint.</summary>
public static partial class PlayersRequest
{
    const string ENDPOINT = "users";
    const float NO_TIMEOUT = -1;

    /// <summary>Hears of a new player before the caller does, so that whatever the caller asks next can be signed.</summary>
    internal static Action<ResponseObjectHandler>? s_newUserCreatedServerCallback;

    public static void CreateUser(
        Server.Server server,
        string? locale,
        Action<Table>? error,
        Action<ResponseObjectHandler>? success,
        Action<ResponseObjectHandler>? cache,
        Table? groups
    )
    {
        var payload = new Table { ["locale"] = locale };
        // Without newly drawn groups the name is left out altogether, not sent as null.
        if (groups is not null)
            payload["client_ab_groups"] = groups;
        payload["vendor_id"] = VendorID.get();

        var request = new Request
        {
            method = "POST",
            endpoint = ENDPOINT,
            forceDoRequest = true,
            unAuthPayload = payload,
        };
        // Just the success callback is wrapped; errors and cached answers go straight to the
        // caller.
        server.QueueRequest(request, "", error, new NewUserCreatedInterupt(success).Finished, cache, 0, NO_TIMEOUT);
    }

    /// <summary>Settles the new player's id and key before the caller hears of the player.</summary>
    public sealed class NewUserCreatedInterupt(Action<ResponseObjectHandler>? successCallback)
    {
        readonly Action<ResponseObjectHandler>? m_successCallback = successCallback;

        public void Finished(ResponseObjectHandler handler)
        {
            // The player is never created twice, so only an answer that really holds one may settle its id.
            if (handler.GetHitFromIndex<Player>(0) is not null)
                s_newUserCreatedServerCallback?.Invoke(handler);
            // Runs even when the answer holds no player, since the caller has to hear of that too:
            // PlayerServer.Created turns it into an error.
            m_successCallback?.Invoke(handler);
        }
    }

    public static void GetUsers(
        Server.Server server,
        string playerID,
        UsersOptions options,
        Action<Table>? error,
        Action<ResponseObjectHandler>? success,
        Action<ResponseObjectHandler>? cache
    )
    {
        var request = About(playerID, "GET");
        // This path bypasses options.Queue, so it fills the arguments itself; without this step
        // "player_ids" would be missing.
        options.UpdateArgs(request.requestData.args);
        request.ignoreFrozenRequestsFlag = true;
        server.QueueRequest(request, options.requestGroupId, error, success, cache, options.cacheTimeOut, NO_TIMEOUT);
    }

    public static void UpdateUser(
        string playerID,
        UpdateOptions options,
        Action<Table>? error,
        Action<ResponseObjectHandler>? success,
        Action<ResponseObjectHandler>? cache
    ) => options.Queue(About(playerID, "PUT"), error, success, cache);

    public static void UpdatePlayerAcquisitionData(
        UpdatePlayerAcquisitionDataOptions options,
        Action<Table>? error,
        Action<ResponseObjectHandler>? success
    )
    {
        // Overwrites whatever timeout the caller had set, in the caller's own options object.
        options.cacheTimeOut = 0;
        options.Queue(About(options.m_playerID, "PUT"), error, success);
    }

    /// <summary>
    /// The group and timeout in the options are replaced, whatever the caller chose. The address
    /// names no player; the id travels in the payload as "auth_player_id".
    /// </summary>
    public static void FacebookaAuthenticate(
        FBAuthOptions options,
        Action<Table>? error,
        Action<ResponseObjectHandler>? success,
        Action<ResponseObjectHandler>? cache
    )
    {
        (options.requestGroupId, options.cacheTimeOut) = (null, 0);
        var request = About(null, "POST");
        request.action = "facebook-authenticate";
        request.unAuthPayload = options.GeneratePayload();
        options.Queue(request, error, success, cache);
    }

    /// <summary>
    /// A null id leaves uriObject null, so the request addresses the endpoint and no single player.
    /// </summary>
    static Request About(string? playerID, string method) =>
        new()
        {
            method = method,
            endpoint = ENDPOINT,
            uriObject = playerID,
        };
}
