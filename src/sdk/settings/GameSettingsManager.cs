/*
 * Holds the current settings document and renews it on demand. Reading it through GetGameSettings
 * starts a request when the copy is too old, and the answer comes back through the success, cache
 * or fail method. m_requestSent keeps reads from starting a second request meanwhile. Initialise
 * has to come before the first read: without a server the flag would go up with no answer to lower
 * it.
 */
using VLAnalytics.Analytics;
using VLCore;
using VLCore.Utils;
using VLGameCore.LoadGame;
using VLServer.Events;
using VLServer.Requests;
using VLServer.Server;

namespace VLGameSettings.GameSettings;

/// <summary>Keeps the current settings: the built-in copy at first, then cached and fresh ones from the backend.</summary>
public sealed class GameSettingsManager : GameSettingsServer.IDelegate
{
    const int GAME_SETTINGS_REQUEST_DELAY = 600_000;
    /// <summary>
    /// Nine minutes, less than the ten of the delay, so a copy old enough to be renewed is also
    /// older than this.
    /// </summary>
    const int GAME_SETTINGS_REQUEST_CACHE_TIME = 540_000;

    GameSettings m_gameSettings = new();
    GameSettingsServer? m_server;
    /// <summary>
    /// The time of the last successful answer, not of the request; 0 makes the next read ask at
    /// once.
    /// </summary>
    long m_lastGameSettingsRequestTime;
    bool m_requestSent;
    bool m_hasSettings;
    long m_totalTimeInPause;
    long m_lastPauseTime;

    /// <summary>Supplies the built-in copy.</summary>
    public interface IDelegate
    {
        GameSettings? GetGameSettings();
    }

    public void Initialise(IDelegate? del)
    {
        ServerEvents.NewPlayer += HandleNewPlayer;
        m_server = new GameSettingsServer(this);
        m_gameSettings = del?.GetGameSettings() ?? m_gameSettings;
    }

    /// <summary>The current copy; reading one that is more than ten minutes old asks for the next.</summary>
    public GameSettings GetGameSettings()
    {
        if (
            !m_requestSent
            && TimeUtils.GetEpochTimeMills() - m_lastGameSettingsRequestTime > GAME_SETTINGS_REQUEST_DELAY
        )
            RequestGameSettings();
        return m_gameSettings;
    }

    public void RequestGameSettings()
    {
        m_requestSent = true;
        m_server?.GetGameSettings(m_hasSettings ? GAME_SETTINGS_REQUEST_CACHE_TIME : 0);
    }

    /// <summary>Waits for the request in flight, and then asks again if that is due.</summary>
    public IEnumerable<Wait> RepeatGameSettings()
    {
        yield return Wait.Until(() => !m_requestSent);
        GetGameSettings();
    }

    public void InvalidateSettings() => (m_lastGameSettingsRequestTime, m_hasSettings) = (0, false);

    public bool HasSettings() => m_hasSettings;

    /// <summary>How a first run gets its settings: what was asked before there was a player is never answered.</summary>
    public void HandleNewPlayer(VLServer.Requests.Player? player)
    {
        InvalidateSettings();
        RequestGameSettings();
    }

    /// <summary>
    /// Adds up the time spent in the background: a pause at 5000 and a return at 8000 add 3000. A
    /// return without a known pause adds nothing.
    /// </summary>
    public void DoOnApplicationPause(bool isPaused)
    {
        var now = TimeUtils.GetEpochTimeMills();
        if (!isPaused && m_lastPauseTime > 0)
            m_totalTimeInPause += now - m_lastPauseTime;
        m_lastPauseTime = isPaused ? now : 0;
    }

    public void GetGameSettingsSuccess(ResponseObjectHandler handler)
    {
        m_requestSent = false;
        m_hasSettings = true;
        m_lastGameSettingsRequestTime = TimeUtils.GetEpochTimeMills();
        // An answer without a document still counts as an answer: the old copy stays, and the next
        // request waits the full delay.
        if (
            (handler.GetHelperObject<GameSettings>() ?? handler.GetHit<GameSettings>(GameSettingsRequest.OBJECT_ID))
            is not { } fresh
        )
            return;

        // Replaced before the event goes out, so that listeners read the new copy.
        m_gameSettings = fresh;
        Hubrix.Server.WriteOutCache();
        GameSettingsEvents.SendGameSettingsUpdatedEvent();
        SendGameSettingsReceivedAnalyticEvent();
    }

    /// <summary>
    /// Leaves the request flag and the time alone, so a cached copy does not count as a fresh one.
    /// </summary>
    public void GetGameSettingsCache(ResponseObjectHandler handler)
    {
        m_hasSettings = true;
        m_gameSettings = handler.GetHit<GameSettings>(GameSettingsRequest.OBJECT_ID) ?? m_gameSettings;
    }

    /// <summary>
    /// The time is not updated, so the next read asks again at once.
    /// </summary>
    public void GetGameSettingsFail() => m_requestSent = false;

    public void SendGameSettingsReceivedAnalyticEvent()
    {
        if (Hubrix.Core.GetUseStats() is not { } stats)
            return;
        var start = VLLoadGameSettings.LoadingStartTime;
        // A start at 1000, an answer at 9000 and 3000 in pause give 5000. A negative start gives
        // 0.
        float duration = start < 0 ? 0 : TimeUtils.GetEpochTimeMills() - start - m_totalTimeInPause;
        Hubrix.Analytics.AddEvent(new GameSettingsReceivedSchema(duration, stats.GetNumberOfBoots()));
    }
}
