namespace VLAudio.Interface;

/// <summary>Hands the game's mixer, snapshots and sounds to the audio manager.</summary>
public sealed class AudioInterface : Component, AudioManager.IDelegate
{
    /// <summary>Its groups must begin with master, music and effects, in that order.</summary>
    public required Mixer m_audioMixer;
    public required MixerSnapshot m_allSnapshot;
    public required MixerSnapshot m_noneSnapshot;
    public required MixerSnapshot m_musicSnapshot;
    public required MixerSnapshot m_sfxSnapshot;
    public required AudioSoundList m_audioSoundList;

    public Mixer GetAudioMixer() => m_audioMixer;

    public MixerSnapshot GetAllSnapshot() => m_allSnapshot;

    public MixerSnapshot GetNoneSnapshot() => m_noneSnapshot;

    public MixerSnapshot GetMusicSnapshot() => m_musicSnapshot;

    public MixerSnapshot GetSFXSnapshot() => m_sfxSnapshot;

    public AudioSoundList GetAudioSoundList() => m_audioSoundList;
}
