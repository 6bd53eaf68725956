/*
 * Drives one browser page over the DevTools protocol, and reports to a listener. The constructor
 * starts Live in the background, which launches the process and hands over to Run; Run loads the
 * page, starts the stream of pictures, then carries out queued commands until closing. Callers'
 * methods only touch two queues: commands go in through one, and pictures come out of the other.
 * Listener calls come from background threads, not from the caller's.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using System.Threading.Channels;
using PuppeteerSharp;

namespace Frostivo.Desktop;

/// <summary>One page in a browser of its own, from the launch to the removal of its profile.</summary>
sealed class ChromiumPage : IWebPage
{
    // A page that has loaded is still blank until its fonts are in and a frame has gone by.
    const string PAINTED_SCRIPT = """
        document.fonts.ready.then(() => new Promise(done => requestAnimationFrame(() => requestAnimationFrame(done))))
        """;

    /// <summary>
    /// Nothing reads this until the page has loaded and painted, so earlier scripts and touches
    /// wait here in order.
    /// </summary>
    readonly Channel<Func<ICDPSession, Task>> m_commands = Channel.CreateUnbounded<Func<ICDPSession, Task>>();
    readonly CancellationTokenSource m_closing = new();
    readonly Vector2 m_size;
    readonly IWebPageListener m_listener;
    readonly PageGate m_gate;
    readonly ConcurrentQueue<Picture> m_pictures = new();

    public ChromiumPage(
        Uri address,
        Vector2 size,
        IWebPageListener listener,
        INetwork? network,
        Func<Task<ChromiumProcess>> launch
    )
    {
        (m_size, m_listener, m_gate) = (size, listener, new PageGate(address, network));
        // Closed completes once the process has been disposed of, not when Dispose returns.
        Closed = Task.Run(() => Live(launch));
    }

    public Task Closed { get; }

    public void Evaluate(string script, Action? done) =>
        m_commands.Writer.TryWrite(async session =>
        {
            // Awaiting the answer holds back later commands, so done runs after the script and
            // before whatever was queued next.
            await session.SendAsync("Runtime.evaluate", new { expression = script, silent = true });
            done?.Invoke();
        });

    public void Touch(TouchPhase phase, Vector2 place)
    {
        var type = phase switch
        {
            TouchPhase.Down => "touchStart",
            TouchPhase.Move => "touchMove",
            _ => "touchEnd",
        };
        // Places come as fractions of the page: (0.5, 0.25) on a 400 by 600 page becomes (200,
        // 150). The protocol wants an empty list when a touch ends.
        object[] touchPoints = phase == TouchPhase.Up ? [] : [new { x = place.X * m_size.X, y = place.Y * m_size.Y }];
        // Waiting for each answer, which takes a frame of the page's, would let a drag fall behind the finger.
        m_commands.Writer.TryWrite(session => Tell(session, "Input.dispatchTouchEvent", new { type, touchPoints }));
    }

    // The browser sends no further pictures until these are acknowledged, so it works only as fast as the game.
    public byte[]? TakePicture()
    {
        byte[]? latest = null;
        while (m_pictures.TryDequeue(out var picture))
        {
            // Skipped pictures are acknowledged too: of three waiting, all are answered and the
            // third is returned. With none waiting the result is null.
            Acknowledge(picture);
            latest = picture.File;
        }
        return latest;
    }

    /// <summary>
    /// Only asks for the end; whoever needs the process gone must wait for Closed.
    /// </summary>
    public void Dispose() => m_closing.CancelAsync();

    static Task Tell(ICDPSession session, string method, object arguments) =>
        session.SendAsync(method, arguments, waitForCallback: false);

    void Acknowledge(Picture picture) =>
        m_commands.Writer.TryWrite(session => Tell(session, "Page.screencastFrameAck", new { sessionId = picture.Id }));

    async Task Live(Func<Task<ChromiumProcess>> launch)
    {
        try
        {
            // Disposal comes before the catch below, so the browser is closed by the time that
            // failure is reported. A launch under way isn't cancelled; closing takes effect after
            // it.
            await using var process = await launch();
            process.Browser.Disconnected += (_, _) => m_listener.OnFailed("the browser has ended");
            await Run(process.Browser).WaitAsync(m_closing.Token);
        }
        catch (Exception exception)
        {
            // Another program can fail in any way at all, and after closing nobody listens.
            m_listener.OnFailed(exception.Message);
        }
    }

    async Task Run(PuppeteerSharp.IBrowser browser)
    {
        var page = (await browser.PagesAsync())[0];
        page.Error += (_, error) => m_listener.OnFailed(error.Error);
        page.Dialog += (_, shown) => shown.Dialog.Dismiss();
        var session = await page.CreateCDPSessionAsync();
        // Listening starts before the page is enabled and loaded, so that no early message is
        // missed.
        session.MessageReceived += (_, message) => Hear(message.MessageID, message.MessageData);
        await session.SendAsync("Page.enable");
        await m_gate.Install(page, session);

        m_listener.OnStarted();
        // Without a time limit, a slow address is waited for until the page is closed or the
        // browser ends.
        var response = await page.GoToAsync(m_gate.Entrance, timeout: 0, [WaitUntilNavigation.Load]);
        // A missing response or a status outside 200 to 299, such as 404, ends the page through
        // Live's catch.
        if (response is not { Ok: true })
            throw new IOException($"its address answered {response?.Status}");
        await page.EvaluateExpressionAsync(PAINTED_SCRIPT);
        await session.SendAsync("Page.resetNavigationHistory");
        // Starts after the painted script, so that the first picture isn't a blank page.
        await session.SendAsync("Page.startScreencast", new { format = "jpeg", quality = 90 });
        m_listener.OnFinished((int)response.Status);

        // One command at a time; one that throws ends the loop, and with it the page.
        await foreach (var command in m_commands.Reader.ReadAllAsync(m_closing.Token))
            await command(session);
    }

    void Hear(string name, JsonElement data)
    {
        if (name == "Runtime.bindingCalled")
        {
            m_listener.OnMessage(data.GetProperty("payload").GetString()!);
        }
        else if (name == "Page.screencastFrame")
        {
            m_pictures.Enqueue(
                new(data.GetProperty("sessionId").GetInt32(), data.GetProperty("data").GetBytesFromBase64())
            );
        }
    }

    sealed record Picture(int Id, byte[] File);
}
