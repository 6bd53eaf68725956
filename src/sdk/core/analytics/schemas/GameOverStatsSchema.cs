/*
 * Gathers the figures of one stage while it is being played. The constructor with arguments
 * identifies the level and stage, and the setters then fill in outcome, player, environment and
 * reward details in any order, each under its own key. Only the two environment-object properties
 * can be read back, so they suit running totals. GetUniqueKeyForJoin names the key under which the
 * open record is found.
 */
using static VLAnalytics.Analytics.AnalyticParameterTypes;

namespace VLAnalytics.Analytics;

/// <summary>How one stage of a level went, filled in while it is played.</summary>
public sealed class GameOverStatsSchema() : OpenSchema("game_over_stats")
{
    /// <summary>How the stage ended.</summary>
    public enum CompletedStatus
    {
        /// <summary>
        /// The member names themselves are what SetGameStageOutcome reports, so renaming one
        /// changes the data.
        /// </summary>
        SUCCESS,
        FAILED,
        RETRY,
        SKIPPED,
    }

    /// <summary>
    /// Goes through the primary constructor, which supplies the event name. The IDs are left out
    /// when empty, but the numbers are stored whatever they are, including 0.
    /// </summary>
    public GameOverStatsSchema(string? levelID, int levelNumber, string? stageID, int stageNumber)
        : this()
    {
        SetUnlessEmpty<GameLevelID>(levelID);
        SetUnlessEmpty<GameStageID>(stageID);
        SetDictValue<GameLevelValue>(levelNumber);
        SetDictValue<GameStageValue>(stageNumber);
    }

    /// <summary>
    /// The property shares its name with the parameter type. Inside the angle brackets only types
    /// are looked up, so the name there means the type and not this property.
    /// </summary>
    public int GameStageEnvObjectDamage
    {
        get => GetDictValue<GameStageEnvObjectDamage, int>();
        set => SetDictValue<GameStageEnvObjectDamage>(value);
    }

    public int GameStageEnvObjectHealth
    {
        get => GetDictValue<GameStageEnvObjectHealth, int>();
        set => SetDictValue<GameStageEnvObjectHealth>(value);
    }

    /// <summary>
    /// Depends on the type alone and not on the level or stage, so two stages' records have the
    /// same key.
    /// </summary>
    public override string? GetUniqueKeyForJoin() => GetType().FullName;

    public void SetGameStageOutcome(CompletedStatus status) => SetLowerCaseName<GameStageOutcome>(status);

    public void SetGameLevelContext(string? context) => SetDictValue<GameLevelContext>(context);

    public void SetGameLevelType(string? type) => SetDictValue<GameLevelType>(type);

    public void SetGameStageItem(string? item) => SetDictValue<GameStageItem>(item);

    /// <summary>
    /// GameLevelProgressSchema stores its progress state under this same key; here it holds
    /// whatever text the caller chooses.
    /// </summary>
    public void SetGameStageContext(string? context) => SetDictValue<GameStageContext>(context);

    public void SetGameStageType(string? type) => SetDictValue<GameStageType>(type);

    public void SetGameStageEnvObjectID(string? id) => SetDictValue<GameStageEnvObjectID>(id);

    public void SetGameStageEnvObjectType(string? type) => SetDictValue<GameStageEnvObjectType>(type);

    public void SetGameStagePlayerObjectID(string? id) => SetDictValue<GameStagePlayerObjectID>(id);

    public void SetGameStagePlayerObjectType(string? type) => SetDictValue<GameStagePlayerObjectType>(type);

    public void SetGameStageRewardID(string? id) => SetDictValue<GameStageRewardID>(id);

    public void SetGameStageRewardType(string? type) => SetDictValue<GameStageRewardType>(type);

    public void SetGameStagePlayerObjectHealth(int health) => SetDictValue<GameStagePlayerObjectHealth>(health);

    public void SetGameStagePlayerObjectCount(int count) => SetDictValue<GameStagePlayerObjectCount>(count);

    public void SetGameStageEnvObjectCount(int count) => SetDictValue<GameStageEnvObjectCount>(count);

    public void SetGameStageCount(int count) => SetDictValue<GameStageCount>(count);

    public void SetGameStageScore(int score) => SetDictValue<GameStageScore>(score);

    public void SetGameStagePosition(int position) => SetDictValue<GameStagePosition>(position);

    public void SetGameStageRewardUsed(bool used) => SetDictValue<GameStageRewardUsed>(used);

    /// <summary>
    /// Stored without conversion, so callers must agree on one unit.
    /// </summary>
    public void SetGameStageDuration(long duration) => SetDictValue<GameStageDuration>(duration);

    public void SetGameStageProgression(float progression) => SetDictValue<GameStageProgression>(progression);

    public void SetGameStageDistance(float distance) => SetDictValue<GameStageDistance>(distance);
}
