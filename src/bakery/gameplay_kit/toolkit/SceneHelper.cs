namespace VLGameplay;

/// <summary>Loads and unloads scenes by names that may not exist.</summary>
public static class SceneHelper
{
    /// <summary>Whether a scene takes the place of those that are loaded, or joins them.</summary>
    public enum LoadMode
    {
        Single,
        Additive,
    }

    public static void ReloadScene() => Scene.Load(Scene.Name);

    public static bool LoadSceneByName(string name, LoadMode mode = LoadMode.Single)
    {
        if (!IsSceneValid(name))
            return false;
        if (mode == LoadMode.Additive)
            Scene.LoadBeside(name);
        else
            Scene.Load(name);
        return true;
    }

    public static bool IsSceneValid(string name) => Scene.IsRegistered(name);

    public static bool UnloadScene(string name) => Scene.Unload(name);
}
