namespace Frostivo.Engine;

/// <summary>One playing of a clip.</summary>
/// <remarks>
/// It keeps two positions. The game's follows the host's clock, and so is right with any device or none; the
/// device's follows the samples that were pulled, and so never skips.
/// </remarks>
sealed class Voice(SoundClip clip, SoundSource? source, float volume, double delay)
{
    // Any change of volume takes up to 10 ms, since a step would click.
    public const float GAIN_STEP = 100f / Speakers.SAMPLE_RATE;

    double m_delayLeft = delay;
    double m_position;
    double m_positionTime = Time.RealElapsed;

    long m_silentFrames = (long)(delay * Speakers.SAMPLE_RATE);
    double m_cursor;
    float? m_gain;

    public SoundClip Clip => clip;
    public SoundSource? Source => source;
    public bool IsStopped { get; set; }

    public float Pitch
    {
        get;
        set => Change(ref field, Math.Max(value, 0));
    } = 1;

    public bool Loops
    {
        get;
        set => Change(ref field, value && !IsOver);
    }

    public bool IsPaused
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The delay before the clip counts as playing.</summary>
    public bool IsPlaying => !IsPaused && !IsOver;

    public bool IsOver => IsStopped || SecondsPastEnd >= 0;

    /// <summary>Whether a device, if there were one, would have finished with it by now.</summary>
    public bool IsStale => IsStopped ? !(m_gain > 0) : SecondsPastEnd > 1;

    double SecondsPastEnd
    {
        get
        {
            CatchUp();
            return Loops ? double.NegativeInfinity : m_position - clip.Length;
        }
    }

    /// <summary>Adds its next stereo frames to the mix, and answers whether it has more.</summary>
    public bool MixInto(Span<float> mix)
    {
        var isHalting = IsStopped || IsPaused;
        if ((isHalting && !(m_gain > 0)) || clip.SamplesIfReady() is not { } samples)
            return !IsStopped;

        var silence = (int)Math.Min(m_silentFrames, mix.Length / 2);
        m_silentFrames -= silence;
        var frames = samples.Length / clip.Channels;
        var target = isHalting ? 0 : volume * (source?.Gain ?? 1);
        var gain = m_gain ?? target;
        for (var i = 2 * silence; i + 1 < mix.Length && !(isHalting && gain == 0); i += 2)
        {
            if (m_cursor >= frames)
            {
                if (!Loops || frames == 0)
                    return false;
                m_cursor %= frames;
            }
            gain = Math.Abs(target - gain) <= GAIN_STEP ? target : Maths.MoveTowards(gain, target, GAIN_STEP);
            mix[i] += gain * Read(samples, frames, 0);
            mix[i + 1] += gain * Read(samples, frames, clip.Channels - 1);
            m_cursor += Pitch;
        }
        m_gain = m_silentFrames > 0 ? null : gain;
        return true;
    }

    float Read(float[] samples, int frames, int channel)
    {
        var frame = (int)m_cursor;
        var next =
            frame + 1 < frames ? frame + 1
            : Loops ? 0
            : frame;
        return float.Lerp(
            samples[frame * clip.Channels + channel],
            samples[next * clip.Channels + channel],
            (float)(m_cursor - frame)
        );
    }

    void Change<T>(ref T setting, T value)
    {
        CatchUp();
        setting = value;
    }

    void CatchUp()
    {
        var now = Time.RealElapsed;
        var passed = IsPaused ? 0 : now - m_positionTime;
        var waited = Math.Min(passed, m_delayLeft);
        m_positionTime = now;
        m_delayLeft -= waited;
        m_position += (passed - waited) * Pitch;
        if (Loops && clip.Length > 0)
            m_position %= clip.Length;
    }
}
