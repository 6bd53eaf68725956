namespace Frostivo.Engine;

/// <summary>The host's randomness, for the main thread.</summary>
public static class Rng
{
    // The most steps that a float holds evenly from 0 to 1.
    const int UNIT_STEPS = 1 << 24;

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => Host.Current.Random.NextSingle();

    public static Vector2 InsideUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Range(0, MathF.Tau));
            return new Vector2(cos, sin) * MathF.Sqrt(Value);
        }
    }

    /// <summary>From <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max) =>
        min + (max - min) * (Host.Current.Random.Next(UNIT_STEPS + 1) / (float)UNIT_STEPS);

    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="limit"/>; an empty range gives its start.</summary>
    public static int Range(int min, int limit) => limit > min ? Host.Current.Random.Next(min, limit) : min;

    /// <summary>Starts the sequence that belongs to a seed.</summary>
    public static void Reseed(int seed) => Host.Current.Random = new Random(seed);
}
