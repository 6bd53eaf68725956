using VLCore.Utils;

namespace HTTP;

/// <summary>Sends one request in a routine, and hands it to the dispatcher once the network is done with it.</summary>
public sealed class ResponseAsyncHandler(Request m_request)
{
    public void Start(HttpQuery query) => CoroutineHelper.Instance.Run(SendAndWait(query));

    IEnumerable<Wait> SendAndWait(HttpQuery query)
    {
        var call = m_request.webRequest = Http.Send(query);
        yield return call;
        ResponseCallbackDispatcher.Singleton.requests.Enqueue(m_request);
    }
}
