namespace Frostivo.Desktop;

/// <summary>Shows pages in an installed browser of the Chromium family: a process and a throw-away profile for each.</summary>
/// <param name="program">The browser's name or path; null for the first usual one that the machine has.</param>
/// <param name="network">What answers web addresses; null for the real network.</param>
public sealed class ChromiumBrowser(string? program, INetwork? network) : IBrowser, IDisposable
{
    static readonly TimeSpan s_closingTime = TimeSpan.FromSeconds(10);

    static readonly string[] s_usualPrograms =
    [
        "chromium",
        "chromium-browser",
        "google-chrome",
        "google-chrome-stable",
        "microsoft-edge",
        "chrome",
        "/Applications/Chromium.app/Contents/MacOS/Chromium",
        "/Applications/Google Chrome.app/Contents/MacOS/Google Chrome",
        @"C:\Program Files\Google\Chrome\Application\chrome.exe",
        @"C:\Program Files (x86)\Microsoft\Edge\Application\msedge.exe",
    ];

    readonly Lazy<string?> m_program = new(() => InstalledPrograms.Find(program is null ? s_usualPrograms : [program]));
    readonly List<ChromiumPage> m_pages = [];
    Task? m_sweep;

    public bool IsAvailable => m_program.Value is not null;

    public IWebPage Open(Uri address, int width, int height, IWebPageListener listener)
    {
        var profiles = Path.Combine(Files.CacheFolder, "browser");
        // A game that was killed has left its profiles behind.
        m_sweep ??= Task.Run(() => ChromiumProcess.RemoveFolder(profiles));
        var profile = IsSafeInShell(profiles)
            ? Path.Combine(profiles, Path.GetRandomFileName())
            : Directory.CreateTempSubdirectory("frostivo-browser-").FullName;

        m_pages.RemoveAll(page => page.Closed.IsCompleted);
        m_pages.Add(new ChromiumPage(address, new(width, height), listener, network, Launch));
        return m_pages[^1];

        async Task<ChromiumProcess> Launch()
        {
            await m_sweep;
            return await ChromiumProcess.Launch(m_program.Value, profile, width, height, isCutOff: network is not null);
        }
    }

    /// <summary>Closes every page, and waits for their processes and profiles to go.</summary>
    public void Dispose()
    {
        m_pages.ForEach(page => page.Dispose());
        Task.WaitAll([.. m_pages.Select(page => page.Closed)], s_closingTime);
    }

    // The library sets up its pipes through a shell, and merely puts each argument in double quotes.
    static bool IsSafeInShell(string path) => OperatingSystem.IsWindows() || !path.Any("$`\"\\".Contains);
}
