using System.Diagnostics;
using Frostivo.Playtest;
using Sight = (System.Numerics.Vector2 Centre, System.Numerics.Vector2[] Pixels, System.Numerics.Vector3[] Colours);

namespace Frostivo.Tests.Desktop;

/// <summary>What a button looks like when rehearsed with no window, and waiting until a real window shows it so.</summary>
static class Sights
{
    const float TOLERANCE = 0.08f;

    // A few pixels away on every side.
    static readonly Vector2[] s_neighbours = [new(-2, 0), new(2, 0), new(0, -2), new(0, 2), new(-2, -2), new(2, 2)];

    /// <summary>Lets the button come to rest, and keeps its look at pixels that a slight swing or blur wouldn't change.</summary>
    public static Sight Look(Game game, string buttonName)
    {
        const int FEWEST = 10;

        game.RunFor(2);
        var area = game.PressableButtons.Single(button => button.Owner.Name == buttonName).UiRect.ScreenRect;
        var picture = game.Picture();
        Vector3 At(Vector2 pixel) => picture[(int)pixel.X, (int)pixel.Y].ToVector().AsVector3();
        bool IsEven(Vector2 pixel) =>
            s_neighbours.All(step => Vector3.Distance(At(pixel + step), At(pixel)) < TOLERANCE / 3);

        var offsets = Enumerable.Range(-8, 17).Select(step => step * 0.05f);
        Vector2[] pixels =
        [
            .. offsets.SelectMany(_ => offsets, (x, y) => area.Centre + area.Size * new Vector2(x, y)).Where(IsEven),
        ];
        Assert.True(pixels.Length >= FEWEST, $"'{buttonName}' has too little even colour to be told by.");
        return (area.Centre, pixels, [.. pixels.Select(At)]);
    }

    public static bool Matches(Sight sight, Vector3[] seen) =>
        sight.Colours.Zip(seen).All(pair => Vector3.Distance(pair.First, pair.Second) < TOLERANCE);

    /// <summary>Waits until the window shows the button as it was rehearsed, however long a busy machine takes to draw it.</summary>
    // Seeing it several times running tells a button at rest from one that swings past its place.
    public static void WaitToSee(Sight sight, VirtualDisplay display, ChildProcess game)
    {
        const int LOOKS = 4;
        var running = 0;
        Watch(
            game,
            $"The button at {sight.Centre} never looked as it should.",
            () => (running = Matches(sight, display.ColoursAt(sight.Pixels)) ? running + 1 : 0) == LOOKS
        );
    }

    /// <summary>Clicks until the button is no longer seen; a click that came before the game would take it is made again.</summary>
    public static void ClickAway(Sight sight, Vector2 pixel, VirtualDisplay display, ChildProcess game)
    {
        const int LOOKS = 2;
        var again = TimeSpan.FromSeconds(10);
        var (missing, sinceClick) = (0, Stopwatch.StartNew());
        display.Click(pixel);
        Watch(
            game,
            $"The button at {sight.Centre} never went.",
            () =>
            {
                if (sinceClick.Elapsed > again)
                {
                    display.Click(pixel);
                    sinceClick.Restart();
                }
                return (missing = Matches(sight, display.ColoursAt(sight.Pixels)) ? 0 : missing + 1) == LOOKS;
            }
        );
    }

    /// <summary>Looks every tenth of a second until it is done, so long as the game runs and hasn't hung.</summary>
    static void Watch(ChildProcess game, string failure, Func<bool> isDone)
    {
        var waited = Stopwatch.StartNew();
        while (!isDone())
        {
            if (game.EndsWithin(TimeSpan.FromMilliseconds(100)))
                Assert.Fail($"The game ended early: {game.Finish()}");
            Assert.True(waited.Elapsed < ChildProcess.Patience, failure);
        }
    }
}
