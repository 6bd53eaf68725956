namespace Frostivo.Engine;

/// <summary>Ways of getting from 0 to 1 as time goes from 0 to 1.</summary>
public static class Ease
{
    public static float Linear(float t) => t;

    /// <summary>Gathers speed.</summary>
    public static float In(float t) => t * t * t;

    /// <summary>Starts fast and settles.</summary>
    public static float Out(float t) => 1 - In(1 - t);

    public static float InOut(float t) => t * t * (3 - 2 * t);

    /// <summary>Draws back by a tenth before it goes.</summary>
    public static float Anticipate(float t) => t * t * (2.7f * t - 1.7f);

    /// <summary>Goes a tenth too far and comes back.</summary>
    public static float Overshoot(float t) => 1 - Anticipate(1 - t);

    /// <summary>Goes a fifth too far and wobbles to rest, like jelly.</summary>
    public static float Spring(float t) => 1 - MathF.Exp(-5 * t) * MathF.Cos(3.5f * MathF.PI * t) * (1 - t * t);

    /// <summary>Falls, and hops twice where it lands.</summary>
    public static float Bounce(float t) =>
        t switch
        {
            < 0.5f => 4 * t * t,
            < 0.85f => 1 - 4 * (t - 0.5f) * (0.85f - t),
            _ => 1 - 4 * (t - 0.85f) * (1 - t),
        };
}
