/*
 * Runs the backend client without the game, against a local backend reached through a loopback
 * network, and records what arrives there. A test sets Things to choose the next answer, sends a
 * request with Ask or Fetch, and looks at the outcome or at Sent. Hosts started one after another
 * on the same data folder share its cache files and preferences, which is how restarts are tested.
 */
using System.Text.Json.Nodes;
using Frostivo.Engine.Headless;
using Frostivo.Services.Backend;
using VLCore.Utils;
using VLServer.Server;

namespace Frostivo.Tests.Sdk.Backend;

/// <summary>The backend client alone, speaking over a socket to a local backend with a scripted "things" endpoint.</summary>
sealed class BackendHost : HeadlessHost, IEndpoint
{
    public const string LIVE = "https://api.example.com:743";
    public const string STREAM = "https://stream.example.com/analytics";

    readonly LoopbackNetwork m_network;

    public BackendHost(string? dataFolder = null, bool hasPlayer = true, Action? beforeStart = null)
        : base(dataFolder)
    {
        Backend = new LocalBackend([], []);
        Backend.Route("things", this);
        Backend.Received += Sent.Add;
        Host.Provide<INetwork>(Backend);
        m_network = new LoopbackNetwork(Host);

        // Runs when the host exists but the client has not yet read its cache, so preferences and
        // resources set here take part in the start.
        beforeStart?.Invoke();
        Server.Initialise(new ServerInterface());
        // A player kept in the data folder's preferences is used again; a new one is made and
        // saved only when there is none.
        if (hasPlayer && !Server.AuthDetails.HasPlayer)
        {
            (Server.AuthDetails.authPlayerId, Server.AuthDetails.authCreationKey) = Backend.Players.Create();
            Server.AuthDetails.SaveToPlayerPreferences();
        }
    }

    public LocalBackend Backend { get; }
    public Server Server { get; } = new();
    public ServerCache Cache => Server.GetServerCache();

    /// <summary>Each request, as it arrived at the far end of the socket.</summary>
    public List<HttpQuery> Sent { get; } = [];

    /// <summary>The resources that "things" answers with.</summary>
    public string Things { get; set; } = Hits(Currency("gold"));

    public static string Currency(string id, string name = "", long updatedOn = 1) =>
        $$"""{"object_id":"{{id}}","object_type":"currency","name":"{{name}}","updated_on":{{updatedOn}}}""";

    public static string Hits(params string[] documents)
    {
        var resources = Envelope.Resources(documents.Select(document => JsonNode.Parse(document)!));
        resources.Remove("helper_objects");
        return resources.ToJsonString();
    }

    /// <summary>
    /// Goes to the stream address instead of "things" and may be sent again after a restart. The
    /// body is sent as given, so a test can recognise the batch by its text.
    /// </summary>
    public static Request Batch(string body) =>
        new()
        {
            method = "POST",
            urlOverride = STREAM,
            forceDoRequest = true,
            retryRequestFromDisk = true,
            requestData = { argsString = body },
        };

    /// <summary>Queues a request, by default for the things, and collects what it is called back with.</summary>
    public Outcome Ask(Request? request = null, long freshFor = 0, float timeout = -1)
    {
        // A cached answer can be in the lists before this method returns; one from the network
        // needs the host to run.
        var outcome = new Outcome([], [], []);
        request ??= new Request();
        request.endpoint ??= "things";
        Server.QueueRequest(
            request,
            null,
            outcome.Errors.Add,
            outcome.Answers.Add,
            outcome.Stale.Add,
            freshFor,
            timeout
        );
        return outcome;
    }

    /// <summary>Asks, and runs until the answer is there.</summary>
    public ResponseObjectHandler Fetch(Request? request = null)
    {
        var outcome = Ask(request);
        // An error ends the wait too, so a failed request shows up as that error and not as a
        // timeout. Stale answers do not end it.
        RunUntil(() => outcome.Answers.Count + outcome.Errors.Count > 0);
        Assert.Empty(outcome.Errors);
        return outcome.Answers.Single();
    }

    public void MisbehaveOnce(Misbehaviour misbehaviour)
    {
        // Sent already includes the request being judged: after three requests next is 4, so the
        // fourth misbehaves and the fifth is answered normally. This replaces any rule set before.
        var next = Sent.Count + 1;
        Backend.Misbehave = _ => Sent.Count == next ? misbehaviour : null;
    }

    /// <summary>
    /// Things is parsed anew for each request, so a change takes effect with the next one. It must
    /// hold a JSON object.
    /// </summary>
    HttpAnswer IEndpoint.Handle(BackendRequest request) => Envelope.Success(JsonNode.Parse(Things)!.AsObject());

    public override void Dispose()
    {
        // The network was built on this host, so it goes before the host does.
        m_network.Dispose();
        base.Dispose();
    }

    public sealed record Outcome(
        List<ResponseObjectHandler> Answers,
        List<ResponseObjectHandler> Stale,
        List<Table> Errors
    )
    {
        public int ErrorCode => (int)Assert.Single(Errors)["code"]!;
    }
}
