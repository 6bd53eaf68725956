/*
 * Forwards calls to the backend client, its AuthDetails, the A/B test system and the player
 * handler, and keeps no results of its own. Each getter therefore reads the state as it is at the
 * time of the call, and an answer can change once the player has been created or its record has
 * arrived.
 */
using VLCore.Utils;
using VLServer.ClientAB;
using VLServer.Player;
using VLServer.Server;

namespace VLCore;

public partial class Hubrix
{
    /// <summary>The SDK's way to the backend client.</summary>
    public sealed class ServerAccess(Server server, ClientABTestSystem clientABTestSystem, PlayerHandler? playerHandler)
    {
        /// <inheritdoc cref="VLServer.Server.Server.QueueRequest"/>
        public string AddRequest(
            Request request,
            string? groupId,
            Action<Table>? errorCallback,
            Action<ResponseObjectHandler>? finishedCallback,
            Action<ResponseObjectHandler>? cacheCallback,
            long cacheTimeout,
            float responseTimeout
        ) =>
            server.QueueRequest(
                request,
                groupId,
                errorCallback,
                finishedCallback,
                cacheCallback,
                cacheTimeout,
                responseTimeout
            );

        public void WriteOutCache() => server.WriteOutCache(threaded: false);

        public bool GetHasAuthPlayer() => server.AuthDetails.HasPlayer;

        /// <summary>Null until the player exists.</summary>
        public string? GetPlayerID() => GetHasAuthPlayer() ? server.AuthDetails.authPlayerId : null;

        public string GetInstallID() => server.AuthDetails.authInstallId;

        public string GetPlatformID() => server.AuthDetails.authGameEditionId;

        public bool GetIsLiveEnvironment() => server.IsCurrentEnvironmentLive();

        /// <summary>
        /// Null for a null or empty test id, and also for a test whose group has not been drawn.
        /// </summary>
        public string? GetClientABGroupIDFromTestID(string? testID) => clientABTestSystem.GetGroupIDFromTestID(testID);

        /// <summary>
        /// Null without a handler, and with one until it has received a player's record that holds
        /// a country.
        /// </summary>
        public string? GetPlayerCountryCode() => playerHandler?.GetCountryCode();
    }
}
