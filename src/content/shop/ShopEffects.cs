namespace Frostivo.Content;

/// <summary>The little fireworks of the shop, each played once when it wakes.</summary>
static class ShopEffects
{
    /// <summary>Three coins that hop out of a cake, spinning.</summary>
    public static SceneObject Coins()
    {
        const float FLIGHT = 0.9f;

        // The shelves all toss their coins in the same frame.
        var start = Rng.Range(0f, 1.7f);
        var burst = new SceneObject("Coins").With(new CoinVFX());
        var clip = new Clip("Burst");
        for (var i = 0; i < 3; i++)
        {
            var coin = WorldArt.Picture(Icons.Coin, 23);
            var (delay, drift) = (start + 0.13f * i, 24 * (i - 1));
            burst.With(coin);
            clip.Position(coin, Delayed(delay, FLIGHT, t => new(drift * t, 125 * t - 105 * t * t, 0)))
                .Rotation(coin, Delayed(delay, FLIGHT, t => new(0, 360 * t, 0)))
                .Scale(coin, Pop(delay, FLIGHT));
        }
        return burst.With(new Animator(clip));
    }

    /// <summary>A ring of stars that flies out from a point.</summary>
    public static SceneObject Sparkles(Vector3 centre, float radius)
    {
        const int COUNT = 10;
        const float FLIGHT = 0.75f;
        var ring = new SceneObject("Sparkles");
        var clip = new Clip("Burst");
        for (var i = 0; i < COUNT; i++)
        {
            var spark = WorldArt.Picture(i % 2 == 0 ? Icons.Sparkle : Icons.Star, 13 + 11 * Noise.Hash(i));
            var (x, y) = float.SinCosPi(2f * i / COUNT);
            var (delay, reach) = (0.15f * Noise.Hash(i, 1), new Vector3(x, y, 0) * radius);
            ring.With(spark);
            clip.Position(spark, Delayed(delay, FLIGHT, t => centre + reach * (0.45f + 0.75f * Ease.Out(t))))
                .Rotation(spark, Delayed(delay, FLIGHT, t => new(0, 0, 140 * x * t)))
                .Scale(spark, Pop(delay, FLIGHT));
        }
        return ring.With(new Animator(clip));
    }

    static Keys<Vector3> Delayed(float delay, float seconds, Func<float, Vector3> at) =>
        Keys.From(0).Hold(delay).To(1, seconds, Ease.Linear).Select(at);

    static Keys<float> Pop(float delay, float seconds) =>
        Keys.From(0).Hold(delay).To(1, 0.2f, Ease.Overshoot).Hold(seconds - 0.45f).To(0, 0.25f);
}
