using VLCore.UI;

namespace VLCore.Network;

/// <summary>Makes an offline player connect before a game, when the settings ask for that.</summary>
public sealed class NetworkSettingsManager
{
    readonly NetworkSettings m_settings = new();
    CoreUI.IDelegate? m_delegate;

    public void Initialise(CoreUI.IDelegate? del) => m_delegate = del;

    public bool IsInAirplaneMode() => m_settings.IsAirplaneMode();

    /// <summary>False when it has asked the player to connect; the callback then runs once they have.</summary>
    public bool CheckCanPlay(Action? closedCallback)
    {
        if (!IsInAirplaneMode() || m_delegate?.GetForceConnectionPopUp() is not { } template || !IsConnectionDue())
            return true;

        PopUpBase.ShowPopup<PopUpForceConnection>(template, closedCallback);
        return false;
    }

    static bool IsConnectionDue() =>
        Hubrix.GameSettings.GetGameSettings()?.forceConnectionSettings is { enabled: true } rules
        && Hubrix.Core.GetInt("total_number_of_plays", 0) >= rules.showAfterXGames
        && Hubrix.Core.GetInt("stats_boot_count", 0) >= rules.showAfterXBoots
        && Hubrix.Core.GetInt("stats_session_count", 0) >= rules.showAfterXSessions;
}
