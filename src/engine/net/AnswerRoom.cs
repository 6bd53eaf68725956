namespace Frostivo.Engine;

/// <summary>The memory that the bodies of all answers being read share, in pieces that are used again.</summary>
/// <remarks>
/// Each answer has a bound of its own, but a server that sends too much to every request at once would still have the
/// game hold that bound many times over, and a body grown by doubling leaves large blocks behind that the collector is
/// slow to hand back. So bodies are read into pieces from here, and the room never makes more of them than its size.
/// A body that finds none free waits for one to be given back; once every body that holds pieces is waiting, nothing
/// would ever give one back, so the longest of them is refused, and its pieces go to the others.
/// </remarks>
public sealed class AnswerRoom(int size)
{
    /// <summary>Small enough for the collector's young heap, where a short-lived block costs least.</summary>
    public const int PIECE = 64 << 10;

    readonly Stack<byte[]> m_free = [];
    readonly List<Body> m_open = [];
    readonly Queue<Body> m_waiting = [];
    int m_lent;

    public int Size => size;

    /// <summary>How many bytes the pieces lent out hold; none once every answer has been read.</summary>
    public long Lent
    {
        get
        {
            lock (m_free)
                return (long)m_lent * PIECE;
        }
    }

    /// <summary>How many bytes of pieces the room has made; it never makes more than its size.</summary>
    public long Made
    {
        get
        {
            lock (m_free)
                return (long)(m_lent + m_free.Count) * PIECE;
        }
    }

    /// <summary>A body to read one answer into; disposing of it gives its pieces back.</summary>
    public Body Open()
    {
        var body = new Body(this);
        lock (m_free)
            m_open.Add(body);
        return body;
    }

    Task<bool> Grow(Body body)
    {
        lock (m_free)
        {
            if ((long)(m_lent + 1) * PIECE <= size)
            {
                Lend(body);
                return Task.FromResult(true);
            }
            body.Waiting = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
            m_waiting.Enqueue(body);
            var waiting = body.Waiting.Task;
            RefuseTheLongestIfAllWait(body);
            return waiting;
        }
    }

    void Close(Body body)
    {
        lock (m_free)
        {
            m_open.Remove(body);
            if (body.Waiting is { } waiting)
            {
                body.Waiting = null;
                waiting.TrySetResult(false);
            }
            m_lent -= body.Pieces.Count;
            body.Pieces.ForEach(m_free.Push);
            body.Pieces.Clear();
            while (m_free.Count > 0 && m_waiting.TryDequeue(out var next))
            {
                if (next.Waiting is not { } nextWaiting)
                    continue;
                next.Waiting = null;
                Lend(next);
                nextWaiting.SetResult(true);
            }
        }
    }

    void Lend(Body body)
    {
        m_lent++;
        body.Pieces.Add(m_free.TryPop(out var piece) ? piece : new byte[PIECE]);
    }

    void RefuseTheLongestIfAllWait(Body asking)
    {
        var holders = m_open.Where(static body => body.Pieces.Count > 0).ToList();
        if (holders.Any(static body => body.Waiting is null))
            return;
        // With no holders at all, the room is too small for even one piece.
        var longest = holders.Count > 0 ? holders.MaxBy(static body => body.Pieces.Count)! : asking;
        var refused = longest.Waiting!;
        longest.Waiting = null;
        refused.SetResult(false);
    }

    /// <summary>The pieces of one answer, which only its reader touches between its waits.</summary>
    public sealed class Body(AnswerRoom room) : IDisposable
    {
        internal readonly List<byte[]> Pieces = [];
        internal TaskCompletionSource<bool>? Waiting;

        /// <summary>The piece being filled.</summary>
        public byte[] Last => Pieces[^1];

        /// <summary>Adds a piece, and tells whether it could: false when this body is refused to make room.</summary>
        public async Task<bool> Grow(CancellationToken cancellation) =>
            await room.Grow(this).WaitAsync(cancellation).ConfigureAwait(false);

        /// <summary>The first so many bytes of the pieces, in one block.</summary>
        public byte[] Join(long length)
        {
            var joined = new byte[length];
            for (var (i, at) = (0, 0L); at < length; i++, at += PIECE)
                Pieces[i].AsSpan(0, (int)Math.Min(PIECE, length - at)).CopyTo(joined.AsSpan((int)at));
            return joined;
        }

        public void Dispose() => room.Close(this);
    }
}
