namespace VLAudio;

/// <summary>The source that plays into one group of the mixer.</summary>
public sealed class AudioChannel : Component
{
    readonly SoundSource m_audioSource = new();
    float m_baseVolume = 1;
    Action? m_callback;
    MixerGroup? m_audioMixerGroup;
    bool m_channelPaused;
    Routine? m_pauseFn;
    Routine? m_clipEndFn;

    public void Init(MixerGroup group)
    {
        m_audioSource.Group = m_audioMixerGroup = group;
        Owner.Add(m_audioSource);
    }

    /// <summary>The delay is in samples; the callback comes one clip length of game time from now, whatever the rest.</summary>
    public void Play(AudioClipReference clipRef, ulong delay, bool force, bool looping, Action? callback, float pitch)
    {
        if (clipRef.audioClip is not { } clip || (m_audioSource.IsPlaying && !force))
            return;
        m_audioSource.Clip = clip;
        m_audioSource.Pitch = pitch;
        m_callback = callback;
        m_audioSource.Volume = m_baseVolume * clipRef.volume;
        m_audioSource.Loops = looping;
        m_clipEndFn?.Stop();
        m_clipEndFn = StartRoutine(OnClipEnd(clip.Length));
        m_audioSource.Play((double)delay / Speakers.SAMPLE_RATE);
    }

    public void PlayOneShot(AudioClipReference clipRef, float volume, float pitch)
    {
        if (clipRef.audioClip is not { } clip)
            return;
        m_audioSource.PlayOneShot(clip, clipRef.volume * volume, pitch);
        m_audioSource.Pitch = pitch;
    }

    /// <summary>Fades out over that time, and then pauses.</summary>
    public void Pause(float time) => SetPaused(true, time);

    /// <summary>Resumes, and fades up to the base volume over that time.</summary>
    public void Unpause(float time) => SetPaused(false, time);

    public void Stop() => m_audioSource.Stop();

    /// <summary>Sets the base volume, which is heard from the next play on.</summary>
    public void SetVolume(float volume) => m_baseVolume = volume;

    public float GetVolume() => m_baseVolume;

    public void SetLooping(bool looping) => m_audioSource.Loops = looping;

    public bool GetChannelPaused() => m_channelPaused;

    public SoundSource GetAudioSource() => m_audioSource;

    public MixerGroup? GetAudioMixerGroup() => m_audioMixerGroup;

    IEnumerable<Wait> OnClipEnd(float length)
    {
        yield return Wait.Seconds(length);
        m_callback?.Invoke();
    }

    void SetPaused(bool paused, float time)
    {
        m_channelPaused = paused;
        m_pauseFn?.Stop();
        if (time > 0)
            m_pauseFn = StartRoutine(Lerp(paused ? 0 : Maths.Clamp01(m_baseVolume), time));
        else if (paused)
            m_audioSource.Pause();
        else
            m_audioSource.Resume();
    }

    IEnumerable<Wait> Lerp(float target, float time)
    {
        var rate = Math.Abs(target - m_audioSource.Volume) / time;
        if (target > 0)
            m_audioSource.Resume();
        while (!Maths.Approximately(m_audioSource.Volume, target))
        {
            m_audioSource.Volume = Maths.MoveTowards(m_audioSource.Volume, target, rate * Time.Delta);
            yield return Wait.Frame;
        }
        m_audioSource.Volume = target;
        if (target <= 0)
            m_audioSource.Pause();
    }
}
