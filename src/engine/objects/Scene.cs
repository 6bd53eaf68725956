namespace Frostivo.Engine;

/// <summary>The live object tree, and the named scenes that can replace it.</summary>
public static class Scene
{
    static readonly List<SceneObject> s_roots = [];
    static readonly Queue<Action> s_destructions = [];
    static readonly Dictionary<string, Func<IEnumerable<SceneObject>>> s_builders = [];
    static readonly Dictionary<string, List<SceneObject>> s_loaded = [];
    static SceneLoad? s_load;

    /// <summary>The name of the scene that was switched on last.</summary>
    public static string Name { get; private set; } = "";

    public static IReadOnlyList<SceneObject> Roots => s_roots;

    /// <summary>Names a scene; its builder returns dormant roots and may run on a worker, so it touches nothing live.</summary>
    public static void Register(string name, Func<IEnumerable<SceneObject>> build) => s_builders[name] = build;

    public static bool IsRegistered(string name) => s_builders.ContainsKey(name);

    /// <summary>Builds a scene now, and switches to it when the next frame begins.</summary>
    public static void Load(string name) => s_load = new SceneLoad(name, s_builders[name], inBackground: false);

    /// <summary>Builds a scene on a worker, and switches to it on the first frame after that on which it is allowed.</summary>
    public static SceneLoad LoadInBackground(string name) =>
        s_load = new SceneLoad(name, s_builders[name], inBackground: true);

    /// <summary>Builds a scene and wakes it now, beside those that are loaded.</summary>
    public static void LoadBeside(string name) => Enter(name, [.. s_builders[name]()]);

    /// <summary>Destroys what a scene brought, except what is kept across scenes, and tells whether it was loaded.</summary>
    public static bool Unload(string name)
    {
        if (!s_loaded.Remove(name, out var roots))
            return false;
        foreach (var root in roots.Where(root => !root.Root.IsKeptAcrossScenes))
            root.Destroy();
        return true;
    }

    /// <summary>The first such component on an active object.</summary>
    public static T? Find<T>()
        where T : class => FindAll<T>().FirstOrDefault();

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class =>
        [
            .. s_roots
                .Where(root => includeInactive || root.IsActive)
                .SelectMany(root => root.FindAllInTree<T>(includeInactive)),
        ];

    internal static void AddRoot(SceneObject root) => s_roots.Add(root);

    internal static void RemoveRoot(SceneObject root) => s_roots.Remove(root);

    internal static void AtEndOfFrame(Action destruction) => s_destructions.Enqueue(destruction);

    internal static void RunDestructions()
    {
        while (s_destructions.TryDequeue(out var destruction))
            destruction();
    }

    internal static void SwitchIfReady()
    {
        if (s_load is not { IsAllowedToSwitch: true, Roots: { } roots } load)
            return;
        s_load = null;

        foreach (var old in s_roots.FindAll(root => !root.IsKeptAcrossScenes))
            old.DestroyNow();
        s_loaded.Clear();
        Name = load.Name;
        Enter(load.Name, roots);
        load.IsDone = true;
    }

    static void Enter(string name, List<SceneObject> roots)
    {
        s_loaded[name] = [.. s_loaded.GetValueOrDefault(name, []), .. roots];
        roots.ForEach(root => root.EnterAsRoot());
        roots.ForEach(root => root.Wake());
    }
}
