namespace Frostivo.Desktop;

/// <summary>Finds the helper programs that a machine may or may not have.</summary>
static class InstalledPrograms
{
    /// <summary>The file of the first candidate that exists, each being a full path or a name on the PATH.</summary>
    public static string? Find(params IEnumerable<string> candidates)
    {
        var folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator);
        var suffix = OperatingSystem.IsWindows() ? ".exe" : "";
        return candidates
            .SelectMany(name =>
                Path.IsPathRooted(name)
                    ? [name]
                    : folders.Where(Path.IsPathRooted).Select(folder => Path.Combine(folder, name + suffix))
            )
            .FirstOrDefault(File.Exists);
    }
}
