namespace Frostivo.Content;

/// <summary>A stereo recording that sounds are laid onto; on a loop, whatever rings past the end comes round to the start.</summary>
public sealed class Tape
{
    readonly float[][] m_sides;
    readonly bool m_loops;

    Tape(float seconds, bool loops) =>
        (m_sides, m_loops) = ([new float[Frames(seconds)], new float[Frames(seconds)]], loops);

    public static int Frames(double seconds) => (int)Math.Round(seconds * Speakers.SAMPLE_RATE);

    /// <summary>A clip that is recorded when it is first heard, and then brought to that peak level.</summary>
    public static SoundClip Clip(string name, float seconds, float peak, Action<Tape> record, bool loops = false) =>
        new(
            name,
            seconds,
            () =>
            {
                var tape = new Tape(seconds, loops);
                record(tape);
                return tape.Master(peak);
            },
            channels: 2
        );

    /// <summary>Mixes a sound in at a time; the pan goes from -1, left, to 1.</summary>
    public Tape Add(float[] sound, double at = 0, float level = 1, float pan = 0)
    {
        var (left, right) = (m_sides[0], m_sides[1]);
        var (toRight, toLeft) = MathF.SinCos((pan + 1) * MathF.PI / 4);
        var frame = Frames(at);
        foreach (var sample in sound)
        {
            if (frame >= left.Length && !m_loops)
                break;
            if (frame >= left.Length)
                frame %= left.Length;
            left[frame] += sample * level * toLeft;
            right[frame++] += sample * level * toRight;
        }
        return this;
    }

    /// <summary>Plays notes such as "F5 A5 C6" one after another, drifting from left to right.</summary>
    public Tape Run(Instrument instrument, string notes, float gap, float at = 0, float level = 1)
    {
        var names = notes.Split(' ');
        foreach (var (i, name) in names.Index())
            Add(instrument.Play(Synth.Hertz(name)), at + i * gap, level, 0.6f * ((i + 0.5f) / names.Length - 0.5f));
        return this;
    }

    /// <summary>Puts what has been recorded so far into a small, warm room.</summary>
    public Tape Reverberate(float amount)
    {
        foreach (var (i, side) in m_sides.Index())
            new Room(spread: 29 * i).Reverberate(side, amount, m_loops);
        return this;
    }

    float[] Master(float peak)
    {
        var loudest = 0f;
        foreach (var side in m_sides)
        {
            if (!m_loops)
                Synth.Fade(side, 0, 0.25f * side.Length / Speakers.SAMPLE_RATE);
            foreach (var sample in side)
                loudest = Math.Max(loudest, Math.Abs(sample));
        }

        var interleaved = new float[2 * m_sides[0].Length];
        for (var i = 0; i < interleaved.Length; i++)
            interleaved[i] = m_sides[i % 2][i / 2] * peak / loudest;
        return interleaved;
    }
}
