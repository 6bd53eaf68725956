using VLCore;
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

    public static string CreateUser(
        Server.Server server,
        string? locale,
        Action<Table>? error,
        Action<ResponseObjectHandler>? success,
        Action<ResponseObjectHandler>? cache,
        Table? groups
    )
    {
        var payload = new Table { ["locale"] = locale };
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
        return server.QueueRequest(request, "", error, NewUserCreatedInterupt, cache, 0, NO_TIMEOUT);

        void NewUserCreatedInterupt(ResponseObjectHandler handler)
        {
            // The player is never created twice, so only an answer that really holds one may settle its id.
            if (handler.GetHitFromIndex<Player>(0) is not null)
                s_newUserCreatedServerCallback?.Invoke(handler);
            success?.Invoke(handler);
        }
    }

    public static string GetUsers(
        Server.Server server,
        string playerID,
        UsersOptions options,
        Action<Table>? error,
        Action<ResponseObjectHandler>? success,
        Action<ResponseObjectHandler>? cache
    )
    {
        var request = About(playerID, "GET", options);
        request.ignoreFrozenRequestsFlag = true;
        return server.QueueRequest(
            request,
            options.requestGroupId,
            error,
            success,
            cache,
            options.cacheTimeOut,
            NO_TIMEOUT
        );
    }

    public static string UpdateUser(
        string playerID,
        UpdateOptions options,
        Action<Table>? error,
        Action<ResponseObjectHandler>? success,
        Action<ResponseObjectHandler>? cache
    ) =>
        Hubrix.Server.AddRequest(
            About(playerID, "PUT", options),
            options.requestGroupId,
            error,
            success,
            cache,
            options.cacheTimeOut,
            NO_TIMEOUT
        );

    public static string UpdatePlayerAcquisitionData(
        UpdatePlayerAcquisitionDataOptions options,
        Action<Table>? error,
        Action<ResponseObjectHandler>? success
    )
    {
        var request = About(options.m_playerID, "PUT", options);
        return Hubrix.Server.AddRequest(request, options.requestGroupId, error, success, null, 0, NO_TIMEOUT);
    }

    public static string FacebookaAuthenticate(
        FBAuthOptions options,
        Action<Table>? error,
        Action<ResponseObjectHandler>? success,
        Action<ResponseObjectHandler>? cache
    )
    {
        var request = About(null, "POST", options);
        request.action = "facebook-authenticate";
        request.unAuthPayload = options.GeneratePayload();
        return Hubrix.Server.AddRequest(request, null, error, success, cache, 0, NO_TIMEOUT);
    }

    static Request About(string? playerID, string method, BaseOptions options)
    {
        var request = new Request
        {
            method = method,
            endpoint = ENDPOINT,
            uriObject = playerID,
        };
        options.UpdateArgs(request.requestData.args);
        return request;
    }
}
