namespace Frostivo.Engine;

/// <summary>One playing of a stream; it runs on when silenced, so that it stays in step with its pictures.</summary>
sealed class StreamVoice(ISoundStream stream, Func<float> volume)
{
    float m_gain;

    public void MixInto(Span<float> mix)
    {
        Span<float> samples = stackalloc float[1024];
        var target = volume();
        while (!mix.IsEmpty && stream.ReadSound(samples[..Math.Min(samples.Length, mix.Length)]) is > 0 and var count)
        {
            for (var i = 0; i + 1 < count; i += 2)
            {
                m_gain = Maths.MoveTowards(m_gain, target, Voice.GAIN_STEP);
                mix[i] += m_gain * samples[i];
                mix[i + 1] += m_gain * samples[i + 1];
            }
            mix = mix[count..];
        }
    }
}
