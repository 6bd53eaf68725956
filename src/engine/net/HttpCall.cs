namespace Frostivo.Engine;

/// <summary>One request in flight; a routine can yield it to wait for the answer.</summary>
public sealed class HttpCall : Wait
{
    readonly CancellationTokenSource m_cancellation = new();
    readonly Action<HttpAnswer>? m_answered;
    readonly Task<HttpAnswer> m_sending;
    readonly double m_deadline;

    internal HttpCall(HttpQuery query, Action<HttpAnswer>? answered)
    {
        m_answered = answered;
        m_deadline = Time.RealElapsed + query.Timeout;
        m_sending = Send(query with { Url = RemoteBase.Resolve(query.Url) }, m_cancellation.Token);
    }

    /// <summary>Null until the call is over.</summary>
    public HttpAnswer? Answer { get; private set; }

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
