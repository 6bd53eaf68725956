/*
 * Relays two steps of progress to their subscribers; ProgressManager sends one when a stage starts
 * and the other when a level is completed.
 */
namespace VLGameCore.Events;

/// <summary>Announcements of the player's progress.</summary>
public static class GameCoreEvents
{
    public static event Action? GameStageStarted;
    public static event Action? LevelCompleted;

    public static void SendGameStageStartedEvent() => GameStageStarted?.Invoke();

    public static void SendLevelCompletedEvent() => LevelCompleted?.Invoke();
}
