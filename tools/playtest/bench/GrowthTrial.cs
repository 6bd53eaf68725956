namespace Frostivo.Playtest;

/// <summary>How much more the game holds after 100 levels than after 10.</summary>
static class GrowthTrial
{
    const int EARLY = 10;
    const int LATE = 100;
    const int FRAMES_BETWEEN_PICTURES = 300;

    public static void Run(Figures figures)
    {
        using var game = Game.Start(new() { Draws = true });
        game.FrameEnded += () =>
        {
            if (Time.Frame % FRAMES_BETWEEN_PICTURES == 0)
                game.Present();
        };

        var early = HoldingsAfter(game, EARLY);
        var late = HoldingsAfter(game, LATE - EARLY);
        foreach (var ((name, before), (_, after)) in early.Zip(late))
        {
            figures.Remark($"{name}: {before:0.0} after {EARLY} levels, {after:0.0} after {LATE}");
            figures.AtMost(10, $"{name}_growth_percent", 100 * (after / before - 1));
        }
    }

    static (string Name, double Amount)[] HoldingsAfter(Game game, int levels)
    {
        for (var i = 0; i < levels; i++)
            game.PlayLevel();

        // Long enough for the effects to end, and for the renderer to drop what the last level used.
        game.RunToShop();
        game.RunFor(30);
        // The shelves toss their coins together every little while, and a reading in the midst of it counts them.
        game.RunUntil(() => Scene.Find<CoinVFX>() is null);
        game.ForgetLog();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        game.Present();
        return
        [
            ("memory", Environment.WorkingSet / 1048576.0),
            ("heap", GC.GetTotalMemory(forceFullCollection: true) / 1048576.0),
            ("objects", Scene.Roots.Sum(CountTree)),
            ("gpu", game.GpuResourceCount),
        ];
    }

    static int CountTree(SceneObject root) => 1 + root.Children.Sum(CountTree);
}
