using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Frostivo.Desktop;

/// <summary>Plays what the engine mixes; on a machine with no sound device it does nothing.</summary>
sealed unsafe class SoundDevice : IDisposable
{
    const int CHUNK_SAMPLES = 512 * Speakers.CHANNELS;

    readonly SDL_AudioStream* m_stream;

    public SoundDevice()
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Speakers.CHANNELS,
            freq = Speakers.SAMPLE_RATE,
        };
        // With no sound card, trying ALSA would only fill the terminal with its complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pulseaudio");
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            m_stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, 0);
        if (m_stream is null)
            Log.Warning($"Playing in silence: {SDL_GetError()}");
    }

    public bool IsPlaying
    {
        get;
        set
        {
            if (m_stream is not null && field != value)
                _ = value ? SDL_ResumeAudioStreamDevice(m_stream) : SDL_PauseAudioStreamDevice(m_stream);
            field = value;
        }
    }

    public void Dispose() => SDL_DestroyAudioStream(m_stream);

    // Called on the device's own thread, so that a slow frame never starves it.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(nint userData, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int CHUNK_BYTES = CHUNK_SAMPLES * sizeof(float);
        var samples = stackalloc float[CHUNK_SAMPLES];
        for (; bytesWanted > 0; bytesWanted -= CHUNK_BYTES)
        {
            Speakers.Pull(new Span<float>(samples, CHUNK_SAMPLES));
            SDL_PutAudioStreamData(stream, (nint)samples, CHUNK_BYTES);
        }
    }
}
