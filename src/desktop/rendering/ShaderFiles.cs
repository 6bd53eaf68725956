namespace Frostivo.Desktop;

/// <summary>The renderer's own GLSL, which is built into the program.</summary>
static class ShaderFiles
{
    public static string Read(string name)
    {
        using var reader = new StreamReader(typeof(ShaderFiles).Assembly.GetManifestResourceStream(name + ".glsl")!);
        return reader.ReadToEnd();
    }
}
