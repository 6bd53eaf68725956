using System.Collections.Concurrent;

namespace Frostivo.Engine;

/// <summary>
/// Paints pictures that are painted when first needed on another thread, as soon as they are offered.
/// </summary>
/// <remarks>
/// One at a time and in the order made, so that it never takes more than one core from the renderer; whatever a
/// frame needs before its turn the main thread paints itself, and the painter passes over it.
/// </remarks>
public static class PaintingAhead
{
    static readonly ConcurrentQueue<WeakReference<Texture>> s_waiting = new();
    static int s_isPainting;
    static Task s_painter = Task.CompletedTask;

    /// <summary>Whether pictures are painted ahead, which is only worth it where something draws them.</summary>
    public static bool IsOn { get; set; }

    /// <returns>Whether it will be painted ahead.</returns>
    internal static bool Offer(Texture texture)
    {
        if (!IsOn)
            return false;
        s_waiting.Enqueue(new(texture));
        if (Interlocked.CompareExchange(ref s_isPainting, 1, 0) == 0)
            Volatile.Write(ref s_painter, Task.Run(PaintWaiting));
        return true;
    }

    /// <summary>
    /// Paints nothing more ahead, and waits for the picture that is being painted, if any.
    /// </summary>
    /// <remarks>
    /// For the end of the process: one that ends while a painter is still inside the picture library can crash on
    /// the way out, as the library's own state is torn down under it.
    /// </remarks>
    public static void Stop()
    {
        IsOn = false;
        s_waiting.Clear();
        while (Volatile.Read(ref s_painter) is { IsCompleted: false } painter)
            painter.Wait();
    }

    static void PaintWaiting()
    {
        do
        {
            while (s_waiting.TryDequeue(out var waiting))
            {
                if (waiting.TryGetTarget(out var texture))
                    Paint(texture);
            }
            Volatile.Write(ref s_isPainting, 0);
            // Whatever was offered after the queue ran dry but before the flag fell would otherwise wait for the next.
        } while (!s_waiting.IsEmpty && Interlocked.CompareExchange(ref s_isPainting, 1, 0) == 0);
    }

    static void Paint(Texture texture)
    {
        try
        {
            texture.PaintUnlessMade();
        }
        catch (Exception)
        {
            // The frame that needs the picture tries again, and reports the fault there, as it would have anyway.
        }
    }
}
