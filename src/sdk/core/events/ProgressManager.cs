/*
 * Counts level and stage in memory, mirrors them into the saved data through Hubrix.Core and
 * reports each start, completion and failure to analytics. Only CompleteStage and the Override
 * methods move the saved counters. The saved values are read once, when an object is created, so
 * Hubrix.Core must be usable by then and a second object would not follow later changes.
 */
using VLAnalytics.Analytics;
using VLCore;
using VLGameCore.Events;

namespace VLGameCore.Progress;

/// <summary>The SDK's saved counter of level and stage; a negative stage number means the current stage.</summary>
public sealed class ProgressManager
{
    const string LEVEL_KEY = "progress_manager_level_index";
    const string STAGE_KEY = "progress_manager_stage_index";

    /// <summary>
    /// Setting this property directly changes memory only; OverrideLevel also saves it.
    /// </summary>
    public int CurrentLevel { get; set; } = Hubrix.Core.GetInt(LEVEL_KEY, 0);
    public int CurrentStage { get; set; } = Hubrix.Core.GetInt(STAGE_KEY, 0);

    public void StartStage(int stageNumber)
    {
        Record(CurrentLevel, Stage(stageNumber), GameLevelProgressSchema.ProgressState.START);
        GameCoreEvents.SendGameStageStartedEvent();
    }

    /// <summary>Moves on a stage, and tells whether that completed a level of <paramref name="levelSize"/> stages.</summary>
    public bool CompleteStage(int levelSize, int score, int stageNumber)
    {
        // Read before the counters move, so that the record below names the stage just finished. A
        // stageNumber of 0 or more affects this record only; the counter moves on from
        // CurrentStage.
        var (level, stage) = (CurrentLevel, Stage(stageNumber));
        OverrideStage(CurrentStage + 1);

        // With a levelSize of 3 and CurrentStage at 2, the stage becomes 3, which completes the
        // level: the stage returns to 0 and the level rises by one. A levelSize below 1 completes
        // no level, so the stage just keeps rising.
        var completesLevel = levelSize >= 1 && CurrentStage >= levelSize;
        if (completesLevel)
        {
            OverrideStage(0);
            OverrideLevel(CurrentLevel + 1);
            // Sent after both counters are saved, so handlers already see the new level and stage
            // 0.
            GameCoreEvents.SendLevelCompletedEvent();
        }

        Record(level, stage, GameLevelProgressSchema.ProgressState.COMPLETE);
        return completesLevel;
    }

    public void FailStage(int score, int stageNumber) =>
        Record(CurrentLevel, Stage(stageNumber), GameLevelProgressSchema.ProgressState.FAIL);

    public void OverrideLevel(int level) => Hubrix.Core.SetInt(LEVEL_KEY, CurrentLevel = level);

    public void OverrideStage(int stage) => Hubrix.Core.SetInt(STAGE_KEY, CurrentStage = stage);

    int Stage(int stageNumber) => stageNumber >= 0 ? stageNumber : CurrentStage;

    static void Record(int level, int stage, GameLevelProgressSchema.ProgressState state) =>
        Hubrix.Analytics.AddEvent(new GameLevelProgressSchema(level, stage, state));
}
