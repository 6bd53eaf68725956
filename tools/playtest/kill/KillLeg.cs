using System.Diagnostics;
using Frostivo.Engine.Headless;
using VLCore;
using VLCore.UI;
using VLGameplay;
using VLUserInterface;
using TextWriter = System.IO.TextWriter;

namespace Frostivo.Playtest;

/// <summary>
/// One run of the game that waits to be killed: it plays levels, changes a setting, steps away and quits, and says
/// what the disk holds after each of these, for the killer to hold the next start to.
/// </summary>
public static class KillLeg
{
    /// <summary>Said when the game has come to the shop; what follows is what it came back with.</summary>
    public const string STARTED = "started";

    /// <summary>Said when something that saves has returned; what follows is what is saved.</summary>
    public const string SAVED = "saved";

    /// <summary>Said just before something that saves begins.</summary>
    public const string SAVING = "saving";

    public const string FAILED = "failed";

    /// <summary>Said as a level's pay has been collected; what follows is what every start from now on must have.</summary>
    public const string COLLECTED = "collected";

    /// <summary>Said when the progress reward has come up, or gone.</summary>
    public const string REWARD = "reward";

    // Mostly levels, since each ends in a save.
    static readonly string[] s_actions =
    [
        .. Enumerable.Repeat("level", 14),
        "setting",
        "setting",
        "setting",
        "pause",
        "pause",
        "quit",
    ];

    /// <summary>Plays until it is killed or quits, and returns the exit code.</summary>
    /// <param name="calendar">The date and time at which the game starts, later for each start.</param>
    /// <param name="first">What to do first, in place of a pick at random: "level", "setting", "pause" or "quit".</param>
    /// <param name="afterCollect">
    /// In place of the actions, play one level to its pay and then wait to be killed, on the real clock: "open" leaves
    /// the progress reward open, "closed" closes it and goes on until the next level has been set out.
    /// </param>
    public static int Run(
        string folder,
        int seed,
        DateTimeOffset calendar,
        string? first,
        string? afterCollect,
        TextWriter output
    )
    {
        var random = new Random(seed);
        using var game = Game.Start(
            new Launch
            {
                DataFolder = folder,
                Seed = seed,
                BeforeBoot = booting => booting.Clock.UtcNow = calendar,
            }
        );
        try
        {
            game.RunToShop();
            // A start after a kill finds every file whole, since each is written whole or not at all.
            var damage = game.LogEntries.Where(entry => entry.Level >= LogLevel.Error).ToList();
            output.WriteLine($"{STARTED} {State()}{(damage is [] ? "" : " with " + string.Join(" | ", damage))}");
            if (afterCollect is not null)
                AwaitKillAfterCollect(game, leavesRewardOpen: afterCollect == "open", output);
            while (true)
            {
                var action = first ?? s_actions[random.Next(s_actions.Length)];
                first = null;
                output.WriteLine($"{SAVING} {action}");
                switch (action)
                {
                    case "level":
                        PlayLevel(game, output);
                        break;
                    case "setting":
                        ToggleSound(game);
                        break;
                    case "pause":
                        StepAway(game);
                        break;
                    default:
                        game.Quit();
                        output.WriteLine($"{SAVED} {State()}");
                        return 0;
                }
                output.WriteLine($"{SAVED} {State()}");
            }
        }
        catch (Exception failure) when (failure is TimeoutException or InvalidOperationException)
        {
            output.WriteLine($"{FAILED} {failure.Message.ReplaceLineEndings(" ")}");
            return 1;
        }
    }

    /// <summary>The level reached, the coins and the sound switch, as the killer reads them back.</summary>
    public static string State() =>
        $"level {GameProgressManager.CurrentLevel} coins {Game.Coins} sound {(Hubrix.Audio.SFXEnabled ? "on" : "off")}";

    static void PlayLevel(Game game, TextWriter output)
    {
        game.PlayLevel();
        game.RunToShop();
        while (game.BuyUpgrade())
            output.WriteLine($"{SAVED} {State()}");
    }

    static void AwaitKillAfterCollect(Game game, bool leavesRewardOpen, TextWriter output)
    {
        game.PlayTo(GameManager.StageType.END);
        game.RunToPopUp<PopUpEarnings>();
        // After the billionaire's level the number stays, and the ordinary level at it comes next.
        var level = GameProgressManager.CurrentLevel + (BillionaireManager.Instance.IsBillionaireLevel() ? 0 : 1);
        game.PressWhenOffered("Collect");
        output.WriteLine($"{COLLECTED} level {level} coins {Game.Coins}");

        var isRewardOpen = false;
        var (clock, frames) = (Stopwatch.StartNew(), 0);
        game.FrameEnded += () =>
        {
            if (Scene.Find<PopUpProgressReward>() is not null != isRewardOpen)
            {
                isRewardOpen = !isRewardOpen;
                output.WriteLine($"{REWARD} {(isRewardOpen ? "open" : "closed")}");
            }
            // A frame is as long as a player's, so that the moments of the kills are a player's too.
            var wait = TimeSpan.FromSeconds(++frames * game.FrameLength) - clock.Elapsed;
            if (wait > TimeSpan.Zero)
                Thread.Sleep(wait);
        };
        game.Step();
        if (!leavesRewardOpen)
            game.Collect();
        while (true)
            game.Step();
    }

    static void ToggleSound(Game game)
    {
        // An upgrade that the coins would buy is offered over the shop.
        if (game.CanPress("Later"))
            game.Press("Later");
        game.RunToShop();
        game.Press("Settings");
        game.RunToPopUp<PopUpSettings>();
        game.Press("Sound");
        game.Step();
        Scene.Find<PopUpSettings>()!.OnClosePressed();
        game.RunToShop();
    }

    static void StepAway(Game game)
    {
        game.Pause();
        game.Resume(TimeSpan.FromMinutes(5));
        game.RunToShop();
    }
}
