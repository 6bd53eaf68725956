namespace VLServer.Requests;

/// <summary>The base of the endpoint wrappers, each of which has a request group of its own.</summary>
public abstract class BaseServer
{
    static int s_instanceId;

    protected readonly string m_requestGroupId;

    protected BaseServer() => m_requestGroupId = $"{GetType().FullName}{s_instanceId++}";

    public string GetRequestGroup() => m_requestGroupId;

    /// <summary>Does nothing: a queued request may be shared with other callers, so it always runs to its end.</summary>
    public void CancelRequests() { }
}
