using System.Text;

namespace Frostivo.Content;

/// <summary>The files under resources/, which are built into the program.</summary>
public static class ResourceFiles
{
    static readonly string[] s_textExtensions = [".json", ".txt", ".js", ".html", ".glsl"];

    public static IEnumerable<string> Names => typeof(ResourceFiles).Assembly.GetManifestResourceNames();

    /// <param name="name">The path below resources/, with its extension.</param>
    public static byte[] Bytes(string name)
    {
        using var stream =
            typeof(ResourceFiles).Assembly.GetManifestResourceStream(name)
            ?? throw new FileNotFoundException($"There is no resource file '{name}'.");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <inheritdoc cref="Bytes"/>
    public static string Text(string name) => Encoding.UTF8.GetString(Bytes(name));

    /// <summary>Makes each text file loadable by its path without the extension.</summary>
    internal static void Register()
    {
        foreach (var name in Names.Where(name => s_textExtensions.Contains(Path.GetExtension(name))))
            Resources.Register(Path.ChangeExtension(name, null), () => Text(name));
    }
}
