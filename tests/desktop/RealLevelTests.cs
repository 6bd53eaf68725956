using Frostivo.Content;
using Frostivo.Playtest;
using VLGameplay;
using static Frostivo.Tests.Desktop.Sights;
using Sight = (System.Numerics.Vector2 Centre, System.Numerics.Vector2[] Pixels, System.Numerics.Vector3[] Colours);

namespace Frostivo.Tests.Desktop;

/// <summary>The first level, played through in the real executable with the pointer of an X server.</summary>
public class RealLevelTests
{
    /// <summary>Between two places of a drag, as long as a frame of the rehearsal.</summary>
    const double STEP = 1.0 / 60;

    const double KNIFE_SECONDS = 1.2;

    /// <param name="isKilled">Whether it is killed a moment after the pay is collected, with the progress reward open, and not quit in the shop.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFirstLevelIsPlayedToItsPayAndSavedAsDone(bool isKilled)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "It needs an X server of its own.");
        var steps = Fresh.Get(0, static _ => Rehearse());
        using var windowed = new WindowedGame();

        // The last step waits for the shop, once the customer has taken the cake.
        foreach (var (sight, pointer) in isKilled ? steps[..^1] : steps)
        {
            WaitToSee(sight, windowed.Display, windowed.Process);
            if (pointer is [var pixel])
                ClickAway(sight, pixel, windowed.Display, windowed.Process);
            else if (pointer is [_, _, ..])
                windowed.Display.Drag(pointer, STEP);
        }
        if (isKilled)
            Thread.Sleep(TimeSpan.FromSeconds(1));

        using var restart = isKilled ? windowed.KillAndKeepPreferences() : windowed.QuitAndKeepPreferences();
        Fresh.Run(
            restart.Path,
            static path =>
            {
                using var game = Game.Start(new() { DataFolder = path });
                game.RunToMainScene();
                Assert.Equal(1, GameProgressManager.CurrentLevel);
                Assert.True(Game.Coins > 0, "The pay wasn't kept.");
            }
        );
    }

    /// <summary>
    /// Plays the level with no window, as the pointer will in the real one: each step waits to see a button, and then
    /// clicks (one pixel) or drags (several, a frame apart) or does nothing more (none).
    /// </summary>
    static List<(Sight Awaited, Vector2[] Pointer)> Rehearse()
    {
        using var game = Game.Start();
        game.FrameLength = STEP;
        List<(Sight, Vector2[])> steps = [];
        void Then(string button, Func<Vector2[]> pointer)
        {
            game.RunUntil(() => game.CanPress(button), seconds: 60, what: $"the button '{button}'");
            var sight = Look(game, button);
            var pixels = pointer();
            steps.Add((sight, pixels));
            Play(game, pixels);
        }

        void ThenPipe(string button, Func<IEnumerable<Vector2[]>> strokes, float speed)
        {
            var end = Vector2.Zero;
            Then(button, () => Pipe(game, strokes(), speed, out end));
            Assert.True(Vector2.Distance(Tip(game), end) < 0.5f, $"The nozzle went to {Tip(game)}, not {end}.");
        }
        Vector2[] Press(string button) =>
            [game.PressableButtons.Single(found => found.Owner.Name == button).UiRect.ScreenRect.Centre];

        // Two hints come first in a new game, for the piping bag and for the knife; the order is uncovered once the knife's
        // hint has gone, and the icing's picker shows once the cake is out of its tin.
        game.RunToMainScene();
        Then("Settings", () => [Display.Size * new Vector2(0.5f, 0.15f)]);
        Then("GotIt", () => Press("GotIt"));
        ThenPipe("Undo", () => Strokes.Fill(Game.Pattern.Outline, spacing: 15, margin: 4.5f), speed: 50);
        Then("Bake", () => Press("Bake"));
        Then("GotIt", () => Press("GotIt"));
        Then("Order", Knife);
        ThenPipe("TabOne", () => Game.Pattern.Strokes, speed: 40);
        Then("Done", () => Press("Done"));
        Then("Collect", () => Press("Collect"));
        Then("Settings", () => []);

        Assert.Equal(1, GameProgressManager.CurrentLevel);
        return steps;
    }

    // The knife is swept down the screen; it cuts the rest by itself after a while.
    static Vector2[] Knife()
    {
        var (from, to) = (Display.Size * new Vector2(0.5f, 0.8f), Display.Size * new Vector2(0.5f, 0.2f));
        var step = Vector2.Distance(from, to) * (float)(STEP / KNIFE_SECONDS);
        return [.. Still(from, 0.1), .. Strokes.Walk([from, to], step), .. Still(to, 0.1)];
    }

    /// <summary>
    /// The finger's way for the strokes joined into one, from where the nozzle stands: it follows the finger's moves
    /// one for one, so long as they are slower than it can go.
    /// </summary>
    static Vector2[] Pipe(Game game, IEnumerable<Vector2[]> strokes, float speed, out Vector2 end)
    {
        var start = Tip(game);
        var pixelsPerUnit = Display.Width / Tuning.Nozzle.nozzleSensitivity;
        Vector2[] way = [start, .. strokes.SelectMany(stroke => stroke)];
        // The middle of the screen has no buttons, and leaves room for the finger's way on every side.
        var finger = Display.Size / 2;
        Vector2 ToFinger(Vector2 place) => finger + (place - start) * pixelsPerUnit;
        // Held still first until it flows, and again before letting go, so that no move shares a frame with the press.
        var warmUp = Tuning.Gameplay.warmUpTime / 1000.0 + 0.2;
        end = way[^1];
        return
        [
            .. Still(finger, warmUp),
            .. Strokes.Walk(way, speed * (float)STEP).Select(ToFinger),
            .. Still(ToFinger(way[^1]), 0.1),
        ];
    }

    static Vector2 Tip(Game game) => game.Nozzle.GetDoughSpawnPoint().XZ();

    static IEnumerable<Vector2> Still(Vector2 pixel, double seconds) =>
        Enumerable.Repeat(pixel, (int)Math.Ceiling(seconds / STEP));

    static void Play(Game game, Vector2[] pointer)
    {
        switch (pointer)
        {
            case [var pixel]:
                game.Click(pixel);
                break;
            case [var first, .. var rest]:
                game.FingerDown(first);
                foreach (var pixel in rest)
                    game.MoveFinger(pixel);
                game.FingerUp();
                break;
        }
    }
}
