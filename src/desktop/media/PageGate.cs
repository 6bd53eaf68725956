using System.Net;
using PuppeteerSharp;

namespace Frostivo.Desktop;

/// <summary>Decides what a page may load, and confines a local file to itself.</summary>
/// <remarks>
/// A file is never opened as a file: its bytes are served at a web address that exists nowhere, so that the browser
/// keeps it from the disk as it would any site.
/// </remarks>
sealed class PageGate(Uri address, INetwork? network)
{
    const string FILE_ADDRESS = "https://creative.invalid/";
    const string BINDING = "postToHost";

    // With nothing else allowed, the sandbox forbids windows, downloads, forms and dialogues.
    const string FILE_POLICY =
        "sandbox allow-scripts allow-same-origin; frame-src 'none'; object-src 'none'; "
        + "default-src https: data: blob: 'unsafe-inline' 'unsafe-eval'";

    // Left to the browser, an address of an unknown scheme opens an unseen question that swallows every click.
    const string STAY_SCRIPT = $$"""
        navigation.addEventListener("navigate", event => {
            if (event.destination.sameDocument) return;
            event.preventDefault();
            {{BINDING}}(event.destination.url);
        });
        """;

    const string WEB_ONLY_SCRIPT = """
        navigation.addEventListener("navigate", event => /^https?:/.test(event.destination.url) || event.preventDefault());
        """;

    int m_documents;

    /// <summary>Where the browser goes to get the page.</summary>
    public string Entrance => address.IsFile ? FILE_ADDRESS : address.AbsoluteUri;

    public async Task Install(IPage page, ICDPSession session)
    {
        await session.SendAsync("Browser.setDownloadBehavior", new { behavior = "deny" });
        if (address.IsFile)
        {
            await session.SendAsync("Runtime.enable");
            await session.SendAsync("Runtime.addBinding", new { name = BINDING });
        }
        var source = address.IsFile ? STAY_SCRIPT : WEB_ONLY_SCRIPT;
        await session.SendAsync("Page.addScriptToEvaluateOnNewDocument", new { source });
        page.AddRequestInterceptor(Answer);
        await page.SetRequestInterceptionAsync(true);
    }

    async Task Answer(IRequest request)
    {
        if (address.IsFile && request.IsNavigationRequest)
            await request.RespondAsync(Interlocked.Increment(ref m_documents) == 1 ? TheFile() : Stay());
        else if (!Uri.TryCreate(request.Url, UriKind.Absolute, out var url) || request.Url.StartsWith(FILE_ADDRESS))
            await request.AbortAsync();
        else if (url.Scheme is "http" or "https" && network is not null)
            await Fetch(request, network);
        else if (url.Scheme is "http" or "https" or "data" or "blob")
            await request.ContinueAsync();
        else
            await request.AbortAsync();
    }

    static ResponseData Stay() => new() { Status = HttpStatusCode.NoContent };

    static async Task Fetch(IRequest request, INetwork network)
    {
        var query = new HttpQuery("GET", request.Url);
        var answer = query.Bound(await network.Send(query, CancellationToken.None));
        if (answer.IsSuccess)
            await request.RespondAsync(new() { Status = HttpStatusCode.OK, BodyData = answer.Body });
        else
            await request.AbortAsync();
    }

    ResponseData TheFile() =>
        Files.Read(address.LocalPath) is { } bytes
            ? new()
            {
                Status = HttpStatusCode.OK,
                ContentType = "text/html; charset=utf-8",
                Headers = new() { ["Content-Security-Policy"] = FILE_POLICY },
                BodyData = bytes,
            }
            : new() { Status = HttpStatusCode.NotFound };
}
