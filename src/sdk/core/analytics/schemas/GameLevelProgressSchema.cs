/*
 * Builds the record that a stage was started, completed or failed, with its level and stage
 * numbers.
 */
using static VLAnalytics.Analytics.AnalyticParameterTypes;

namespace VLAnalytics.Analytics;

/// <summary>A stage was started, completed or failed.</summary>
public sealed class GameLevelProgressSchema : ClosedSchema
{
    /// <summary>What became of the stage.</summary>
    public enum ProgressState
    {
        START,
        COMPLETE,
        FAIL,
    }

    public GameLevelProgressSchema(int level, int stage, ProgressState state)
        : base("game_level_progress")
    {
        SetDictValue<GameLevelValue>(level);
        SetDictValue<GameStageValue>(stage);
        // A number cast to the enum without a matching member, such as (ProgressState)7, is
        // reported as FAIL.
        SetLowerCaseName<GameStageContext>(Enum.IsDefined(state) ? state : ProgressState.FAIL);
    }
}
