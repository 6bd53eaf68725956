namespace VLGameCore.Interface;

/// <summary>The template of the loading screen.</summary>
public sealed class GameCoreInterface : Component
{
    public Template? m_loadingScreenPrefab;

    public Template? GetLoadingScreenPrefab => m_loadingScreenPrefab;
}
