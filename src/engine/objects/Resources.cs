using System.Collections.Concurrent;

namespace Frostivo.Engine;

/// <summary>The table of built-in templates, materials, pictures and texts; a path never touches the file system.</summary>
public static class Resources
{
    static readonly ConcurrentDictionary<string, Lazy<object>> s_table = new();

    public static IEnumerable<string> Paths => s_table.Keys;

    /// <summary>Registers a resource that is made when first loaded, replacing any at that path.</summary>
    public static void Register(string path, Func<object> make) => s_table[path] = new Lazy<object>(make);

    public static void RegisterTemplate(string path, Func<SceneObject> build) =>
        Register(path, () => new Template(build));

    public static void Remove(string path) => s_table.TryRemove(path, out _);

    /// <summary>The resource, or null when the path has none of that type; a text is a string.</summary>
    public static T? Load<T>(string path)
        where T : class => s_table.TryGetValue(path, out var resource) ? resource.Value as T : null;
}
