using System.Globalization;

namespace VLCore.Utils;

/// <summary>The application's version, and the order of versions.</summary>
public static class Application
{
    public static string GetApplicationVersion() => EmbededVersion.Version;

    /// <summary>The version cut, or padded with zeros, to that many components.</summary>
    public static string GetApplicationVersion(int depth) =>
        string.Join('.', Components(EmbededVersion.Version, Math.Max(depth, 1)));

    /// <summary>Compares as many components as the second version has; a missing or unreadable one counts as 0.</summary>
    public static bool PrecedesVersion(string version, string versionToCompare)
    {
        var depth = versionToCompare.Count('.') + 1;
        return Components(version, depth).SequenceCompareTo(Components(versionToCompare, depth)) < 0;
    }

    static int[] Components(string version, int depth)
    {
        var parts = version.Split('.');
        var numbers = new int[depth];
        for (var i = 0; i < Math.Min(depth, parts.Length); i++)
            numbers[i] = int.TryParse(parts[i], CultureInfo.InvariantCulture, out var number) ? number : 0;
        return numbers;
    }
}
