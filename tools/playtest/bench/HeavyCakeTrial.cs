/*
 * Piles icing and sprinkles on a cake through the game's own controls before the frame log exists,
 * so that only the decorating that follows is timed.
 */
using Frostivo.Content;
using static GameManager;

namespace Frostivo.Playtest;

/// <summary>The frame rate while yet more is shaken onto a glazed cake with six icings and 3,000 sprinkles.</summary>
static class HeavyCakeTrial
{
    const int ICINGS = 6;
    const int SPRINKLES = 3000;
    const string NOTHING_LOCKED = """{"icingSettings": {"colourStartsLockedColours": []}}""";

    public static void Run(Figures figures)
    {
        using var game = Game.Start(
            new()
            {
                Level = Game.FirstLevelWith("glaze", "icing", "topping"),
                Settings = NOTHING_LOCKED,
                InWindow = true,
            }
        );
        PileUp(game);

        var log = new FrameLog(game);
        game.Decorate();
        // The first round only warms up: its frames are dropped, and the second alone is averaged.
        log.Frames.Clear();
        game.Decorate();

        figures.Remark($"CPU for a frame of the heavy cake: {log.Frames.Average(frame => frame.Processor):0.0} ms");
        // The rate of the mean frame: 25 ms gives 40.
        figures.AtLeast(30, "heavy_cake_fps", 1000 / log.Frames.Average(frame => frame.Work));
    }

    static void PileUp(Game game)
    {
        game.PlayTo(StageType.ICING);
        var outline = Game.Pattern.Outline;
        foreach (var (ring, icing) in Coatings.Icings.Take(ICINGS).Index())
        {
            var swatch = Scene.FindAll<ColourButton>().Single(button => button.GetClientID() == icing.Id);
            game.Press(swatch.Owner.FindInTree<Button>()!);
            game.Settle();
            // Each icing gets its own ring, with margins from 4 up to 4 + 3.4 * 5 = 21.
            game.Pipe([Strokes.Border(outline, margin: 4 + 3.4f * ring)], speed: 70);
        }
        game.Done();
        // The count is read only between whole fills, so the pile may pass 3,000.
        while (SprinkleController.Instance.Owner.Children.Count < SPRINKLES)
            game.Pipe(Strokes.Fill(outline, spacing: 9, margin: 8));
    }
}
