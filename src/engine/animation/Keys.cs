namespace Frostivo.Engine;

/// <summary>A value over time, written as a journey from key to key, and constant beyond its ends.</summary>
public sealed class Keys<T>(float length, Func<float, T> valueAt)
{
    public float Length => length;

    public static implicit operator Keys<T>(T constant) => new(0, _ => constant);

    public T Evaluate(float time) => valueAt(Math.Clamp(time, 0, length));

    public Keys<T> Hold(float seconds) => new(length + seconds, Evaluate);

    public Keys<T> Jump(T value) => Append(value);

    public Keys<T> Append(Keys<T> next)
    {
        var total = length + next.Length;
        // Subtracting could round to just short of the last key.
        return new(total, time => time < length ? valueAt(time) : next.Evaluate(time < total ? time - length : total));
    }

    public Keys<T> Repeat(int times) =>
        new(length * times, time => valueAt(time < length * times ? time % length : length));

    public Keys<TResult> Select<TResult>(Func<T, TResult> convert) => new(length, time => convert(valueAt(time)));

    internal Keys<T> Travel(T target, float seconds, Func<float, float>? ease, Func<T, T, float, T> mix)
    {
        var start = Evaluate(length);
        ease ??= Ease.InOut;
        return Append(new(seconds, time => time < seconds ? mix(start, target, ease(time / seconds)) : target));
    }
}

/// <summary>Starts and continues <see cref="Keys{T}"/>; a leg eases in and out unless it is told otherwise.</summary>
public static class Keys
{
    public static Keys<float> From(float value) => value;

    public static Keys<Vector3> From(Vector3 value) => value;

    public static Keys<Vector3> From(float x, float y, float z) => new Vector3(x, y, z);

    public static Keys<Colour> From(Colour value) => value;

    public static Keys<float> Along(Curve curve) => new(curve.Length, curve.Evaluate);

    /// <summary>Any function of the progress from 0 to 1.</summary>
    public static Keys<T> Of<T>(float seconds, Func<float, T> valueAt) => new(seconds, time => valueAt(time / seconds));

    /// <summary>One full swing about zero; the phase is in swings.</summary>
    public static Keys<float> Wave(float amplitude, float period, float phase = 0) =>
        Of(period, t => amplitude * MathF.Sin(MathF.Tau * (t + phase)));

    /// <inheritdoc cref="Wave(float, float, float)"/>
    public static Keys<Vector3> Wave(Vector3 amplitude, float period, float phase = 0) =>
        Wave(1, period, phase).Select(swing => amplitude * swing);

    public static Keys<float> To(this Keys<float> keys, float value, float seconds, Func<float, float>? ease = null) =>
        keys.Travel(value, seconds, ease, float.Lerp);

    public static Keys<Vector3> To(
        this Keys<Vector3> keys,
        Vector3 value,
        float seconds,
        Func<float, float>? ease = null
    ) => keys.Travel(value, seconds, ease, Vector3.Lerp);

    public static Keys<Colour> To(
        this Keys<Colour> keys,
        Colour value,
        float seconds,
        Func<float, float>? ease = null
    ) => keys.Travel(value, seconds, ease, Colour.Lerp);
}
