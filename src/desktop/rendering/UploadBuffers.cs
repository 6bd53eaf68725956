namespace Frostivo.Desktop;

/// <summary>
/// The buffers in which uploads premultiply and halve pictures, each kept at the largest size yet asked of it, up to
/// <see cref="MOST_KEPT"/>.
/// </summary>
/// <remarks>
/// The renderer's own rather than the shared pool's: the pool lets a buffer go when a clock says that it has lain
/// unused for long enough, so what the game held after a run of levels depended on how long ago the last large
/// picture was uploaded. The rare picture that needs more gets a buffer of its own, which goes with it.
/// Only the thread that draws uses them.
/// </remarks>
sealed class UploadBuffers
{
    /// <summary>A picture of 1024 pixels square halves into this.</summary>
    public const int MOST_KEPT = 1 << 20;

    readonly byte[][] m_buffers =
    [
        [],
        [],
        [],
    ];

    /// <summary>The buffer of that number (0 to 2), at least <paramref name="length"/> long; what it held is gone.</summary>
    public byte[] Take(int number, int length)
    {
        if (m_buffers[number].Length >= length)
            return m_buffers[number];
        var buffer = new byte[length];
        if (length <= MOST_KEPT)
            m_buffers[number] = buffer;
        return buffer;
    }
}
