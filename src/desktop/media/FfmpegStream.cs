/*
 * Starts one ffmpeg run for raw RGBA frames and, if sound is wanted, a second for float samples,
 * then hands out what they have ready without blocking. State is to be polled before ReadFrame,
 * while ReadSound drains a buffer that it refills block by block. Length arrives from another
 * thread, read from the picture run's report.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Frostivo.Desktop;

/// <summary>A pass through a video as two runs of ffmpeg, so that pictures and sound never wait for each other.</summary>
sealed partial class FfmpegStream : IVideoStream
{
    const int SOUND_BLOCK = 8192;

    readonly FfmpegPipe m_pictures;
    readonly FfmpegPipe? m_sound;
    readonly float[] m_soundBlock = new float[SOUND_BLOCK];
    Memory<float> m_unreadSound;

    public FfmpegStream(string? program, string path, int width, int height, bool withSound)
    {
        // Naming the format keeps a playlist in disguise from making ffmpeg open other files or addresses.
        string[] input =
        [
            .. Words("-nostdin -hide_banner -nostats -threads 2 -protocol_whitelist file -f mp4 -enable_drefs 0 -i"),
            $"file:{path}",
        ];
        var filter = $"fps={VideoPlayer.FRAME_RATE},scale={width}:{height},vflip";
        // One block is exactly one frame at four bytes a pixel, so ReadFrame takes a whole one:
        // 540 by 960 needs 2,073,600 bytes.
        m_pictures = new FfmpegPipe(
            program,
            [.. input, .. Words($"-map 0:v:0 -filter_threads 1 -vf {filter} -pix_fmt rgba -f rawvideo pipe:1")],
            blockSize: width * height * 4,
            NoteLength
        );
        if (!withSound)
            return;
        m_sound = new FfmpegPipe(
            program,
            [.. input, .. Words($"-map 0:a:0 -ac {Speakers.CHANNELS} -ar {Speakers.SAMPLE_RATE} -f f32le pipe:1")],
            SOUND_BLOCK * sizeof(float)
        );
    }

    public double Length { get; private set; }

    /// <summary>
    /// Blocks still waiting count before how the run ended. Success is set before the pipe closes,
    /// so it is settled once drained; a null program drains at once and gives Failed.
    /// </summary>
    public VideoStreamState State =>
        m_pictures switch
        {
            { HasBlock: true } => VideoStreamState.FrameReady,
            { IsDrained: false } => VideoStreamState.Waiting,
            { HasSucceeded: true } => VideoStreamState.Ended,
            _ => VideoStreamState.Failed,
        };

    [GeneratedRegex(@"^  Duration: (\d\d:\d\d:\d\d\.\d+)")]
    private static partial Regex DurationLine { get; }

    public void ReadFrame(Span<byte> pixels) => m_pictures.Take(pixels);

    public int ReadSound(Span<float> samples)
    {
        // Refilling overwrites the samples, so it waits until all are handed out: from a full
        // block, reads of 5000 get 5000, then 3192.
        if (m_unreadSound.IsEmpty && m_sound is not null)
        {
            var bytes = m_sound.Take(MemoryMarshal.AsBytes(m_soundBlock.AsSpan()));
            m_unreadSound = m_soundBlock.AsMemory(0, bytes / sizeof(float));
        }
        var count = Math.Min(samples.Length, m_unreadSound.Length);
        m_unreadSound.Span[..count].CopyTo(samples);
        m_unreadSound = m_unreadSound[count..];
        return count;
    }

    public void Dispose()
    {
        m_pictures.Dispose();
        m_sound?.Dispose();
    }

    static string[] Words(string text) => text.Split(' ');

    void NoteLength(string line)
    {
        // A line without a duration leaves Length alone; 00:01:30.50 gives 90.5.
        if (TimeSpan.TryParse(DurationLine.Match(line).Groups[1].Value, CultureInfo.InvariantCulture, out var length))
            Length = length.TotalSeconds;
    }
}
