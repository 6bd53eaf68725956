/*
 * Drives the player's record from start-up on: Initialise either fetches the known player or asks
 * for a new one, and PlayerServer reports the outcome back through IDelegate. Both kinds of
 * success end in SetPlayer, which keeps the record and asks for the advertising id. Device events
 * then compare their values with that record and send an update where they differ. Initialise must
 * run first, because the handlers rely on the server and settings manager it stores.
 */
using VLAnalytics.Analytics;
using VLCore;
using VLCore.Utils;
using VLServer.ClientAB;
using VLServer.Events;
using VLServer.Requests;
using VLServer.Server;

namespace VLServer.Player;

/// <summary>Creates or fetches the installation's player at start-up, and keeps its record up to date.</summary>
public sealed class PlayerHandler : PlayerServer.IDelegate
{
    readonly PlayerServer m_playerServer;
    Requests.Player? m_player;
    bool m_requestedAdvertisingIDThisBoot;
    Server.Server m_server = null!;
    DeviceSettingsManager m_deviceSettingsManager = null!;
    List<string>? m_segmentIDs;

    public PlayerHandler() => m_playerServer = new PlayerServer(this);

    /// <summary>
    /// Read afresh at each use, because a new player's id is settled only after Initialise has run.
    /// </summary>
    string PlayerID => m_server.AuthDetails.authPlayerId;

    public void Initialise(
        Server.Server server,
        DeviceSettingsManager deviceSettingsManager,
        ClientABTestSystem clientABTestSystem
    )
    {
        // Both fields are set before the subscriptions and the request below, whose callbacks use
        // them.
        m_server = server;
        m_deviceSettingsManager = deviceSettingsManager;
        AppDelegateLoudspeaker.RegisteredForRemoteNotifications += GotNotificationToken;
        DeviceSettings.IDFAReceived += HandleIDFAReceived;
        ServerEvents.ExtraData += UpdatePlayerSegments;

        // Groups are drawn here just for a player about to be created, and travel with that
        // request.
        if (server.AuthDetails.HasPlayer)
            m_playerServer.GetPlayer(server, PlayerID);
        else
            m_playerServer.CreatePlayer(server, clientABTestSystem.AssignGroups());
    }

    public string? GetCountryCode() => m_player?.country;

    public void HandlePlayer(Requests.Player player, ResponseObjectHandler handler)
    {
        SetPlayer(player);
        Hubrix.GDPR.SetConsentRecord(handler.GetHelperObject<GDPRConsentRecord>());
        ServerEvents.SendGotPlayerEvent(player);
    }

    public void PlayerCreated(Requests.Player player)
    {
        Hubrix.Analytics.AddEvent(new PlayerCreatedSchema(player.country, m_segmentIDs));
        SetPlayer(player);
        ServerEvents.SendNewPlayerEvent(player);
    }

    /// <summary>The game plays on without a record, and the next start asks again.</summary>
    public void Error() { }

    void SetPlayer(Requests.Player player)
    {
        m_player = player;
        // Answers to updates come through here too, so without the flag each update would ask for
        // the advertising id again.
        if (!m_requestedAdvertisingIDThisBoot)
            RequestAdvertisingID();
    }

    /// <summary>
    /// Asks again even if the flag is set, since the id may differ once the tracking choice is
    /// known.
    /// </summary>
    void HandleIDFAReceived(bool trackingAllowed) => RequestAdvertisingID();

    void RequestAdvertisingID()
    {
        m_requestedAdvertisingIDThisBoot = true;
        m_deviceSettingsManager.Settings.RunAdvertisingIdPlugin(GotAdvertisingIdentifier);
    }

    void GotAdvertisingIdentifier(string advertisingID, bool trackingAllowed)
    {
        // Upper-casing first makes "ab-1" and "AB-1" give the same hash.
        var hashedID = Encryption.CalculateMD5Hash(advertisingID.ToUpperInvariant());
        // An unchanged id sends neither the update nor the analytics event; with no record yet,
        // the event alone is sent.
        if (m_player?.advertisingID == hashedID)
            return;

        // A device that allows no tracking gives an id of zeros.
        if (m_player is not null && advertisingID.Any(digit => digit is not ('0' or '-')))
            m_playerServer.UpdatePlayerAdvertisingID(PlayerID, hashedID);
        Hubrix.Analytics.AddEvent(new AdvertisingIDSchema(hashedID));
    }

    void GotNotificationToken(string token)
    {
        if (m_player is not null && m_player.pushNotificationToken != token)
            m_playerServer.UpdatePlayerNotificationToken(PlayerID, token);
    }

    void UpdatePlayerSegments(Table extraData)
    {
        // Extra data without the list leaves the earlier segments in place, and entries that are
        // not text are dropped.
        if (extraData.ListAt("segment_ids") is { } ids)
            m_segmentIDs = [.. ids.OfType<string>()];
    }
}
