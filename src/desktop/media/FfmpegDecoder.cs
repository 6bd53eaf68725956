namespace Frostivo.Desktop;

/// <summary>Decodes videos with the machine's ffmpeg, which is looked for only when it is first wanted.</summary>
public sealed class FfmpegDecoder(string program = "ffmpeg") : IVideoDecoder
{
    readonly Lazy<string?> m_program = new(() => InstalledPrograms.Find(program));

    public bool IsAvailable => m_program.Value is not null;

    public IVideoStream Open(string path, int width, int height, bool withSound) =>
        new FfmpegStream(m_program.Value, path, width, height, withSound);
}
