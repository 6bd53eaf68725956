using VLCore.Utils;

namespace VLServer.Events;

/// <summary>The backend client's announcements.</summary>
public static class ServerEvents
{
    public delegate void PlayerEvent(Requests.Player player);

    public delegate void ExtraDataEvent(Table extraData);

    /// <summary>The installation's player was created, so signed requests go out from now on.</summary>
    public static event PlayerEvent? NewPlayer;

    /// <summary>The player's record was fetched or updated.</summary>
    public static event PlayerEvent? GotPlayer;

    public static event ExtraDataEvent? ExtraData;

    public static void SendNewPlayerEvent(Requests.Player player) => NewPlayer?.Invoke(player);

    public static void SendGotPlayerEvent(Requests.Player player) => GotPlayer?.Invoke(player);

    public static void SendExtraDataEvent(Table extraData) => ExtraData?.Invoke(extraData);
}
