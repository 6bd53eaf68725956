using System.Text.Json.Nodes;
using Frostivo.Services;
using VLCore;

namespace Frostivo.Playtest;

/// <summary>How a <see cref="Game"/> is started; by default as a new installation, online, outside the consent region.</summary>
public sealed record Launch
{
    /// <summary>Null for a temporary one; starting again on the same folder is a restart.</summary>
    public string? DataFolder { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>Whether the local backend starts out of reach.</summary>
    public bool Offline { get; init; }

    /// <summary>Whether cameras really draw into their textures from the start; screenshots work either way.</summary>
    public bool Draws { get; init; }

    /// <summary>Whether videos and web pages go to ffmpeg and a browser, which take real time, and not to stand-ins.</summary>
    public bool RealMedia { get; init; }

    /// <summary>Whether there is a window on the display, for <see cref="PictureHost.Present"/> to draw into.</summary>
    public bool InWindow { get; init; }

    /// <summary>Above 0, the save says that so many levels have been completed and the hints for the tools seen.</summary>
    public int Level { get; init; }

    public Device Device { get; init; } = new();

    /// <summary>The picture's size in pixels, in place of the usual 540 by 960.</summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>A JSON merge patch for the settings, both the built-in and the served ones.</summary>
    public string? Settings { get; init; }

    /// <summary>Changes the level documents, by object id, both the built-in and the served ones.</summary>
    public Action<JsonObject>? EditLevels { get; init; }

    /// <summary>Runs when ports and resources are in place, but nothing has woken; settings changed here are only served.</summary>
    public Action<Game>? BeforeBoot { get; init; }

    /// <summary>Changes the start-up object and its interface components before they wake.</summary>
    public Action<Bootstrap>? EditBootstrap { get; init; }
}
