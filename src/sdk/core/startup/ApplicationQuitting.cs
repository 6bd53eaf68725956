namespace VLCore.Utils;

/// <summary>Whether a singleton class has seen the application quit.</summary>
public sealed class ApplicationQuitting
{
    public bool quitting;
}
