using System.Text;
using VLCore.Utils;

namespace HTTP;

/// <summary>One HTTP request, sent once and answered once.</summary>
public class Request(string method, string uri, bool useCache = false) : Message
{
    /// <summary>The most bytes of an answer that are read: a quarter of what the cache file, where answers are kept, may hold.</summary>
    /// <remarks>Decoding an answer takes many times its length in memory, so a longer one is refused unread.</remarks>
    public const int LONGEST_ANSWER = VLServer.Server.CacheFileLayout.LONGEST_CONTENT / 4;

    public readonly string method = method;
    public readonly string uri = uri;
    public readonly bool useCache = useCache;

    /// <summary>Null until the request is sent.</summary>
    public HttpCall? webRequest;

    /// <inheritdoc cref="webRequest"/>
    public Response? response;

    public Action<Request>? completedCallback;

    readonly byte[]? m_bodyRaw;
    ResponseAsyncHandler? m_responseHandler;

    public Request(string method, string uri, Table body)
        : this(method, uri, JSON.JsonEncode(body) ?? throw new ArgumentException("The body cannot be written as JSON."))
    { }

    public Request(string method, string uri, string body)
        : this(method, uri)
    {
        m_bodyRaw = Encoding.UTF8.GetBytes(body);
        SetHeader("Content-Type", "application/json");
    }

    public string GetHeader(string name) => GetHeaders(name).FirstOrDefault("");

    /// <summary>The callback runs on the main thread on a later frame, for a failure as for a success.</summary>
    public virtual void Send(Action<Request>? callback)
    {
        completedCallback = callback;
        response = new Response(this);
        var query = new HttpQuery(method, uri)
        {
            Body = m_bodyRaw,
            LongestAnswer = LONGEST_ANSWER,
            Headers = headers
                .Where(header => header.Value.Count > 0)
                .ToDictionary(header => header.Key, header => header.Value[^1]),
        };
        m_responseHandler = new ResponseAsyncHandler(this);
        m_responseHandler.Start(query);
    }
}
