namespace VLCore.Utils;

/// <summary>The keys and addresses that a publisher sets before building, from the resource "Configs/BuildSettings".</summary>
public static class BuildSettings
{
    public const string RESOURCE = "Configs/BuildSettings";

    /// <summary>The named text, or an empty one when it is not set.</summary>
    public static string Get(string name) =>
        (JsonSerializer.JsonDecode(Resources.Load<string>(RESOURCE) ?? "{}") as Table)?.GetValueOrDefault(name)
            as string
        ?? "";
}
