namespace Frostivo.Engine;

/// <summary>Plays one clip at a time, and any number of one-shots over it, until it is stopped or disabled.</summary>
public sealed class SoundSource : Component
{
    Voice? m_voice;

    /// <summary>What the next <see cref="Play"/> plays.</summary>
    public SoundClip? Clip { get; set; }

    public MixerGroup? Group { get; set; }
    public bool IsMuted { get; set; }
    public bool PlaysOnEnable { get; set; }

    /// <summary>From 0 to 1; it applies to the one-shots too.</summary>
    public float Volume
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    /// <summary>The speed of the clip; each one-shot has its own.</summary>
    public float Pitch
    {
        get;
        set
        {
            field = value;
            m_voice?.Pitch = value;
        }
    } = 1;

    public bool Loops
    {
        get;
        set
        {
            field = value;
            m_voice?.Loops = value;
        }
    }

    /// <summary>Whether the clip is under way by the host's clock; one-shots don't count.</summary>
    public bool IsPlaying => m_voice is { IsPlaying: true };

    internal float Gain => IsMuted ? 0 : Volume * (Group?.Gain ?? 1);

    /// <summary>Starts the clip from its beginning, in place of the one before.</summary>
    public void Play(double delaySeconds = 0)
    {
        m_voice?.IsStopped = true;
        if (Clip is null || !IsRunning)
            return;
        m_voice = new Voice(Clip, this, 1, delaySeconds) { Pitch = Pitch, Loops = Loops };
        Speakers.Add(m_voice);
    }

    public void PlayOneShot(SoundClip clip, float volume = 1, float pitch = 1)
    {
        if (IsRunning)
            Speakers.Add(new Voice(clip, this, volume, 0) { Pitch = pitch });
    }

    public void Pause() => ChangeVoices(static voice => voice.IsPaused = true);

    public void Resume() => ChangeVoices(static voice => voice.IsPaused = false);

    public void Stop() => ChangeVoices(static voice => voice.IsStopped = true);

    protected internal override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    void ChangeVoices(Action<Voice> change)
    {
        // A device that runs ahead of the clock has let go of the clip's voice already.
        if (m_voice is not null)
            change(m_voice);
        Speakers.ForEachVoiceOf(this, change);
    }
}
