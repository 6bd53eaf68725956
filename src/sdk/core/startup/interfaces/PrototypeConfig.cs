namespace VLCore.Interface;

/// <summary>The ids under which a prototype reports itself.</summary>
public sealed class PrototypeConfig : Component
{
    public string veloraAppID = "";
    public string itunesAppID = "";
}
