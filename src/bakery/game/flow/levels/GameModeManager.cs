using VLCore.Utils;

/// <summary>The game mode, and the answers that depend on it.</summary>
public sealed class GameModeManager : MonoSingleton<GameModeManager>
{
    // The two read as if swapped, but these are the backend's names for the categories.
    public const string TERRAIN_LEVEL_ID = "terrainicing";
    public const string CURVY_ICING_LEVEL_ID = "terraindough";

    /// <summary>The name of a client-side test of game modes; no test is run, so the mode stays the first.</summary>
    public const string CLIENT_AB_ID = "game_mode";

    GameMode m_currentGamemode;

    /// <summary>Whether icing is a height field like the dough, or a tube laid on top of it.</summary>
    public enum GameMode
    {
        TERRAIN_DOUGH,
        TERRAIN_DOUGH_CURVY_ICING,
    }

    public GameMode GetGameMode() => m_currentGamemode;

    public bool IsTerrainGameMode() => m_currentGamemode == GameMode.TERRAIN_DOUGH;

    public bool IsTerrainDoughCurvyIcing() => m_currentGamemode == GameMode.TERRAIN_DOUGH_CURVY_ICING;

    public string GetCurrentGameModeID() =>
        m_currentGamemode switch
        {
            GameMode.TERRAIN_DOUGH => TERRAIN_LEVEL_ID,
            GameMode.TERRAIN_DOUGH_CURVY_ICING => CURVY_ICING_LEVEL_ID,
            _ => "",
        };

    public float GetBakeScale() => Tuning.Slicing.bakeHeightMultiplier;

    public bool UseCustomTemplate() => LevelManager.Instance.CurrentLevelData.useCustomTemplate;

    // Every mode cuts the baked top into cubes.
    public bool UseSoapCutting() => true;

    protected override void Init() => m_currentGamemode = GameMode.TERRAIN_DOUGH;
}
