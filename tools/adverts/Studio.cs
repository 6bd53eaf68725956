/*
 * Renders drawing callbacks to a JPEG or, together with a sound, to a video that ffmpeg encodes.
 * Photograph and Film both go through Paint, which makes a new bitmap for each picture. Film
 * streams raw frames into ffmpeg's standard input, and hands the sound over in a temporary file.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Frostivo.Adverts;

/// <summary>Turns drawings into files; the same drawing and ffmpeg give the same bytes.</summary>
static class Studio
{
    public const int WIDTH = 540;
    public const int HEIGHT = 960;

    public static SKSizeI Portrait => new(WIDTH, HEIGHT);
    public static SKSizeI Wide => new(WIDTH, WIDTH / 2);

    public static void Photograph(string path, SKSizeI size, Action<SKCanvas> draw)
    {
        using var picture = Paint(size, 1.5f, draw);
        using var file = picture.Encode(SKEncodedImageFormat.Jpeg, 88);
        File.WriteAllBytes(path, file.ToArray());
    }

    /// <summary>Writes H.264 and AAC, for as long as the sound lasts; the drawing is given the time in seconds.</summary>
    public static void Film(string path, SKSizeI size, Action<SKCanvas, float> draw, SoundClip sound)
    {
        var soundFile = Path.GetTempFileName();
        File.WriteAllBytes(soundFile, MemoryMarshal.AsBytes(sound.Samples.AsSpan()));
        // Raw frames and raw floats carry no header, so the options before each -i have to
        // describe that input. The two paths stay out of the Split calls, so they may contain
        // spaces.
        string[] arguments =
        [
            .. $"-y -v error -f rawvideo -pix_fmt rgba -s {size.Width}x{size.Height} -r {VideoPlayer.FRAME_RATE} -i pipe:0".Split(
                ' '
            ),
            .. $"-f f32le -ar {Speakers.SAMPLE_RATE} -ac {sound.Channels} -i".Split(' '),
            soundFile,
            .. "-c:v libx264 -threads 1 -preset slow -crf 25 -pix_fmt yuv420p -c:a aac -b:a 64k".Split(' '),
            .. "-bitexact -movflags +faststart".Split(' '),
            Path.GetFullPath(path),
        ];
        using var ffmpeg = Process.Start(new ProcessStartInfo("ffmpeg", arguments) { RedirectStandardInput = true })!;
        // A last part of a frame gets a whole picture: a sound as long as 10.5 frames is given 11.
        for (var frame = 0f; frame < sound.Length * VideoPlayer.FRAME_RATE; frame++)
        {
            using var picture = Paint(size, 1, canvas => draw(canvas, frame / VideoPlayer.FRAME_RATE));
            ffmpeg.StandardInput.BaseStream.Write(picture.GetPixelSpan());
        }
        // Marks the end of the video; without it ffmpeg would wait for more frames, and
        // WaitForExit for ffmpeg.
        ffmpeg.StandardInput.Close();
        ffmpeg.WaitForExit();
        File.Delete(soundFile);
        if (ffmpeg.ExitCode != 0)
            throw new IOException($"ffmpeg couldn't write {path}.");
    }

    /// <summary>
    /// The caller disposes the bitmap. The callback draws in unscaled units: at 1.5, a size of 540
    /// by 960 gives 810 by 1440 pixels. The colour type has to match the rgba that Film announces
    /// to ffmpeg.
    /// </summary>
    static SKBitmap Paint(SKSizeI size, float scale, Action<SKCanvas> draw)
    {
        var picture = new SKBitmap(
            (int)(size.Width * scale),
            (int)(size.Height * scale),
            SKColorType.Rgba8888,
            SKAlphaType.Premul
        );
        using var canvas = new SKCanvas(picture);
        canvas.Scale(scale);
        draw(canvas);
        canvas.SampleTag();
        return picture;
    }
}
