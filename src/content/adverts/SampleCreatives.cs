using System.Text;
using System.Text.Json.Nodes;

namespace Frostivo.Content;

/// <summary>A made-up game that the sample adverts promote.</summary>
public sealed record SampleGame(string Id, string Title, string Blurb)
{
    /// <summary>Its page among the served files.</summary>
    public string StoreUrl => $"https://store.example.com/content/store/{Id}.html";
}

/// <summary>One file of a sample advert, with its timers in seconds; 0 means none.</summary>
public sealed record SampleStage(string File, int Close = 0, int Skip = 0, int Duration = 0)
{
    public string AssetType => Path.GetExtension(File) is ".html" ? "html5" : Path.GetExtension(File)[1..];

    public bool CanBeShown =>
        AssetType switch
        {
            "html5" => Host.Port<IBrowser>().IsAvailable,
            "mp4" => Host.Port<IVideoDecoder>().IsAvailable,
            _ => true,
        };

    public JsonObject ToJson()
    {
        (string Key, int Seconds)[] timers = [("close", Close), ("skip", Skip), ("duration", Duration)];
        return new JsonObject
        {
            ["url"] = $"adverts/{File}",
            ["asset_type"] = AssetType,
            ["timers"] = new JsonArray([
                .. timers
                    .Where(timer => timer.Seconds > 0)
                    .Select(timer => new JsonObject { ["key"] = timer.Key, ["value"] = timer.Seconds * 1000 }),
            ]),
        };
    }
}

/// <summary>A sample creative, for the slot "int" or "rv".</summary>
public sealed record SampleCreative(string Id, string AdType, SampleGame Game, params SampleStage[] Stages)
{
    /// <summary>The creative as a backend sends it.</summary>
    public JsonObject ToJson() =>
        new()
        {
            ["object_id"] = Id,
            ["object_type"] = "xpromo_creative",
            ["name"] = Id,
            ["ad_type"] = AdType,
            ["target_game_id"] = Game.Id,
            ["orientation"] = "portrait",
            ["stages"] = new JsonArray([.. Stages.Select(stage => stage.ToJson())]),
        };
}

/// <summary>The house adverts that the local backend offers; tools/adverts makes their pictures and video.</summary>
public static class SampleCreatives
{
    const int REWARD_SECONDS = 5;

    static readonly SampleGame s_snoozle = new(
        "snoozle",
        "Snoozle Garden",
        "Hum a lullaby and tuck every flower in before the moon is up."
    );
    public static SampleGame Wobbleberry { get; } =
        new("wobbleberry", "Wobbleberry Hop", "Bounce from macaron to macaron, and catch every star.");
    static readonly SampleGame s_fizzwick = new(
        "fizzwick",
        "Fizzwick Pop",
        "Pop the giggling bubbles to fill your glass with fizz."
    );

    public static IReadOnlyList<SampleGame> Games { get; } = [s_snoozle, Wobbleberry, s_fizzwick];

    /// <summary>An interstitial has no timers, and so can be closed at once.</summary>
    public static IReadOnlyList<SampleCreative> All { get; } =
    [
        new("picture-int", "int", s_snoozle, new SampleStage("snoozle.jpg")),
        new("video-int", "int", Wobbleberry, new SampleStage("wobbleberry.mp4")),
        new("playable-int", "int", s_fizzwick, new SampleStage("fizzwick.html")),
        new("picture-rv", "rv", s_snoozle, new SampleStage("snoozle.jpg", Close: REWARD_SECONDS)),
        new("playable-rv", "rv", s_fizzwick, new SampleStage("fizzwick.html", Close: REWARD_SECONDS)),
        new(
            "staged-rv",
            "rv",
            Wobbleberry,
            new("wobbleberry.mp4", Skip: REWARD_SECONDS, Duration: 12),
            new("wobbleberry.jpg")
        ),
    ];

    /// <summary>Those for which this machine has the programs.</summary>
    public static IEnumerable<SampleCreative> Showable =>
        All.Where(creative => creative.Stages.All(stage => stage.CanBeShown));

    /// <summary>The creatives' files and the store pages, by their names below the content address.</summary>
    public static IEnumerable<(string Name, Func<byte[]> Make)> Files =>
        [
            Stored("wobbleberry.mp4"),
            Stored("wobbleberry-wide.mp4"),
            Stored("wobbleberry-wide.jpg"),
            ("adverts/fizzwick.html", () => Page("fizzwick.html", s_fizzwick)),
            .. Games.SelectMany(FilesOf),
        ];

    static IEnumerable<(string, Func<byte[]>)> FilesOf(SampleGame game) =>
        [Stored($"{game.Id}.jpg"), ($"store/{game.Id}.html", () => Page("store.html", game))];

    static (string, Func<byte[]>) Stored(string file) =>
        ($"adverts/{file}", () => ResourceFiles.Bytes($"Adverts/{file}"));

    static byte[] Page(string template, SampleGame game) =>
        Encoding.UTF8.GetBytes(
            ResourceFiles
                .Text($"Adverts/{template}")
                .Replace("{{id}}", game.Id)
                .Replace("{{title}}", game.Title)
                .Replace("{{blurb}}", game.Blurb)
                .Replace("{{font}}", Convert.ToBase64String(Font.FileBytes()))
        );
}
