using System.Text.Json;
using System.Text.Json.Nodes;

namespace Frostivo.Services.Backend;

/// <summary>The backend, in process: it answers every address by its path, and nothing leaves the machine.</summary>
/// <remarks>It shares no code with the client, so that a mistake on one side isn't cancelled by the other.</remarks>
public sealed class LocalBackend : INetwork
{
    readonly Lock m_lock = new();
    readonly Dictionary<string, IEndpoint> m_endpoints = [];
    readonly Dictionary<string, Func<HttpQuery, HttpAnswer>> m_plainRoutes = [];
    Task m_latest = Task.CompletedTask;

    /// <param name="settings">The settings document.</param>
    /// <param name="levelDocuments">The levels, their order and their ingredients, by object id.</param>
    public LocalBackend(JsonObject settings, JsonObject levelDocuments)
    {
        var store = new BackendStore();
        Players = new Players(store);
        Content = new ServedContent(store, settings, levelDocuments);

        Route("users", new UsersEndpoint(Players));
        Route("gdpr", new ConsentEndpoint(Players));
        Route("games-settings", new SettingsEndpoint(Content));
        Route("frostivo", new LevelsEndpoint(Content));
        Route("products", new CatalogueEndpoint(Content, "product", "product_category", "product_special_offer"));
        Route(
            "inventory-items",
            new CatalogueEndpoint(
                Content,
                "inventory_item",
                "inventory_group",
                "inventory_item_category",
                "item_rarity"
            )
        );
        Route("inventory", new InventoryEndpoint(Players));
        Route("partial-online-data", new LedgerEndpoint(Players));
        Route("analytics", Analytics.Receive);
        Route("content", Content.ServeFile);

        var counters = new CounterService(store);
        Route("read", counters.Read);
        Route("creative-read", counters.ReadCreative);
        Route("write", counters.Write);
    }

    /// <summary>Raised for each request, before any misbehaviour.</summary>
    public event Action<HttpQuery>? Received;

    public Players Players { get; }
    public ServedContent Content { get; }
    public AnalyticsStream Analytics { get; } = new();
    public bool IsReachable { get; set; } = true;

    /// <summary>Chooses how to misbehave on a request; null means not at all.</summary>
    public Func<HttpQuery, Misbehaviour?>? Misbehave { get; set; }

    /// <summary>Serves the paths that begin with a segment, signed and in the envelope.</summary>
    public void Route(string segment, IEndpoint endpoint) => m_endpoints[segment] = endpoint;

    /// <summary>Serves the paths that begin with a segment, as they come.</summary>
    public void Route(string segment, Func<HttpQuery, HttpAnswer> handler) => m_plainRoutes[segment] = handler;

    public Task<HttpAnswer> Send(HttpQuery query, CancellationToken cancellation)
    {
        if (!IsReachable)
            return new NoNetwork().Send(query, cancellation);
        lock (m_lock)
        {
            Received?.Invoke(query);
            if (Misbehave?.Invoke(query) is { } misbehaviour)
                return misbehaviour.Answer(() => Handle(query), cancellation);
        }
        return Answer(query);
    }

    /// <summary>Waits, a moment at most, for the answers still being worked out, as the program ends.</summary>
    public void Settle(TimeSpan patience)
    {
        Task latest;
        lock (m_lock)
            latest = m_latest;
        // Unlike waiting for all, this doesn't throw for an answer that failed.
        Task.WaitAny([latest], patience);
    }

    // A server works beside the game, as a real one would, so that its work, such as writing its file, never holds up
    // a frame. A stepped clock waits for the worker, so a headless run still gets each answer in the same frame.
    Task<HttpAnswer> Answer(HttpQuery query)
    {
        var answer = new TaskCompletionSource<HttpAnswer>(TaskCreationOptions.RunContinuationsAsynchronously);
        Task earlier;
        lock (m_lock)
            (earlier, m_latest) = (m_latest, answer.Task);
        Worker.Start(() =>
        {
            // In the order asked, as on the game's thread: a later write must not land before an earlier one.
            Task.WaitAny(earlier);
            try
            {
                lock (m_lock)
                    answer.SetResult(Handle(query));
            }
            catch (Exception exception)
            {
                // As on the game's own thread, a request that breaks the server fails, and nothing else.
                answer.SetException(exception);
            }
        });
        return answer.Task;
    }

    HttpAnswer Handle(HttpQuery query)
    {
        try
        {
            return Dispatch(query);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
        {
            return Envelope.Error(400, $"Malformed request: {exception.Message}");
        }
    }

    HttpAnswer Dispatch(HttpQuery query)
    {
        var segment = BackendRequest.PathOf(query).FirstOrDefault("");
        if (m_plainRoutes.TryGetValue(segment, out var handler))
            return handler(query);
        if (!m_endpoints.TryGetValue(segment, out var endpoint))
            return Envelope.Error(404, "No such endpoint");

        var request = new BackendRequest(query);
        if (endpoint.NeedsSignature(request) && !Players.Authenticate(request))
            return Envelope.Error(401, "Missing or wrong signature");
        return endpoint.Handle(request) ?? Envelope.Error(404, "No such operation");
    }
}
