using System.Collections.Concurrent;

namespace HTTP;

/// <summary>Calls back completed requests in its update, in the order in which they completed.</summary>
public sealed class ResponseCallbackDispatcher : Component
{
    static ResponseCallbackDispatcher? s_singleton;

    public readonly ConcurrentQueue<Request> requests = new();

    public static ResponseCallbackDispatcher Singleton
    {
        get
        {
            Init();
            return s_singleton!;
        }
    }

    public static void Init()
    {
        if (s_singleton.IsAlive())
            return;
        var owner = new SceneObject("HTTPResponseCallbackDispatcher") { IsKeptAcrossScenes = true };
        s_singleton = owner.Spawn().Add<ResponseCallbackDispatcher>();
    }

    protected override void OnUpdate()
    {
        while (requests.TryDequeue(out var request))
            request.completedCallback?.Invoke(request);
    }
}
