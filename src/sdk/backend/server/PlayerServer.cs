/*
 * Turns calls about the player into PlayersRequest calls and narrows their answers to three
 * delegate calls. A creation ends in PlayerCreated, or in NewPlayerError, which logs before it
 * reports. Fetches and most updates share Received and Failed, so an updated record reaches the
 * delegate just as a fetched one does.
 */
using VLCore;
using VLCore.Firebase;
using VLCore.Utils;
using VLServer.Server;

namespace VLServer.Requests;

/// <summary>Makes the player's requests, and reports their outcome to a delegate.</summary>
public sealed class PlayerServer(PlayerServer.IDelegate playerDelegate) : BaseServer
{
    /// <summary>
    /// Logged when the error table holds no whole-number code, as with the empty table that Created
    /// passes.
    /// </summary>
    const int NO_ERROR_CODE = -2;

    /// <summary>Who hears of the player's record.</summary>
    public interface IDelegate
    {
        void HandlePlayer(Player player, ResponseObjectHandler handler);
        void PlayerCreated(Player player);
        void Error();
    }

    public void CreatePlayer(Server.Server server, Table? groups) =>
        PlayersRequest.CreateUser(server, Hubrix.Core.DeviceGetLanguageCode(), NewPlayerError, Created, null, groups);

    /// <summary>
    /// The id is given twice: once as the object in the request's address and once in its
    /// "player_ids" argument.
    /// </summary>
    public void GetPlayer(Server.Server server, string playerID) =>
        PlayersRequest.GetUsers(server, playerID, new() { m_playerIDs = [playerID] }, Failed, Received, null);

    /// <summary>
    /// Sets one option and leaves the others null, so that the request changes nothing else in the
    /// record.
    /// </summary>
    public void UpdatePlayerAdvertisingID(string playerID, string hashedID) =>
        Update(playerID, new() { m_advertisingID = hashedID });

    public void UpdatePlayerNotificationToken(string playerID, string token) =>
        Update(playerID, new() { m_notificationToken = token });

    public void UpdatePlayer(string playerID, string country) => Update(playerID, new() { m_countryCode = country });

    public void UpdatePlayerVendorID(string playerID, string vendorID) =>
        Update(playerID, new() { m_vendorID = vendorID });

    /// <summary>
    /// Passes no callbacks, so the delegate hears of neither success nor failure.
    /// </summary>
    public void UpdateAcquisition(string playerID, Player.Acquisition acquisition) =>
        PlayersRequest.UpdatePlayerAcquisitionData(
            new() { m_playerID = playerID, m_acquisition = acquisition },
            null,
            null
        );

    void Update(string playerID, PlayersRequest.UpdateOptions options) =>
        PlayersRequest.UpdateUser(playerID, options, Failed, Received, null);

    void Created(ResponseObjectHandler handler)
    {
        // An answer without a player counts as a failed creation, and is logged with code -2 and
        // status "none".
        if (handler.GetHitFromIndex<Player>(0) is { } player)
            playerDelegate.PlayerCreated(player);
        else
            NewPlayerError([]);
    }

    void Received(ResponseObjectHandler handler)
    {
        if (handler.GetHitFromIndex<Player>(0) is { } player)
            playerDelegate.HandlePlayer(player, handler);
        else
            playerDelegate.Error();
    }

    void Failed(Table error) => playerDelegate.Error();

    void NewPlayerError(Table error)
    {
        var code = error.WholeNumberAt("code") ?? NO_ERROR_CODE;
        var status = error.TextAt("status") ?? "none";
        // Invariant formatting writes a negative code such as -2 alike under every culture.
        FirebaseManager.LogMessage(FormattableString.Invariant($"NewPlayerError code: {code}, status: {status}"));
        FirebaseManager.LogException(new InvalidOperationException("NewPlayerError"));
        playerDelegate.Error();
    }
}
