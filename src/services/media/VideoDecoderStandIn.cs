namespace Frostivo.Services;

/// <summary>How a stand-in for a helper program treats what it is given.</summary>
public enum Conduct
{
    Works,
    Fails,
    Hangs,
}

/// <summary>Plays any existing file as a plain blue video with a steady sound level, at once and with no process.</summary>
public sealed class VideoDecoderStandIn : IVideoDecoder
{
    public const float SOUND_LEVEL = 0.1f;

    public bool IsAvailable { get; set; } = true;
    public Conduct Conduct { get; set; }
    public double Seconds { get; set; } = 3;

    /// <summary>The path of each stream that has not been disposed of.</summary>
    public List<string> OpenFiles { get; } = [];

    public IVideoStream Open(string path, int width, int height, bool withSound)
    {
        OpenFiles.Add(path);
        return new Stream(this, path);
    }

    sealed class Stream(VideoDecoderStandIn decoder, string path) : IVideoStream
    {
        readonly bool m_canOpen = decoder.IsAvailable && File.Exists(path);
        int m_framesRead;

        public double Length { get; } = decoder.Seconds;

        public VideoStreamState State =>
            !m_canOpen || decoder.Conduct == Conduct.Fails ? VideoStreamState.Failed
            : decoder.Conduct == Conduct.Hangs ? VideoStreamState.Waiting
            : m_framesRead < Length * VideoPlayer.FRAME_RATE ? VideoStreamState.FrameReady
            : VideoStreamState.Ended;

        public void ReadFrame(Span<byte> pixels)
        {
            if (m_framesRead++ == 0)
                System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(pixels).Fill(0xFFF5D79A);
        }

        public int ReadSound(Span<float> samples)
        {
            samples.Fill(SOUND_LEVEL);
            return samples.Length;
        }

        public void Dispose() => decoder.OpenFiles.Remove(path);
    }
}
