/// <summary>Mapping between ranges, and whole powers.</summary>
public static class MathHelper
{
    /// <summary>
    /// Maps 5 from 0..10 onto 0..100 as 5 * 100 / 10 + 0 = 50. The input range must not be empty,
    /// as its width is the divisor.
    /// </summary>
    public static float MapFloatUnclamped(float value, float inMin, float inMax, float outMin, float outMax) =>
        (value - inMin) * (outMax - outMin) / (inMax - inMin) + outMin;

    /// <summary>
    /// Expects outMin to be no greater than outMax.
    /// </summary>
    public static float MapFloatClamped(float value, float inMin, float inMax, float outMin, float outMax)
    {
        var mapped = MapFloatUnclamped(value, inMin, inMax, outMin, outMax);
        return mapped < outMin ? outMin : Math.Min(mapped, outMax);
    }

    /// <summary>Wraps around at 64 bits.</summary>
    public static long LongPower(long a, ulong n)
    {
        var power = 1L;
        // Squares a for each bit of n: 5 is binary 101, so a and a^4 are multiplied in.
        for (; n > 0; n >>= 1, a *= a)
        {
            if (ulong.IsOddInteger(n))
                power *= a;
        }
        return power;
    }
}
