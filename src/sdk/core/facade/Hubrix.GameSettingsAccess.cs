using VLGameSettings.GameSettings;

namespace VLCore;

public partial class Hubrix
{
    /// <summary>The remote settings.</summary>
    public sealed class GameSettingsAccess(GameSettingsManager? gameSettingsManager)
    {
        readonly GameSettingsManager? m_gameSettingsManager = gameSettingsManager;

        public VLGameSettings.GameSettings.GameSettings? GetGameSettings() => m_gameSettingsManager?.GetGameSettings();
    }
}
