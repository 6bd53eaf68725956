namespace VLGameSettings.GameSettings;

/// <summary>The base of the assets that carry a settings document.</summary>
public abstract class GameSettingsScriptableBase;
