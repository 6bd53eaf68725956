namespace Frostivo.Desktop;

/// <summary>What the command line says about where the game's requests go.</summary>
public sealed record GameOptions
{
    /// <summary>A real server to talk to, in place of the local services.</summary>
    public Uri? Backend { get; init; }

    public bool IsOffline { get; init; }
}
