namespace VLGameplay;

/// <summary>The table of experience levels.</summary>
public sealed record ExpData(params ExpData.LevelData[] levelData)
{
    /// <summary>The experience needed to leave a level, and the reward for reaching it.</summary>
    public readonly record struct LevelData(int nextLevelXP, int reward);
}
