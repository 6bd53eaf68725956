namespace VLCore.Utils;

/// <summary>The four-part version that the build stamped on the program.</summary>
public static class EmbededVersion
{
    public static string Version { get; } = typeof(EmbededVersion).Assembly.GetName().Version!.ToString(4);
}
