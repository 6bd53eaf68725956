namespace Frostivo.Content;

/// <summary>One sine of an instrument: its multiple of the note's frequency, its level, and the seconds it takes to die.</summary>
public readonly record struct Overtone(float Ratio, float Level, float Life);

/// <summary>A timbre made of sines that swell together and die away each in its own time.</summary>
public sealed class Instrument(float attack, params Overtone[] overtones)
{
    const float RELEASE = 0.12f;
    const float INAUDIBLE = 0.001f;

    public static Instrument Marimba { get; } =
        new(0.003f, new(1, 1, 1.3f), new(4, 0.2f, 0.3f), new(9.9f, 0.03f, 0.08f));

    public static Instrument MusicBox { get; } =
        new(0.002f, new(1, 1, 2.2f), new(2, 0.2f, 1.2f), new(3.01f, 0.07f, 0.6f), new(5.4f, 0.04f, 0.2f));

    public static Instrument Ukulele { get; } =
        new(0.004f, new(1, 1, 1.4f), new(2, 0.5f, 0.9f), new(3, 0.25f, 0.6f), new(4, 0.1f, 0.4f), new(6, 0.04f, 0.2f));

    public static Instrument Bass { get; } =
        new(0.01f, new(1, 1, 2.8f), new(2, 0.55f, 1.8f), new(3, 0.2f, 0.9f), new(4, 0.07f, 0.5f));

    /// <summary>A held, breathy tone, whose near-unisons beat slowly against each other.</summary>
    public static Instrument Reed { get; } =
        new(0.35f, new(1, 1, 14), new(1.004f, 0.35f, 14), new(2, 0.2f, 10), new(2.994f, 0.08f, 8));

    public static Instrument Coin { get; } =
        new(0.001f, new(1, 1, 0.45f), new(2.76f, 0.16f, 0.2f), new(4.1f, 0.05f, 0.1f));

    public static Instrument Woodblock { get; } = new(0.002f, new(1, 1, 0.1f), new(2.4f, 0.2f, 0.04f));

    /// <summary>One note, damped after it has been held that long.</summary>
    public float[] Play(float hertz, float held = float.PositiveInfinity)
    {
        var seconds = Math.Min(held + RELEASE, overtones.Max(overtone => overtone.Life));
        var samples = new float[Tape.Frames(seconds)];
        foreach (var (ratio, level, life) in overtones)
        {
            // Turning a shrinking arrow a little for each sample is far cheaper than a sine and a power.
            var shrink = Math.Pow(INAUDIBLE, 1.0 / Tape.Frames(life));
            var turn = Complex.FromPolarCoordinates(shrink, Math.Tau * hertz * ratio / Speakers.SAMPLE_RATE);
            Complex arrow = level;
            for (var i = 0; i < Math.Min(samples.Length, Tape.Frames(2 * life)); i++, arrow *= turn)
                samples[i] += (float)arrow.Imaginary;
        }
        return Synth.Fade(samples, attack, Math.Min(RELEASE, seconds / 2));
    }
}
