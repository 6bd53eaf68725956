using System.Globalization;
using VLCore.Utils;

namespace VLServer.Server;

/// <summary>Who this installation is to the backend; each property is stored under its own name.</summary>
public sealed class AuthDetails
{
    /// <summary>The signing key: kept in protected storage and nowhere else.</summary>
    public string authCreationKey { get; set; } = "";

    public string authPlayerId { get; set; } = "";
    public string authInstallId { get; set; } = "";
    public string authGameEditionId { get; set; } = "";

    /// <summary>The version of the game that last ran.</summary>
    public string authGameEditionVersion { get; set; } = "";

    public string facebookAccessToken { get; set; } = "";
    public string authResourceVariant { get; set; } = "";

    /// <summary>A frozen player lives on cached answers, whatever their age.</summary>
    public bool freezeRequests { get; set; }

    public bool HasPlayer => authPlayerId != "";

    public void LoadFromPlayerPreferences()
    {
        authCreationKey = ProtectedStorage.Get(nameof(authCreationKey)) ?? "";
        facebookAccessToken = ProtectedStorage.Get(nameof(facebookAccessToken)) ?? "";
        authPlayerId = Preferences.GetString(nameof(authPlayerId));
        authInstallId = Preferences.GetString(nameof(authInstallId));
        authGameEditionId = Preferences.GetString(nameof(authGameEditionId));
        authGameEditionVersion = Preferences.GetString(nameof(authGameEditionVersion));
        authResourceVariant = Preferences.GetString(nameof(authResourceVariant));
        freezeRequests = Preferences.GetInt(nameof(freezeRequests)) == 1;
    }

    public void SaveToPlayerPreferences()
    {
        // The key goes first: a player id that was stored without it could never sign again.
        ProtectedStorage.Set(nameof(authCreationKey), authCreationKey);
        ProtectedStorage.Set(nameof(facebookAccessToken), facebookAccessToken);
        Preferences.SetString(nameof(authPlayerId), authPlayerId);
        Preferences.SetString(nameof(authInstallId), authInstallId);
        Preferences.SetString(nameof(authGameEditionId), authGameEditionId);
        Preferences.SetString(nameof(authGameEditionVersion), authGameEditionVersion);
        Preferences.SetInt(nameof(freezeRequests), freezeRequests ? 1 : 0);
        Preferences.Flush();
    }

    /// <summary>Takes the player id and the signing key from the answer to a player's creation.</summary>
    public void SaveAuth(ResponseObjectHandler handler)
    {
        authPlayerId = handler.GetObjectId() ?? "";
        authCreationKey = handler.GetCreationKey() ?? "";
        authResourceVariant = Preferences.GetString(nameof(authResourceVariant));
        SaveToPlayerPreferences();
    }

    public string initAuthInstallId(int seed) =>
        authInstallId = Crypto.GetHMAC(
            TimeUtils.GetEpochTimeMills().ToString(CultureInfo.InvariantCulture),
            seed.ToString(CultureInfo.InvariantCulture)
        );

    /// <summary>Forgets every stored preference, saved games included, and both secrets.</summary>
    public void Logout()
    {
        ProtectedStorage.Set(nameof(authCreationKey), null);
        ProtectedStorage.Set(nameof(facebookAccessToken), null);
        Preferences.DeleteAll();
        Preferences.Flush();
    }
}
