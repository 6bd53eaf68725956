namespace Frostivo.Engine;

/// <summary>A mono or interleaved stereo sound at the speakers' sample rate.</summary>
public sealed class SoundClip
{
    readonly Lazy<float[]> m_samples;
    int m_isOrdered;

    public SoundClip(string name, float[] samples, int channels = 1)
        : this(name, (float)samples.Length / channels / Speakers.SAMPLE_RATE, new Lazy<float[]>(samples), channels) { }

    /// <summary>A sound that is synthesised in the background when it is first heard, and never without a device.</summary>
    public SoundClip(string name, float seconds, Func<float[]> synthesise, int channels = 1)
        : this(name, seconds, new Lazy<float[]>(synthesise), channels) { }

    SoundClip(string name, float seconds, Lazy<float[]> samples, int channels) =>
        (Name, Length, m_samples, Channels) = (name, seconds, samples, channels);

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public int Channels { get; }

    /// <summary>Waits for the synthesis, if need be.</summary>
    public float[] Samples => m_samples.Value;

    public override string ToString() => Name;

    /// <summary>The samples if they are there; otherwise null, and they are on their way.</summary>
    internal float[]? SamplesIfReady()
    {
        if (m_samples.IsValueCreated)
            return Samples;
        if (Interlocked.Exchange(ref m_isOrdered, 1) == 0)
            Task.Run(() => Hooks.Call(this, static clip => _ = clip.Samples));
        return null;
    }
}
