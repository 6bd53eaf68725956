namespace Frostivo.Tests.Harness;

/// <summary>A source that always gives the highest, or the lowest, of what it is asked for.</summary>
sealed class Extreme(bool isTop) : Random
{
    public override int Next(int maxValue) => isTop ? maxValue - 1 : 0;

    public override int Next(int minValue, int maxValue) => isTop ? maxValue - 1 : minValue;

    public override float NextSingle() => isTop ? MathF.BitDecrement(1) : 0;

    public override double NextDouble() => isTop ? Math.BitDecrement(1) : 0;
}
