using System.Collections.Concurrent;
using SkiaSharp;

namespace Frostivo.Engine;

/// <summary>The game's one typeface, and its measures at a size of 1.</summary>
public static class Font
{
    internal const float LINE_HEIGHT = 1.2f;

    /// <summary>From the top of a line; it puts capitals in the middle, so that captions sit well on buttons.</summary>
    internal const float BASELINE = 0.94f;

    const float MEASURING_SIZE = 256;

    static readonly ConcurrentDictionary<char, float> s_advances = new();

    public static SKTypeface Typeface { get; } = Load();

    /// <summary>The typeface at a size, for painting art.</summary>
    public static SKFont At(float size) =>
        new(Typeface, size)
        {
            Hinting = SKFontHinting.None,
            Subpixel = true,
            LinearMetrics = true,
        };

    /// <summary>The TrueType file, for web pages.</summary>
    public static byte[] FileBytes()
    {
        using var stream = typeof(Font).Assembly.GetManifestResourceStream("Quicksand-Bold.ttf")!;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    internal static float Advance(char character) =>
        s_advances.GetOrAdd(
            character,
            static c =>
            {
                using var font = At(MEASURING_SIZE);
                return char.IsSurrogate(c) || char.IsControl(c) ? 0 : font.MeasureText([c]) / MEASURING_SIZE;
            }
        );

    static SKTypeface Load()
    {
        using var data = SKData.CreateCopy(FileBytes());
        return SKTypeface.FromData(data);
    }
}
