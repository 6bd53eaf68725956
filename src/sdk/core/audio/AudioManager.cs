/*
 * Routes each play request to one audio channel per mixer group, found by the group's position in
 * the mixer. Initialise comes first: it builds the channels from the delegate's mixer and loads
 * the two saved switches, and Start then applies the snapshot that fits them. Changing a switch
 * picks one of four snapshots, saves both values and reports the change. Ads use the same means:
 * the silent snapshot is applied when an ad starts, and the one for the switches comes back once
 * the ad was shown or failed.
 */
using VLAds.Ads;
using VLAnalytics.Analytics;
using VLCore;
using VLCore.SaveData;
using VLCore.Utils;

namespace VLAudio;

/// <summary>Plays sounds on a channel for each mixer group, and keeps the player's music and effects switches.</summary>
/// <remarks>A switch that is off stops nothing from playing: the silence comes from the mixer's snapshot.</remarks>
public sealed class AudioManager
{
    /// <summary>
    /// Channel numbers are positions in m_channels, so these three hold only while the mixer lists
    /// its groups as master, music, effects.
    /// </summary>
    public const int CHANNEL_MASTER = 0;
    public const int CHANNEL_MUSIC = 1;
    public const int CHANNEL_SFX = 2;
    /// <summary>
    /// Matches no position, so FindChannel gives null and the clip goes to PlayClipAtPoint.
    /// </summary>
    public const int CHANNEL_ONESHOT = -1;

    IDelegate? m_delegate;
    List<AudioChannel> m_channels = [];
    bool m_sfxEnabled = true;
    bool m_musicEnabled = true;

    /// <summary>What the game supplies.</summary>
    public interface IDelegate
    {
        Mixer GetAudioMixer();
        MixerSnapshot GetAllSnapshot();
        MixerSnapshot GetNoneSnapshot();
        MixerSnapshot GetMusicSnapshot();
        MixerSnapshot GetSFXSnapshot();
        AudioSoundList GetAudioSoundList();
    }

    public bool MusicEnabled
    {
        get => m_musicEnabled;
        set => Switch(ref m_musicEnabled, value, "Audio Music");
    }

    public bool SFXEnabled
    {
        get => m_sfxEnabled;
        set => Switch(ref m_sfxEnabled, value, "Audio SFX");
    }

    /// <summary>
    /// Without a delegate each read builds a new, empty list.
    /// </summary>
    public AudioSoundList AudioSoundList => m_delegate?.GetAudioSoundList() ?? new();

    /// <summary>
    /// Call it once, since a second call would subscribe the ad handlers again. Without a delegate
    /// there are no channels and both switches stay on.
    /// </summary>
    public void Initialise(IDelegate? audioDelegate)
    {
        m_delegate = audioDelegate;
        AdEvents.AdStartedShow += MuteForAds;
        AdEvents.AdShown += _ => UpdateChannels();
        AdEvents.AdFailedShow += UpdateChannels;
        if (m_delegate is null)
            return;
        PopulateChannels(m_delegate.GetAudioMixer());
        // Writes the fields, not the properties, so that loading neither saves again nor reports a
        // toggle.
        m_musicEnabled = Hubrix.Core.GetBool(BucketAudio.MUSIC_ENABLED, true);
        m_sfxEnabled = Hubrix.Core.GetBool(BucketAudio.SFX_ENABLED, true);
    }

    public void Start() => UpdateChannels();

    /// <summary>On a channel that doesn't exist, the clip plays plainly and never calls back.</summary>
    public void Play(
        AudioClipReference? clipRef,
        int channel,
        ulong delay,
        bool force,
        bool looping,
        Action? callback,
        float pitch
    )
    {
        // A null clip takes the other branch too, where it plays nothing.
        if (clipRef is not null && FindChannel(channel) is { } target)
            target.Play(clipRef, delay, force, looping, callback, pitch);
        else
            PlayClipAtPoint(clipRef, Vector3.Zero);
    }

    public void PlayOneShot(AudioClipReference? clipRef, int channel, float volume, float pitch)
    {
        if (clipRef is not null && FindChannel(channel) is { } target)
            target.PlayOneShot(clipRef, volume, pitch);
        else
            PlayClipAtPoint(clipRef, Vector3.Zero);
    }

