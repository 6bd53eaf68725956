using VLCore.Utils;

/// <summary>Where a level editor keeps its overrides; the game reads none of them.</summary>
public sealed class EditorLevelOverrideManager : MonoSingleton<EditorLevelOverrideManager>
{
    protected override void Init() { }
}
