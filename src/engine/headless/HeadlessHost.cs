using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Frostivo.Engine.Headless;

/// <summary>A host with no window, a stepped clock and a scripted finger, on which a fault in any hook throws.</summary>
public partial class HeadlessHost : IDisposable
{
    readonly ConcurrentQueue<LogEntry> m_log = new();
    readonly ConcurrentQueue<LogEntry> m_faults = new();
    readonly DirectoryInfo? m_temporaryFolder;
    readonly List<Uri> m_openedLinks = [];

    /// <param name="dataFolder">Where to store; by default a temporary folder that goes with the host.</param>
    /// <param name="seed">Decides everything random.</param>
    public HeadlessHost(string? dataFolder = null, int seed = 1)
    {
        dataFolder ??= (m_temporaryFolder = Directory.CreateTempSubdirectory("frostivo-")).FullName;
        Host.Current = Host = new Host
        {
            Clock = Clock,
            Random = new Random(seed),
            DataFolder = dataFolder,
        };
        Host.Provide<IRenderer>(new BlankRenderer());
        Host.Provide<INetwork>(new NoNetwork());
        Host.Provide<ILinkOpener>(new LinkRecorder(m_openedLinks));
        Log.Written += Record;
    }

    public Host Host { get; }
    public SteppedClock Clock { get; } = new();
    public IReadOnlyCollection<LogEntry> LogEntries => m_log;
    public IReadOnlyList<Uri> OpenedLinks => m_openedLinks;
    public double FrameLength { get; set; } = 1.0 / Time.FRAMES_PER_SECOND;

    /// <summary>
    /// Runs frames; as on the desktop, focus is reported after the very first, and out of focus the time passes with
    /// no frames unless the game runs in the background.
    /// </summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(FrameLength);
            if (Time.Frame > 0 && !App.HasFocus && !App.RunInBackground)
                continue;
            RunFrame();
            if (Time.Frame == 1)
                GameLoop.SetFocus(true);
            ThrowOnFault();
        }
    }

    public void RunFor(double seconds) => Step((int)Math.Ceiling(seconds / FrameLength - 1e-6));

    /// <summary>Runs frames until the condition holds, and throws if it doesn't within that many stepped seconds.</summary>
    public void RunUntil(
        Func<bool> condition,
        double seconds = 30,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        var deadline = Clock.Seconds + seconds;
        while (!condition())
        {
            if (Clock.Seconds > deadline)
                throw new TimeoutException($"Still waiting after {seconds} s for {what}");
            Step();
        }
    }

    public void FingerDown(Vector2 pixel)
    {
        Pointer.ReportButton(pixel, isDown: true);
        Step();
    }

    public void MoveFinger(Vector2 pixel)
    {
        Pointer.ReportMove(pixel);
        Step();
    }

    public void FingerUp()
    {
        Pointer.ReportButton(Pointer.Position, isDown: false);
        Step();
    }

    public void Click(Vector2 pixel)
    {
        FingerDown(pixel);
        FingerUp();
    }

    public void PressBack()
    {
        Pointer.ReportBack();
        Step();
    }

    public void Pause() => Drive(() => GameLoop.SetFocus(false));

    /// <summary>Comes back after some time away, during which no frames ran.</summary>
    public void Resume(TimeSpan away = default)
    {
        Clock.Advance(away.TotalSeconds);
        Drive(() => GameLoop.SetFocus(true));
    }

    public void Quit() => Drive(GameLoop.Quit);

    public bool HasLogged(string text) => m_log.Any(entry => entry.ToString().Contains(text));

    public void ForgetLog() => m_log.Clear();

    /// <summary>Ends as a killed process would, saving nothing.</summary>
    public virtual void Dispose()
    {
        Log.Written -= Record;
        m_temporaryFolder?.Delete(recursive: true);
        GC.SuppressFinalize(this);
        ThrowOnFault();
    }

    protected virtual void RunFrame() => GameLoop.RunFrame();

    void Drive(Action action)
    {
        action();
        ThrowOnFault();
    }

    void Record(LogEntry entry)
    {
        m_log.Enqueue(entry);
        if (entry.Level == LogLevel.Fault)
            m_faults.Enqueue(entry);
    }

    void ThrowOnFault()
    {
        if (!m_faults.TryDequeue(out var first))
            return;
        m_faults.Clear();
        throw new InvalidOperationException($"{first.Message} failed.", first.Exception);
    }

    sealed class LinkRecorder(List<Uri> opened) : ILinkOpener
    {
        public bool Open(Uri link)
        {
            opened.Add(link);
            return true;
        }
    }

    sealed class BlankRenderer : IRenderer
    {
        public void DrawFrame() { }

        public void DrawTargets() { }

        public void Draw(Camera camera) { }

        public Texture Read(RenderTexture target) => new(target.Width, target.Height);

        public void Release(RenderTexture target) { }
    }
}
