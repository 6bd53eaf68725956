namespace VLAudio;

/// <summary>A clip, and the volume that multiplies every play of it.</summary>
public sealed class AudioClipReference
{
    public SoundClip? audioClip;
    public float volume = 1;
}
