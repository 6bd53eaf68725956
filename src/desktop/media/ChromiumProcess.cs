using System.Collections.Concurrent;
using PuppeteerSharp;

namespace Frostivo.Desktop;

/// <summary>A browser with no window and no traffic of its own, and its profile.</summary>
/// <remarks>It is driven through a pipe, so it opens no port, and it ends when the game does, however that ends.</remarks>
sealed class ChromiumProcess(PuppeteerSharp.IBrowser browser, string profile) : IAsyncDisposable
{
    const int ANSWER_TIME_MS = 60_000;
    const int SAID_LINES = 50;
    static readonly TimeSpan s_closingTime = TimeSpan.FromSeconds(3);

    static readonly string[] s_flags =
    [
        "--disable-gpu",
        "--disable-quic",
        "--no-first-run",
        "--no-pings",
        "--disable-background-networking",
        "--disable-component-update",
        "--disable-domain-reliability",
        "--disable-sync",
        "--autoplay-policy=no-user-gesture-required",
        "--block-new-web-contents",
    ];

    public PuppeteerSharp.IBrowser Browser => browser;

    /// <param name="isCutOff">Whether it is kept from the real network altogether.</param>
    public static async Task<ChromiumProcess> Launch(
        string? program,
        string profile,
        int width,
        int height,
        bool isCutOff
    )
    {
        List<string> flags = [.. s_flags];
        if (isCutOff)
            flags.Add("--host-resolver-rules=\"MAP * ~NOTFOUND\"");
        // As root it refuses to start with its sandbox.
        if (Environment.IsPrivilegedProcess && OperatingSystem.IsLinux())
            flags.Add("--no-sandbox");

        var options = new LaunchOptions
        {
            ExecutablePath = program ?? throw new FileNotFoundException("no browser is installed"),
            Headless = true,
            Pipe = true,
            UserDataDir = profile,
            Args = [.. flags],
            IgnoredDefaultArgs = ["--disable-popup-blocking"],
            DefaultViewport = new()
            {
                Width = width,
                Height = height,
                HasTouch = true,
            },
            Timeout = ANSWER_TIME_MS,
            ProtocolTimeout = ANSWER_TIME_MS,
        };
        // Its crash database would otherwise go to the user's own profile.
        options.Env["CHROME_CONFIG_HOME"] = profile;
        try
        {
            return new ChromiumProcess(await Start(options), profile);
        }
        catch
        {
            RemoveFolder(profile);
            throw;
        }
    }

    // A browser that ends at once, as one without a usable sandbox does, can leave the library waiting a minute for
    // an answer that never comes; so its end ends the wait, and what it wrote tells why.
    static async Task<PuppeteerSharp.IBrowser> Start(LaunchOptions options)
    {
        var launcher = new Launcher();
        var launching = launcher.LaunchAsync(options);
        if (launcher.Process?.Process is not { } process)
            return await launching;
        ConcurrentQueue<string> said = new();
        process.ErrorDataReceived += (_, line) =>
        {
            if (!string.IsNullOrWhiteSpace(line.Data) && said.Count < SAID_LINES)
                said.Enqueue(line.Data.Trim());
        };
        await Task.WhenAny(launching, process.WaitForExitAsync());
        if (launching.IsCompletedSuccessfully || !process.HasExited)
            return await launching;
        _ = launching.ContinueWith(static task => task.Exception, TaskScheduler.Default);
        // A fatal line says why, and the lines after it only where; else the last error before it ended does.
        var reason =
            said.FirstOrDefault(line => line.Contains(":FATAL:"))
            ?? said.LastOrDefault(line => line.Contains(":ERROR:"))
            ?? said.LastOrDefault()
            ?? $"with code {process.ExitCode}";
        throw new IOException($"the browser ended at once: {reason}");
    }

    public static void RemoveFolder(string path)
    {
        try
        {
            if (Directory.Exists(path))
                Directory.Delete(path, recursive: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"A browser profile stays until the next run: {exception.Message}");
        }
    }

    public async ValueTask DisposeAsync()
    {
        var closing = browser.CloseAsync();
        if (await Task.WhenAny(closing, Task.Delay(s_closingTime)) != closing)
        {
            browser.Process.Kill(entireProcessTree: true);
            await Task.WhenAny(closing, Task.Delay(s_closingTime));
        }
        RemoveFolder(profile);
    }
}
