/*
 * Turns the program's arguments into a data folder and a GameOptions, and hands both to the play
 * callback. Run builds the options, adds a check that spans two of them, and lets the library
 * parse and invoke. The callback runs only when parsing leaves no errors and nothing like help was
 * asked for; its return value then becomes the exit code.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Frostivo.Services;

namespace Frostivo.Desktop;

/// <summary>The program's options, with their help and their errors.</summary>
static class CommandLine
{
    /// <summary>Calls <paramref name="play"/> with the data folder and the options, unless the arguments ask for less or are wrong.</summary>
    /// <returns>The exit code.</returns>
    public static int Run(string[] arguments, Func<string, GameOptions, int> play)
    {
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "Keep progress, settings and the log in this folder",
            HelpName = "DIR",
            DefaultValueFactory = _ => DataFolder.UsualPath,
        };
        var backend = new Option<Uri?>("--backend")
        {
            Description = "Talk to this server, in place of the built-in local one",
            HelpName = "URL",
            CustomParser = ParseWebAddress,
        };
        var offline = new Option<bool>("--offline") { Description = "Play as if there were no network at all" };
        var browser = new Option<string?>("--browser")
        {
            Description = "Show HTML adverts with this browser of the Chromium family, in place of the first one found",
            HelpName = "PROGRAM",
        };

        var command = new RootCommand($"{App.PRODUCT_NAME}: pipe, bake and decorate pastries.")
        {
            dataFolder,
            backend,
            offline,
            browser,
        };
        command.Validators.Add(given =>
        {
            // An option with a default can have a result without being typed, marked Implicit, so
            // a bare null check on --offline would refuse --backend on its own.
            if (given.GetResult(backend) is not null && given.GetResult(offline) is { Implicit: false })
                given.AddError("--backend and --offline can't be used together.");
        });
        command.SetAction(given =>
            play(
                given.GetRequiredValue(dataFolder),
                new GameOptions
                {
                    Backend = given.GetValue(backend),
                    IsOffline = given.GetValue(offline),
                    HasRealMedia = true,
                    Browser = given.GetValue(browser),
                    Device = Device.ThisMachine(),
                }
            )
        );
        // With no termination timeout the library leaves Ctrl+C and SIGTERM alone, so QuitSignals
        // handles them.
        return command.Parse(arguments).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
    }

    static Uri? ParseWebAddress(ArgumentResult given)
    {
        // The scheme test is needed because "localhost:8080" also parses as an absolute address,
        // with "localhost" as its scheme.
        if (Uri.TryCreate(given.Tokens[0].Value, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
            return uri;
        given.AddError("--backend takes an http or https address.");
        // This null never reaches play, since the error above keeps the action from running.
        return null;
    }
}
