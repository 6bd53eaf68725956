/*
 * Views bytes as four-byte pixels and scales their colours by alpha over 255, or by the inverse,
 * leaving alpha itself alone.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Frostivo.Desktop;

/// <summary>Converts RGBA pixels between the engine's straight alpha and the renderer's premultiplied alpha.</summary>
static class Alpha
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Premultiply(ReadOnlySpan<byte> straight, Span<byte> result)
    {
        straight.CopyTo(result);
        foreach (ref var pixel in MemoryMarshal.Cast<byte, Pixel>(result[..straight.Length]))
        {
            if (pixel.A < 255)
                pixel = pixel.Scaled(pixel.A, 255);
        }
    }

    public static void Straighten(Span<byte> pixels)
    {
        foreach (ref var pixel in MemoryMarshal.Cast<byte, Pixel>(pixels))
        {
            // Alpha 0 would divide by zero, and 255 would change nothing.
            if (pixel.A is > 0 and < 255)
                pixel = pixel.Scaled(255, pixel.A);
        }
    }

    readonly record struct Pixel(byte R, byte G, byte B, byte A)
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Pixel Scaled(int times, int over) =>
            new(Scale(R, times, over), Scale(G, times, over), Scale(B, times, over), A);

        /// <summary>
        /// Adding half the divisor rounds to nearest: 200 at alpha 128 becomes 100, and comes back
        /// as 199. The cap is for colours above their alpha, which would overflow a byte when
        /// straightened.
        /// </summary>
        static byte Scale(byte part, int times, int over) => (byte)Math.Min((part * times + over / 2) / over, 255);
    }
}
