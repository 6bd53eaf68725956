/*
 * Parses the command line and runs one subcommand, whose action passes the parsed values to a
 * static runner such as Campaign, Tour or Kill. The options from, size and seed are single objects
 * shared by several commands, and LaunchOf reads them back out of the parse result to describe a
 * start of the game. Each command has a function that builds its own options, lists them in the
 * command and closes over them in the action, so values are looked up by option object and not by
 * name. An option must therefore be both listed and read through the same object.
 */
using System.CommandLine;
using Frostivo.Playtest;

var from = new Option<int>("--from")
{
    Description =
        "Start as a player who has reached this level, but has none of the rewards earned on the way, so an order may ask for a colour still locked",
    DefaultValueFactory = _ => 1,
    HelpName = "N",
};
// Nullable, so that leaving the option out gives null, which can't be mistaken for a size that was
// asked for.
var size = new Option<(int, int)?>("--size")
{
    Description = "The picture's size in pixels, such as 1080x1920",
    HelpName = "WxH",
    CustomParser = given =>
    {
        // A tuple has no built-in conversion, so the text is split by hand. "1080x1920" gives
        // (1080, 1920), while "1080", "1080X1920", "1080x" and "0x1920" fall through to the error,
        // because exactly two parts above zero are needed and the x must be lower case.
        var parts = given.Tokens.Single().Value.Split('x');
        if (
            parts.Length == 2
            && int.TryParse(parts[0], out var width)
            && int.TryParse(parts[1], out var height)
            && width > 0
            && height > 0
        )
            return (width, height);
        // With an error added, the parse fails and the command's action doesn't run, so the null
        // returned next isn't taken for a missing option.
        given.AddError("Give the size as WIDTHxHEIGHT, such as 1080x1920.");
        return null;
    },
};
var seed = new Option<int>("--seed")
{
    Description = "Decides everything random",
    DefaultValueFactory = _ => 1,
    HelpName = "N",
};

// The builders run here, after the shared options above have been assigned, since they capture
// them. Invoke runs the action of the chosen command, or reports the parse errors, and its result
// becomes the exit code of the process.
return new RootCommand("Plays the real game through the pointer.")
{
    CampaignCommand(),
    TourCommand(),
    BenchCommand(),
    MonkeyCommand(),
    MonkeyLegCommand(),
    KillCommand(),
    KillLegCommand(),
    MixCommand(),
}
    .Parse(args)
    .Invoke();

Command CampaignCommand()
{
    var levels = Levels(40);
    var style = new Option<Style>("--style") { Description = "How to ice the cakes" };
    var offline = new Option<bool>("--offline") { Description = "Play with no network" };
    var pictures = new Option<string>("--pictures")
    {
        Description = "Also take each finished cake and its pay, as PNGs in DIR",
        HelpName = "DIR",
    };
    var folder = new Option<string>("--data-dir")
    {
        Description = "Keep the saves in DIR, where the game itself can go on from them",
        HelpName = "DIR",
    };
    var command = new Command("campaign", "Play without a window, and print a line for each level")
    {
        levels,
        from,
        style,
        offline,
        seed,
        size,
        pictures,
        folder,
    };
    // LaunchOf fills in what the commands share, and the with expression adds what only a campaign
    // offers. A relative data folder is resolved against the current directory here; without the
    // option it stays null, as does the pictures folder.
    command.SetAction(given =>
        Campaign.Run(
            LaunchOf(given) with
            {
                Offline = given.GetValue(offline),
                DataFolder = given.GetValue(folder) is { } path ? Path.GetFullPath(path) : null,
            },
            given.GetValue(levels),
            given.GetValue(style),
            Console.Out,
            given.GetValue(pictures)
        )
    );
    return command;
}

Command TourCommand()
{
    var folder = new Option<string>("--out")
    {
        Description = "Where the pictures go",
        HelpName = "DIR",
        Required = true,
    };
    // The names come from Tour itself, so a new area there is accepted here without a change, and
    // an unknown one is refused while parsing.
    var area = new Option<string>("--area") { Description = "Visit only this area" }.AcceptOnlyFromAmong([
        .. Tour.AreaNames,
    ]);
    var command = new Command("tour", "Take a picture of every screen, stage and pop-up") { folder, area, size };
    command.SetAction(given =>
        given.GetValue(area) is { } name
            ? Tour.Visit(name, given.GetRequiredValue(folder), given.GetValue(size))
            : Tour.VisitAll(given.GetRequiredValue(folder), given.GetValue(size))
    );
    return command;
}

