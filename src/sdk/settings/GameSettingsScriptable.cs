using VLCore.Utils;

namespace VLGameSettings.GameSettings;

/// <summary>The settings that ship with the game.</summary>
public sealed class GameSettingsScriptable : GameSettingsScriptableBase
{
    public readonly GameSettings gameSettings = new();

    /// <param name="json">A document as the backend would serve it.</param>
    public GameSettingsScriptable(string json) =>
        gameSettings.ParseResponse(JSON.JsonDecode(json) as Table ?? [], populateNow: true);
}
