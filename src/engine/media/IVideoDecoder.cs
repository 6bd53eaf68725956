namespace Frostivo.Engine;

/// <summary>The port to whatever turns an MP4 file into pictures and sound.</summary>
public interface IVideoDecoder
{
    bool IsAvailable { get; }

    /// <summary>Starts decoding in the background, stretched to that size; any trouble shows in the stream's state.</summary>
    IVideoStream Open(string path, int width, int height, bool withSound);
}

/// <summary>How far a video's pictures have come.</summary>
public enum VideoStreamState
{
    Waiting,
    FrameReady,
    Ended,
    Failed,
}

/// <summary>One pass through a video, at <see cref="VideoPlayer.FRAME_RATE"/> pictures a second.</summary>
public interface IVideoStream : ISoundStream, IDisposable
{
    VideoStreamState State { get; }

    /// <summary>In seconds; 0 until it is known.</summary>
    double Length { get; }

    /// <summary>Takes the frame that is ready, laid out as <see cref="Texture.Pixels"/>.</summary>
    void ReadFrame(Span<byte> pixels);
}
