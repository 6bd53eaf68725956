using VLGameSettings.GameSettings;

namespace VLCore;

public partial class Hubrix
{
    /// <summary>The remote settings, which read as none until start-up has bound their manager.</summary>
    public sealed class GameSettingsAccess
    {
        GameSettingsManager? m_gameSettingsManager;
        bool m_isBound;

        public VLGameSettings.GameSettings.GameSettings? GetGameSettings() => m_gameSettingsManager?.GetGameSettings();

        /// <summary>Takes the manager of the first binding, which stays for the run.</summary>
        internal void Bind(GameSettingsManager? gameSettingsManager)
        {
            if (m_isBound)
                return;
            m_isBound = true;
            m_gameSettingsManager = gameSettingsManager;
        }
    }
}