    /// <summary>Plays at full volume outside the mixer; the position makes no difference.</summary>
    public void PlayClipAtPoint(AudioClipReference? clipRef, Vector3 position)
    {
        if (clipRef?.audioClip is { } clip)
            Speakers.Play(clip);
    }

    /// <summary>
    /// Ignores an unknown channel, whereas the methods below that index m_channels directly throw
    /// for one.
    /// </summary>
    public void Stop(int channel) => FindChannel(channel)?.Stop();

    public void SetLooping(int channel, bool looping) => m_channels[channel].SetLooping(looping);

    public AudioChannel GetChannel(int channel) => m_channels[channel];

    public SoundSource GetAudioSourceForChannel(int channel) => m_channels[channel].GetAudioSource();

    /// <summary>The volume lasts until the channel's next play.</summary>
    public void SetChannelVolumeInTime(int channel, float volume, float time)
    {
        var source = GetAudioSourceForChannel(channel);
        if (time <= 0)
            source.Volume = volume;
        else
            CoroutineHelper.Instance.Run(SetVolumeInTime(source, volume, time));
    }

    public void PauseChannel(int channel, float time) => m_channels[channel].Pause(time);

    public void UnpauseChannel(int channel, float time) => m_channels[channel].Unpause(time);

    static IEnumerable<Wait> SetVolumeInTime(SoundSource source, float target, float duration)
    {
        // Fades in a straight line from the volume at the first step: from 1 to 0 over 2 seconds,
        // the volume after 0.5 seconds is 0.75.
        var start = source.Volume;
        for (var timer = 0f; timer < duration; )
        {
            timer += Time.Delta;
            source.Volume = Maths.Lerp(start, target, timer / duration);
            yield return Wait.Frame;
        }
        // The last step can carry the timer past the duration, so the exact target is set here.
        source.Volume = target;
    }

    AudioChannel? FindChannel(int channel) => m_channels.ElementAtOrDefault(channel);

    void PopulateChannels(Mixer mixer)
    {
        m_channels = [];
        foreach (var (index, group) in mixer.Groups.Index())
        {
            // Must outlive a scene change, because m_channels goes on holding the channel.
            var home = new SceneObject($"{group.Name} Channel ({index})") { IsKeptAcrossScenes = true };
            var channel = home.Spawn().Add<AudioChannel>();
            channel.Init(group);
            m_channels.Add(channel);
        }
    }

    void Switch(ref bool setting, bool isOn, string context)
    {
        // Stored first, since both calls below read the fields.
        setting = isOn;
        UpdateChannels();
        SaveAudioSettings();
        Hubrix.Analytics.AddEvent(
            new PlayerInteractionSchema(context, PlayerInteractionSchema.InteractionAction.TOGGLED, isOn ? 1 : 0)
        );
    }

    // At once, since a player who flips a switch and then has the game killed expects to find it flipped.
    void SaveAudioSettings()
    {
        Hubrix.Core.SetBool(BucketAudio.MUSIC_ENABLED, m_musicEnabled);
        Hubrix.Core.SetBool(BucketAudio.SFX_ENABLED, m_sfxEnabled);
        Hubrix.Core.SaveBucketData();
    }

    void UpdateChannels()
    {
        // With music on and effects off, for example, the music snapshot is chosen. Without a
        // delegate the result is null and the mixer is left alone.
        var snapshot = (m_musicEnabled, m_sfxEnabled) switch
        {
            (true, true) => m_delegate?.GetAllSnapshot(),
            (true, false) => m_delegate?.GetMusicSnapshot(),
            (false, true) => m_delegate?.GetSFXSnapshot(),
            (false, false) => m_delegate?.GetNoneSnapshot(),
        };
        snapshot?.Apply();
    }

    /// <summary>
    /// Leaves the switches as they are, so that UpdateChannels can restore the right snapshot after
    /// the ad.
    /// </summary>
    void MuteForAds() => m_delegate?.GetNoneSnapshot().Apply();
}
