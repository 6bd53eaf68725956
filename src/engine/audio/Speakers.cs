namespace Frostivo.Engine;

/// <summary>Where everything that plays is summed for the sound device.</summary>
public static class Speakers
{
    public const int SAMPLE_RATE = 44100;
    public const int CHANNELS = 2;

    const float LIMITER_KNEE = 0.7f;

    static readonly Lock s_lock = new();
    static readonly List<Voice> s_voices = [];
    static readonly List<StreamVoice> s_streams = [];

    /// <summary>The clips that are playing by the host's clock, audibly or not.</summary>
    public static IReadOnlyList<SoundClip> Playing
    {
        get
        {
            lock (s_lock)
                return [.. s_voices.Where(voice => voice.IsPlaying).Select(voice => voice.Clip)];
        }
    }

    /// <summary>Plays a clip once, outside any mixer.</summary>
    public static void Play(SoundClip clip, float volume = 1) => Add(new Voice(clip, null, volume, 0));

    /// <summary>Fills the buffer with the next interleaved stereo frames; meant for the device's own thread.</summary>
    public static void Pull(Span<float> buffer)
    {
        buffer.Clear();
        lock (s_lock)
        {
            for (var i = s_voices.Count - 1; i >= 0; i--)
            {
                if (!s_voices[i].MixInto(buffer))
                    s_voices.RemoveAt(i);
            }
            foreach (var stream in s_streams)
                stream.MixInto(buffer);
        }
        foreach (ref var sample in buffer)
            sample = Limit(sample);
    }

    internal static void Add(Voice voice)
    {
        lock (s_lock)
        {
            s_voices.RemoveAll(static earlier => earlier.IsStale);
            s_voices.Add(voice);
        }
    }

    internal static void Add(StreamVoice stream)
    {
        lock (s_lock)
            s_streams.Add(stream);
    }

    internal static void Remove(StreamVoice stream)
    {
        lock (s_lock)
            s_streams.Remove(stream);
    }

    internal static void ForEachVoiceOf(SoundSource source, Action<Voice> change)
    {
        lock (s_lock)
            s_voices.FindAll(voice => voice.Source == source).ForEach(change);
    }

    /// <summary>Leaves quiet samples as they are, and bends loud ones so that they never pass full scale.</summary>
    static float Limit(float sample)
    {
        const float HEADROOM = 1 - LIMITER_KNEE;
        var excess = Math.Abs(sample) - LIMITER_KNEE;
        return excess <= 0 ? sample : MathF.CopySign(LIMITER_KNEE + HEADROOM * MathF.Tanh(excess / HEADROOM), sample);
    }
}
