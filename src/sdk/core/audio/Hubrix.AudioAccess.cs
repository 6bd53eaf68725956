/*
 * Gives callers a short way to the audio manager, with defaults for the usual case: effects and
 * music each go to their own channel, at once and at normal pitch. It keeps no state besides the
 * manager it was built with, so the manager's rules on unknown channels and null clips hold here
 * too.
 */
using VLAudio;

namespace VLCore;

public partial class Hubrix
{
    /// <summary>The way to the audio manager.</summary>
    public sealed class AudioAccess(AudioManager audioManager)
    {
        readonly AudioManager m_audioManager = audioManager;

        public AudioSoundList AudioSoundList => m_audioManager.AudioSoundList;

        public bool SFXEnabled
        {
            get => m_audioManager.SFXEnabled;
            set => m_audioManager.SFXEnabled = value;
        }

        public bool MusicEnabled
        {
            get => m_audioManager.MusicEnabled;
            set => m_audioManager.MusicEnabled = value;
        }

        public void PlaySFX(
            AudioClipReference? clipRef,
            ulong delay = 0,
            bool force = true,
            bool looping = false,
            Action? callback = null,
            int channel = AudioManager.CHANNEL_SFX,
            float pitch = 1
        ) => m_audioManager.Play(clipRef, channel, delay, force, looping, callback, pitch);

        /// <summary>
        /// Differs from PlaySFX only in the default channel; music plays once unless looping is
        /// passed as true.
        /// </summary>
        public void PlayMusic(
            AudioClipReference? clipRef,
            ulong delay = 0,
            bool force = true,
            bool looping = false,
            Action? callback = null,
            int channel = AudioManager.CHANNEL_MUSIC,
            float pitch = 1
        ) => m_audioManager.Play(clipRef, channel, delay, force, looping, callback, pitch);

        public void PlayOneShotSFX(
            AudioClipReference? clip,
            float volume = 1,
            int channel = AudioManager.CHANNEL_SFX,
            float pitch = 1
        ) => m_audioManager.PlayOneShot(clip, channel, volume, pitch);

        /// <summary>
        /// A time of zero makes the manager set the volume at once, without a coroutine.
        /// </summary>
        public void SetChannelVolume(int channel, float volume) => SetChannelVolumeInTime(channel, volume, 0);

        public void SetChannelVolumeInTime(int channel, float volume, float time) =>
            m_audioManager.SetChannelVolumeInTime(channel, volume, time);

        public void Stop(int channel) => m_audioManager.Stop(channel);

        /// <summary>
        /// Throws for an unknown channel, while Stop ignores one.
        /// </summary>
        public AudioChannel GetChannel(int channel) => m_audioManager.GetChannel(channel);
    }
}
