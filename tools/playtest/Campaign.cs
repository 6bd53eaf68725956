using VLGameplay;
using TextWriter = System.IO.TextWriter;

namespace Frostivo.Playtest;

/// <summary>Plays level after level from a new installation, buying every upgrade that it can afford.</summary>
public static class Campaign
{
    /// <summary>Reports each level as it ends, and returns the exit code: not 0 if one stuck or was misjudged, or an error was logged.</summary>
    public static int Run(Launch launch, int levels, Style style, TextWriter output, string? pictures = null)
    {
        using var game = Game.Start(launch with { Draws = launch.Draws || pictures is not null });
        if (pictures is not null)
            game.CakeFinished += () => Photograph(game, pictures);
        var isFair = true;
        try
        {
            game.RunToShop();
            for (var end = GameProgressManager.CurrentLevel + levels; GameProgressManager.CurrentLevel < end; )
            {
                var level = game.PlayLevel(style);
                output.WriteLine(Describe(level));
                isFair &= IsFair(level, style);
                game.RunToShop();
                while (game.BuyUpgrade())
                    output.WriteLine(
                        $"     bought player level {PlayerLevelManager.Instance.GetCurrentLevel()}, {Game.Coins} coins left"
                    );
            }
            // As a player closes the window, so that everything is saved for the game to go on from.
            game.Quit();
        }
        catch (Exception failure) when (failure is TimeoutException or InvalidOperationException)
        {
            output.WriteLine($"The campaign can't go on. {failure}");
            return 1;
        }

        List<LogEntry> errors = [.. game.LogEntries.Where(entry => entry.Level >= LogLevel.Error)];
        errors.ForEach(output.WriteLine);
        if (!isFair)
            output.WriteLine("Some cake got stars that its icing didn't deserve.");
        return errors.Count == 0 && isFair ? 0 : 1;
    }

    /// <summary>
    /// Takes the finished cake on the worktop, and the pay with the order beside the cake, for a sheet of every level.
    /// </summary>
    static void Photograph(Game game, string folder)
    {
        const double SPIN = 1.2;

        Directory.CreateDirectory(folder);
        var level = Game.Level;
        var name =
            $"{GameProgressManager.CurrentLevel + 1:00}-{(level.levelName is { Length: > 0 } own ? own : level.objectID)}";
        game.RunFor(SPIN);
        game.Screenshot(Path.Combine(folder, $"{name}-cake.png"));
        game.RunToPopUp<PopUpEarnings>();
        game.RunFor(1);
        game.Screenshot(Path.Combine(folder, $"{name}-pay.png"));
    }

    /// <summary>
    /// A customer gives three stars for icing right on the guide, at least two for an unsteady hand along it, and one for
    /// any other icing.
    /// </summary>
    static bool IsFair(LevelResult level, Style style) =>
        level.Type != GameManager.CUSTOMER_DEFINE
        || style switch
        {
            Style.Careful => level.Stars == JudgingSystemManager.THREE_STARS,
            Style.Wobbly => level.Stars >= JudgingSystemManager.TWO_STARS,
            _ => level.Stars == JudgingSystemManager.ONE_STAR,
        };

    static string Describe(LevelResult level)
    {
        var stars = level switch
        {
            { Stars: 0 } => "declined",
            { Type: GameManager.SHOP_DEFINE } => "shelved",
            { Stars: 1 } => "1 star",
            _ => $"{level.Stars} stars",
        };
        var zones = level.Type == GameManager.CUSTOMER_DEFINE ? level.Zones : "";
        return $"{level.Number + 1, 3}  {level.Name, -22} {level.Type, -11} {stars, -8} {level.Coins, 6} coins {level.Seconds, 4:0} s  {zones}".TrimEnd();
    }
}
