using System.Buffers;
using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;

namespace Frostivo.Desktop;

/// <summary>One run of ffmpeg, whose output a thread reads a few blocks ahead.</summary>
/// <remarks>It can't outlive the game: with nobody left at the pipe, its next write ends it.</remarks>
sealed class FfmpegPipe : IDisposable
{
    const int BLOCKS_AHEAD = 6;

    readonly BlockingCollection<ArraySegment<byte>> m_blocks = new(BLOCKS_AHEAD);
    readonly CancellationTokenSource m_stop = new();
    readonly int m_blockSize;
    readonly Action<string>? m_heard;

    /// <param name="heard">Gets each line of its report, on any thread.</param>
    public FfmpegPipe(string? program, IEnumerable<string> arguments, int blockSize, Action<string>? heard = null)
    {
        (m_blockSize, m_heard) = (blockSize, heard);
        if (program is null)
        {
            m_blocks.CompleteAdding();
            return;
        }
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        new Thread(() => Run(start)) { IsBackground = true, Name = "ffmpeg" }.Start();
    }

    public bool HasBlock => m_blocks.Count > 0;

    /// <summary>Whether it has ended and every block has been taken.</summary>
    public bool IsDrained => m_blocks.IsCompleted;

    public bool HasSucceeded { get; private set; }

    /// <summary>Copies out the next block, of which only the last may be short, and tells its length: 0 if none is ready.</summary>
    public int Take(Span<byte> target)
    {
        if (!m_blocks.TryTake(out var block))
            return 0;
        block.AsSpan().CopyTo(target);
        ArrayPool<byte>.Shared.Return(block.Array!);
        return block.Count;
    }

    public void Dispose() => m_stop.CancelAsync();

    void Run(ProcessStartInfo start)
    {
        try
        {
            using var process = Process.Start(start)!;
            using var killer = m_stop.Token.Register(() => process.Kill());
            process.ErrorDataReceived += (_, line) => m_heard?.Invoke(line.Data ?? "");
            process.BeginErrorReadLine();
            using var output = process.StandardOutput.BaseStream;
            ReadBlocks(output);
            process.WaitForExit();
            HasSucceeded = process.ExitCode == 0;
        }
        catch (Exception exception) when (exception is Win32Exception or IOException)
        {
            Log.Error("Running ffmpeg failed", exception);
        }
        m_blocks.CompleteAdding();
    }

    void ReadBlocks(Stream output)
    {
        try
        {
            while (true)
            {
                var block = ArrayPool<byte>.Shared.Rent(m_blockSize);
                var length = output.ReadAtLeast(block.AsSpan(0, m_blockSize), m_blockSize, throwOnEndOfStream: false);
                if (length == 0)
                    return;
                m_blocks.Add(new(block, 0, length), m_stop.Token);
            }
        }
        catch (OperationCanceledException)
        {
            // Nobody wants the rest, and the process is being killed.
        }
    }
}
