namespace Frostivo.Engine;

/// <summary>One request in flight; a routine can yield it to wait for the answer.</summary>
public sealed class HttpCall : Wait
{
    readonly CancellationTokenSource m_cancellation = new();
    readonly Action<HttpAnswer>? m_answered;
    readonly Task<HttpAnswer> m_sending;
    readonly double m_deadline;
    long m_received;
    long m_length = -1;

    internal HttpCall(HttpQuery query, Action<HttpAnswer>? answered)
    {
        m_answered = answered;
        m_deadline = Time.RealElapsed + query.Timeout;
        m_sending = Send(query with { Url = RemoteBase.Resolve(query.Url), Received = Count }, m_cancellation.Token);
    }

    /// <summary>Null until the call is over.</summary>
    public HttpAnswer? Answer { get; private set; }

    /// <summary>The share of the answer's body that has come, from 0 to 1; it stays 0 while the length is unknown.</summary>
    public float DownloadProgress
    {
        get
        {
            if (IsOver)
                return 1;
            var received = Volatile.Read(ref m_received);
            var length = Volatile.Read(ref m_length);
            return length > 0 ? Math.Min(1, (float)((double)received / length)) : 0;
        }
    }

    public override bool IsOver => Answer is not null;

    /// <summary>Ends the call as failed, without its callback.</summary>
    public void Cancel()
    {
        Answer ??= HttpAnswer.Failure("Request aborted");
        m_cancellation.Cancel();
    }

    internal void DeliverIfAnswered()
    {
        if (IsOver || (!m_sending.IsCompleted && Time.RealElapsed < m_deadline))
            return;
        Answer = m_sending.IsCompleted ? m_sending.Result : HttpAnswer.Failure("Request timeout");
        m_cancellation.Cancel();
        m_answered?.Invoke(Answer);
    }

    void Count(long received, long? length)
    {
        Volatile.Write(ref m_length, length ?? -1);
        Volatile.Write(ref m_received, received);
    }

    static async Task<HttpAnswer> Send(HttpQuery query, CancellationToken cancellation)
    {
        if (!Uri.TryCreate(query.Url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return HttpAnswer.Failure("Not an http or https address");
        try
        {
            return query.Bound(await Host.Port<INetwork>().Send(query, cancellation).ConfigureAwait(false));
        }
        catch (Exception exception)
        {
            return HttpAnswer.Failure(exception.Message);
        }
    }
}
