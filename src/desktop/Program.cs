/*
 * Runs the game from the arguments to the exit code. CommandLine.Run calls TryToPlay, which turns
 * a StartupException into a message and code 1. Play holds what must outlast the window, namely
 * signals, folder lock and log, while Show opens the window, builds the host and runs the game
 * until it quits.
 */
using Frostivo.Content;

namespace Frostivo.Desktop;

/// <summary>The game on a desktop.</summary>
static class Program
{
    static int Main(string[] arguments) => CommandLine.Run(arguments, TryToPlay);

    static int TryToPlay(string dataFolder, GameOptions options)
    {
        try
        {
            Play(dataFolder, options);
            return 0;
        }
        catch (StartupException exception)
        {
            var message = $"{App.PRODUCT_NAME} can't start. {exception.Message}";
            Console.Error.WriteLine(message);
            ErrorBox.TryShow(message);
            return 1;
        }
    }

    static void Play(string dataFolder, GameOptions options)
    {
        // Disposal goes in reverse: the log closes before the folder's lock is let go, so another
        // copy can't take the folder while this one still writes there.
        using var signals = new QuitSignals();
        using var folder = new DataFolder(dataFolder);
        using var log = new LogFile(folder.Path);
        PaintingAhead.IsOn = true;
        Icons.PaintAhead();
        try
        {
            Show(folder, options, signals);
        }
        finally
        {
            // Runs even if Show throws, and before the log and folder are released.
            PaintingAhead.Stop();
        }
    }

    static void Show(DataFolder folder, GameOptions options, QuitSignals signals)
    {
        using var window = GlWindow.Open();
        using var sound = new SoundDevice();
        var renderer = new GlRenderer(window);
        Log.Info($"{App.PRODUCT_NAME} {App.Version}, drawing with {window.RendererName}");

        var host = Host.Current = new Host
        {
            Clock = new SystemClock(),
            Random = new Random(),
            DataFolder = folder.Path,
        };
        host.Provide<IRenderer>(renderer);
        host.Provide<ILinkOpener>(new SystemLinkOpener());
        GameSetup.Start(host, options);
        window.SetIcon(Icons.Cupcake.Texture);
        Rehearsal.Start(GameSetup.Code);
        new GameWindow(window, renderer, sound, signals).Run();
        // Comes while window, sound, log and folder are still open; it ends the browsers and gives
        // a local backend two seconds to settle.
        GameSetup.Stop();
    }
}
