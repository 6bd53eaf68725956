namespace Frostivo.Content;

/// <summary>Pitches, and the sounds that no instrument makes.</summary>
public static class Synth
{
    /// <summary>The frequency of a note such as "A4", "F#5" or "Bb2".</summary>
    public static float Hertz(string note)
    {
        var accidental = note[1] switch
        {
            '#' => 1,
            'b' => -1,
            _ => 0,
        };
        var semitonesAboveA4 = "C D EF G A B".IndexOf(note[0]) + accidental + 12 * (note[^1] - '4') - 9;
        return 440 * MathF.Pow(2, semitonesAboveA4 / 12f);
    }

    /// <summary>A round bubble of sound that slides from one note to another.</summary>
    public static float[] Bloop(string from, string to, float seconds)
    {
        var (start, end) = (Hertz(from), Hertz(to));
        var samples = new float[Tape.Frames(seconds)];
        var phase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / samples.Length;
            phase += MathF.Tau * float.Lerp(start, end, Ease.Out(t)) / Speakers.SAMPLE_RATE;
            samples[i] = (MathF.Sin(phase) + 0.12f * MathF.Sin(2 * phase)) * (1 - t) * (1 - t);
        }
        return Fade(samples, 0.004f, 0.004f);
    }

    /// <summary>A soft swish, as of sugar shaken in a tin.</summary>
    public static float[] Shake(float seconds)
    {
        var noise = new Random(1);
        var samples = new float[Tape.Frames(seconds)];
        var (bright, dull, band) = (0f, 0f, 0f);
        for (var i = 0; i < samples.Length; i++)
        {
            bright += 0.5f * (2 * noise.NextSingle() - 1 - bright);
            dull += 0.3f * (bright - dull);
            band += 0.5f * (bright - dull - band);
            samples[i] = 4 * band * Ease.In(1 - (float)i / samples.Length);
        }
        return Fade(samples, 0.015f, 0.004f);
    }

    /// <summary>Eases both ends to silence, in place.</summary>
    public static float[] Fade(float[] samples, float attack, float release)
    {
        var (rise, fall) = (Tape.Frames(attack), Tape.Frames(release));
        for (var i = 0; i < Math.Min(rise, samples.Length); i++)
            samples[i] *= Ease.InOut((float)i / rise);
        for (var i = 0; i < Math.Min(fall, samples.Length); i++)
            samples[^(i + 1)] *= Ease.InOut((float)i / fall);
        return samples;
    }
}
