namespace VLGameSettings.GameSettings;

/// <summary>Announces each fresh settings document.</summary>
public static class GameSettingsEvents
{
    public static event BasicEvent? GameSettingsUpdated;

    /// <summary>An announcement without arguments.</summary>
    public delegate void BasicEvent();

    public static void SendGameSettingsUpdatedEvent() => GameSettingsUpdated?.Invoke();
}
