/*
 * Passes on the settings held by the assigned scriptable, or null if none is assigned, and
 * GameSettingsManager then keeps its defaults.
 */
using VLGameSettings.GameSettings;

namespace VLGameSettings.Interface;

/// <summary>Gives the settings manager its built-in copy.</summary>
public sealed class GameSettingsInterface : Component, GameSettingsManager.IDelegate
{
    public GameSettingsScriptable? m_gameSettingsScriptable;

    public GameSettings.GameSettings? GetGameSettings() => m_gameSettingsScriptable?.gameSettings;
}
