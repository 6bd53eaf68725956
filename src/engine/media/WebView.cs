namespace Frostivo.Engine;

/// <summary>Shows a web page in its rectangle and passes the finger on to it; all its events come on the main thread.</summary>
public sealed class WebView : UiComponent, IPressHandler
{
    public const string MESSAGE_SCHEME = "webview";
    public const string MRAID_SCHEME = "mraid";

    /// <summary>The seconds that a page has to load, and after that to answer, before it counts as hung.</summary>
    public const float PATIENCE = 12;

    const float PROBE_INTERVAL = 1;

    const string HOLD_SCRIPT = """
        window.heldByHost = [...document.getAnimations(), ...document.querySelectorAll("video, audio")]
            .filter(part => part.playState === "running" || part.paused === false);
        window.heldByHost.forEach(part => part.pause());
        """;

    const string RESUME_SCRIPT = "window.heldByHost?.forEach(part => part.play());";

    IWebPage? m_page;
    Listener? m_listener;
    Image m_screen = null!;
    Vector2? m_touch;
    bool m_hasLoaded;
    bool m_isProbing;
    bool m_wasPressed;
    float m_silence;

    public event Action? PageStarted;

    /// <summary>With the status code.</summary>
    public event Action<int>? PageFinished;

    /// <summary>The page couldn't load, or has crashed or hung; nothing more is heard of it.</summary>
    public event Action? Failed;

    public event Action<WebMessage>? MessageReceived;
    public event Action<WebMessage>? MraidMessageReceived;

    /// <summary>Raised by <see cref="RequestClose"/>; whoever owns the view destroys it.</summary>
    public event Action? CloseRequested;

    /// <summary>Shown until the page has faded in.</summary>
    public SceneObject? Spinner { get; init; }

    public SceneObject? Toolbar { get; init; }

    /// <summary>In pixels, from the top left of a parent that covers the display.</summary>
    public Rect Frame
    {
        set
        {
            UiRect.Stretch();
            UiRect.AnchorMin = new Vector2(value.X, Display.Height - value.Max.Y) / Display.Size;
            UiRect.AnchorMax = UiRect.AnchorMin + value.Size / Display.Size;
        }
    }

    /// <summary>The pause switch: 1 while the page runs, 0 while its animations and media are held.</summary>
    public int RunSwitch
    {
        get;
        set
        {
            if (field != value)
                Evaluate(value == 0 ? HOLD_SCRIPT : RESUME_SCRIPT);
            field = value;
        }
    } = 1;

    public void Load(Uri address)
    {
        Close();
        Spinner?.IsActive = true;
        var size = Vector2.Round(UiRect.ScreenRect.Size);
        m_listener = new Listener(this);
        m_page = Host.Port<IBrowser>().Open(address, (int)size.X, (int)size.Y, m_listener);
    }

    /// <summary>Fades the page in over that many unscaled seconds.</summary>
    public void Show(float seconds = 0, Action? shown = null) => StartRoutine(FadeIn(seconds, shown));

    public void ShowToolbar() => Toolbar?.IsActive = true;

    public void RequestClose() => CloseRequested?.Invoke();

    /// <summary>Runs a script in the page, after those that were given before it.</summary>
    public void Evaluate(string script, Action? done = null)
    {
        if (m_listener is { } listener)
            m_page?.Evaluate(script, done is null ? null : () => listener.Post(done));
    }

    /// <summary>Tells whether the page has been pressed since this was last asked.</summary>
    public bool TakePress()
    {
        var wasPressed = m_wasPressed;
        m_wasPressed = false;
        return wasPressed;
    }

    public void OnPointerDown()
    {
        m_wasPressed = true;
        Touch(TouchPhase.Down);
    }

    public void OnPointerUp()
    {
        Touch(TouchPhase.Up);
        m_touch = null;
    }

    protected internal override void OnCreate() => m_screen = Owner.Add(new Image { Colour = Colour.Clear });

    protected internal override void OnUpdate()
    {
        if (m_page is null)
            return;
        if (m_touch is not null && m_touch != Pointer.Position)
            Touch(TouchPhase.Move);
        if (m_page.TakePicture() is { } picture)
            m_screen.Texture = Texture.Decode(picture, reuse: m_screen.Texture) ?? m_screen.Texture;
        WatchForHang();
    }

    protected internal override void OnDisable() => Close();

    IEnumerable<Wait> FadeIn(float seconds, Action? shown)
    {
        yield return Wait.Until(() => m_screen.Texture is not null);
        for (var time = 0f; time < seconds; time += Time.UnscaledDelta)
        {
            m_screen.Colour = Colour.White with { A = time / seconds };
            yield return Wait.Frame;
        }
        m_screen.Colour = Colour.White;
        Spinner?.IsActive = false;
        shown?.Invoke();
    }

    void Touch(TouchPhase phase)
    {
        m_touch = Pointer.Position;
        var rect = UiRect.ScreenRect;
        var place = (Pointer.Position - rect.Min) / rect.Size;
        m_page?.Touch(phase, place with { Y = 1 - place.Y });
    }

    void WatchForHang()
    {
        m_silence += Time.UnscaledDelta;
        if (m_silence > PATIENCE)
        {
            Fail(m_hasLoaded ? "it stopped answering" : "it never finished loading");
        }
        else if (m_hasLoaded && !m_isProbing && m_silence > PROBE_INTERVAL)
        {
            m_isProbing = true;
            Evaluate("", () => (m_isProbing, m_silence) = (false, 0));
        }
    }

    void Finish(int status)
    {
        (m_hasLoaded, m_silence) = (true, 0);
        PageFinished?.Invoke(status);
    }

    void Receive(string address)
    {
        var message = WebMessage.Parse(address);
        if (message?.Scheme == MESSAGE_SCHEME)
        {
            MessageReceived?.Invoke(message);
        }
        else if (message?.Scheme == MRAID_SCHEME)
        {
            Log.Info("[XPROMO] Mraid InternalOnMessageMraidReceived");
            MraidMessageReceived?.Invoke(message);
        }
    }

    void Fail(string reason)
    {
        Log.Error($"A web page can't be shown: {reason}");
        Close();
        Failed?.Invoke();
    }

    void Close()
    {
        m_page?.Dispose();
        (m_page, m_listener, m_hasLoaded, m_isProbing, m_silence) = (null, null, false, false, 0);
    }

    sealed class Listener(WebView view) : IWebPageListener
    {
        public void OnStarted() => Post(() => view.PageStarted?.Invoke());

        public void OnFinished(int status) => Post(() => view.Finish(status));

        public void OnMessage(string address) => Post(() => view.Receive(address));

        public void OnFailed(string reason) => Post(() => view.Fail(reason));

        // What a page said before it was closed is of no interest afterwards.
        public void Post(Action action) =>
            MainThread.Post(() =>
            {
                if (view.m_listener == this)
                    action();
            });
    }
}
