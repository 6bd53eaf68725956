using VLAnalytics.Analytics;
using VLCore;
using VLCore.Utils;

namespace VLGameplay;

/// <summary>How many levels the player has completed, and how many stages of the current one.</summary>
public sealed class GameProgressManager : MonoSingleton<GameProgressManager>
{
    int m_currentLevel;
    int m_currentStage;

    public static event BasicDelegate? LevelCompleted;

    /// <summary>An announcement without arguments.</summary>
    public delegate void BasicDelegate();

    public static int CurrentLevel => Instance.m_currentLevel;
    public static int CurrentStage => Instance.m_currentStage;

    public void StartStage() => Record(m_currentLevel, m_currentStage, GameLevelProgressSchema.ProgressState.START);

    public void FailStage() => Record(m_currentLevel, m_currentStage, GameLevelProgressSchema.ProgressState.FAIL);

    /// <summary>Counts a stage, and tells whether that completed a level of so many stages.</summary>
    public bool CompleteStage(int levelSize, int score)
    {
        var (level, stage) = (m_currentLevel, m_currentStage);
        var completesLevel = levelSize > 0 && stage + 1 >= levelSize;
        OverrideStage(completesLevel ? 0 : stage + 1);
        if (completesLevel)
        {
            OverrideLevel(level + 1);
            SendLevelCompletedEvent();
        }
        Record(level, stage, GameLevelProgressSchema.ProgressState.COMPLETE);
        return completesLevel;
    }

    /// <summary>Sets the level and keeps it at once, with whatever else is waiting to be saved.</summary>
    public void OverrideLevel(int level)
    {
        Velora.SetInt(BucketGameplaySubmodule.PROGRESS_MANAGER_LEVEL, m_currentLevel = level);
        Velora.Save();
    }

    public void OverrideStage(int stage) =>
        Velora.SetInt(BucketGameplaySubmodule.PROGRESS_MANAGER_STAGE, m_currentStage = stage);

    protected override void Init()
    {
        m_currentLevel = Velora.GetInt(BucketGameplaySubmodule.PROGRESS_MANAGER_LEVEL, 0);
        m_currentStage = Velora.GetInt(BucketGameplaySubmodule.PROGRESS_MANAGER_STAGE, 0);
    }

    static void SendLevelCompletedEvent() => LevelCompleted?.Invoke();

    static void Record(int level, int stage, GameLevelProgressSchema.ProgressState state) =>
        Hubrix.Analytics.AddEvent(new GameLevelProgressSchema(level, stage, state));
}