Command MixCommand()
{
    var file = new Option<string>("--out")
    {
        Description = "The WAV file to write",
        HelpName = "FILE",
        Required = true,
    };
    var command = new Command("mix", "Record the sound of one level, and say when each sound starts")
    {
        file,
        from,
        seed,
    };
    // This command doesn't list the size option, so the launch it passes on has a null Size.
    command.SetAction(given => Mix.Record(LaunchOf(given), given.GetRequiredValue(file), Console.Out));
    return command;
}

Command BenchCommand()
{
    var json = new Option<string>("--json") { Description = "Also write the figures here", HelpName = "FILE" };
    // Names may follow one another after a single --only, or the option may be repeated; both end
    // up in the same array.
    var only = new Option<string[]>("--only")
    {
        Description = "Run only these trials; growth takes minutes",
        AllowMultipleArgumentsPerToken = true,
    }.AcceptOnlyFromAmong([.. Bench.TrialNames]);
    var command = new Command("bench", "Measure speed and memory, partly in a window") { json, only };
    // Bench gets an empty array, not null, when no trial is named; the path for the figures may be
    // null.
    command.SetAction(given => Bench.Run(given.GetValue(only) ?? [], given.GetValue(json)));
    return command;
}

Command MonkeyCommand()
{
    var minutes = new Option<double>("--minutes")
    {
        Description = "How much game time to play at random",
        DefaultValueFactory = _ => 10,
        HelpName = "M",
    };
    var command = new Command("monkey", "Play at random without a window, then finish a level with care")
    {
        seed,
        minutes,
    };
    command.SetAction(given => Monkey.Run(given.GetValue(seed), given.GetValue(minutes), Console.Out));
    return command;
}

// One start of the game within a monkey's play; the monkey starts it as a process of its own.
Command MonkeyLegCommand()
{
    var orders = new Option<string>("--orders") { Required = true };
    // Hidden keeps the command out of the help, but it still parses like the others, which the
    // process that starts it relies on. Renaming it or its option means changing that caller too.
    var command = new Command("monkey-leg") { Hidden = true, Options = { orders } };
    command.SetAction(given => MonkeyLeg.Run(given.GetRequiredValue(orders)));
    return command;
}

Command KillCommand()
{
    var times = new Option<int>("--times")
    {
        Description = "How often to kill the game",
        DefaultValueFactory = _ => 100,
        HelpName = "N",
    };
    var afterCollect = new Option<bool>("--after-collect")
    {
        Description =
            "Kill only at moments after a level's pay has been collected, with the progress reward left open or closed, and check that each next start has that level and those coins",
    };
    var command = new Command("kill", "Kill the game at random moments, many while it saves, and check each next start")
    {
        times,
        seed,
        afterCollect,
    };
    command.SetAction(given =>
        Kill.Run(given.GetValue(times), given.GetValue(seed), given.GetValue(afterCollect), Console.Out)
    );
    return command;
}

// One start of the game that waits to be killed; the killer starts it as a process of its own.
Command KillLegCommand()
{
    var folder = new Option<string>("--data-dir") { Required = true };
    var calendar = new Option<DateTimeOffset>("--calendar") { Required = true };
    var first = new Option<string>("--first");
    // Here the option takes a word, or is null when left out, whereas the option of the same name
    // on the kill command is a plain switch. They are separate objects on separate commands, so
    // they don't clash.
    var afterCollect = new Option<string>("--after-collect").AcceptOnlyFromAmong("open", "closed");
    var command = new Command("kill-leg") { Hidden = true, Options = { folder, seed, calendar, first, afterCollect } };
    command.SetAction(given =>
        KillLeg.Run(
            given.GetRequiredValue(folder),
            given.GetValue(seed),
            given.GetValue(calendar),
            given.GetValue(first),
            given.GetValue(afterCollect),
            Console.Out
        )
    );
    return command;
}

// Players count levels from 1 and Launch counts from 0, so --from 5 gives Level 4. The default of
// 1 gives 0, and so do zero and small negative numbers, through Math.Max.
Launch LaunchOf(ParseResult given) =>
    new()
    {
        Level = Math.Max(given.GetValue(from) - 1, 0),
        Seed = given.GetValue(seed),
        Size = given.GetValue(size),
    };

// Makes a new option at each call, with the given number as the value when --levels is left out.
static Option<int> Levels(int usually) =>
    new("--levels")
    {
        Description = "How many levels to play",
        DefaultValueFactory = _ => usually,
        HelpName = "N",
    };
