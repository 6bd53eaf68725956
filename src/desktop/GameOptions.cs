using Frostivo.Services;

namespace Frostivo.Desktop;

/// <summary>Where the game's requests go, and what device it runs on.</summary>
public sealed record GameOptions
{
    /// <summary>A real server to talk to, in place of the local services.</summary>
    public Uri? Backend { get; init; }

    public bool IsOffline { get; init; }

    /// <summary>Whether videos and web pages are really shown, by the machine's own programs, or left to stand-ins.</summary>
    public bool HasRealMedia { get; init; }

    /// <summary>The name or path of the browser for web pages; null for a usual one.</summary>
    public string? Browser { get; init; }

    public Device Device { get; init; } = new();
}
