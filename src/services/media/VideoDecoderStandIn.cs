namespace Frostivo.Services;

/// <summary>How a stand-in for a helper program treats what it is given.</summary>
public enum Conduct
{
    Works,
    Fails,
    Hangs,
}

/// <summary>
/// Plays any existing file as a still picture of a play button, with a steady sound level, at once and with no
/// process. It is a picture, not a flat colour, so that a view showing it is plainly showing a video, as ffmpeg's
/// would be, and never looks like an empty box waiting for one.
/// </summary>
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
        return new Stream(this, path, width, height);
    }

    sealed class Stream(VideoDecoderStandIn decoder, string path, int width, int height) : IVideoStream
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
                PaintPlayButton(System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(pixels));
        }

        // Sky, with a cream disc and a sky-blue triangle pointing right, which is the same upside down.
        void PaintPlayButton(Span<uint> pixels)
        {
            const uint SKY = 0xFFF5D79A;
            const uint CREAM = 0xFFE9F6FF;
            const uint DEEP = 0xFFD8A85A;
            var radius = Math.Min(width, height) * 0.3f;
            var (middleX, middleY) = (width / 2f, height / 2f);
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    var (dx, dy) = ((x + 0.5f - middleX) / radius, (y + 0.5f - middleY) / radius);
                    var isTriangle = dx > -0.35f && dx < 0.55f && Math.Abs(dy) < (0.55f - dx) * 0.62f;
                    pixels[y * width + x] =
                        isTriangle ? DEEP
                        : dx * dx + dy * dy < 1 ? CREAM
                        : SKY;
                }
            }
        }

        public int ReadSound(Span<float> samples)
        {
            samples.Fill(SOUND_LEVEL);
            return samples.Length;
        }

        public void Dispose() => decoder.OpenFiles.Remove(path);
    }
}
