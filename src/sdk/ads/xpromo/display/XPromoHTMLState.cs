/*
 * Shows a cached HTML page in a web view over a black background. OnStart loads the page, and
 * SetUpPage, run when loading finishes, injects the two scripts, starts the countdowns and begins
 * to listen for the page's messages, which end the stage or open a link. StopWebView and
 * StartWebView hold and resume the page around the store view and pauses of the game. Script calls
 * need a loaded page, which m_hasLoaded records.
 */
using VLXPromo.Events;
using static System.FormattableString;

namespace VLXPromo.UI;

/// <summary>The stage for an HTML page, which draws its own controls and counts their delays with our scripts.</summary>
public sealed class XPromoHTMLState : XPromoState
{
    const string HOST_TYPE = "native";
    const float FADE_SECONDS = 0.1f;

    WebView m_webView = null!;
    SceneObject? m_webViewGameObject;
    TouchCounterRecorder? m_touchCounter;
    SceneObject? m_background;
    /// <summary>
    /// Stays false until PageFinished; until then the Back key and StopWebView do nothing.
    /// </summary>
    bool m_hasLoaded;

    public XPromoHTMLState(StageSetup setup, bool hasCTA)
        : base(setup, hasCTA) => m_isReady = false;

    public override void OnStart()
    {
        base.OnStart();
        // Without a file the stage ends here, before any web view exists. TearDown copes with that
        // because Remove accepts null.
        if (CachedPath is not { } path)
        {
            OnFailed();
            return;
        }
        PreloadHTML(path);
        XPromoDisplayDriverEvents.OnStoreWebViewClosedEvent += StartWebView;
    }

    // Only the store view tells when it closes. A link that opens outside stops the page by pausing the game, if at all.
    public override void OnUrlOpened(string? url, bool isInfo)
    {
        // The base call goes first, since it is what can create the store view that IsStoreOpen
        // looks for.
        base.OnUrlOpened(url, isInfo);
        if (IsStoreOpen)
            StopWebView();
    }

    // Only the page knows whether its countdowns have given way to their buttons.
    public override void OnBackPressed()
    {
        if (m_hasLoaded)
            Evaluate("pressBack();");
    }

    public void LoadHtml()
    {
        UpdateFrame();
        InitHtmlUI();
    }

    protected override void OnApplicationPause(bool pause)
    {
        // On resume the base call may close the store view, whose event already runs StartWebView.
        // RunSwitch is then 1, so the check below doesn't start the page a second time.
        base.OnApplicationPause(pause);
        if (pause)
            StopWebView();
        else if (m_webView.RunSwitch == 0)
            StartWebView();
    }

    protected override void TearDown() => OnClosed();

    void PreloadHTML(string path)
    {
        // The background must come before the page, because ShowOnTop puts each new object above
        // the earlier ones.
        m_background = ShowOnTop(CreateBlackBackground());
        m_webViewGameObject = ShowOnTop(XPromoResources.Load<Template>(XPromoResources.CREATIVE_VIEW).Build());
        m_webView = m_webViewGameObject.FindAllInTree<WebView>()[0];
        UpdateFrame();
        m_touchCounter = m_webViewGameObject.Add<TouchCounterRecorder>();
        // The handlers are attached before Load so that no event is missed. PageStarted also
        // stamps the time from which StageLoadCompleted measures the load.
        m_webView.PageStarted += StageLoadStarted;
        m_webView.PageFinished += _ => SetUpPage();
        m_webView.Failed += OnFailed;
        m_webView.Load(new Uri(path));
        m_webView.Show(FADE_SECONDS, () => Log.Info("Show transition finished!"));
    }

    void SetUpPage()
    {
        m_hasLoaded = true;
        OnShown();
        // StartMraid is passed as the callback, so its bridge calls run only after the script has
        // been evaluated.
        m_webView.Evaluate(XPromoResources.Load<string>(XPromoResources.MRAID_SCRIPT), StartMraid);
        m_webView.Evaluate(
            XPromoResources.Load<string>(XPromoResources.CONTROL_SCRIPT),
            () => Evaluate(SetSizeCall(), "window.mraidbridge.fireReadyEvent();")
        );
        LoadHtml();
        UpdateFrame();
        Evaluate(SetSizeCall());
        CheckCallBacks();
        StageLoadCompleted();
        m_webView.RunSwitch = 1;
    }

    void StartMraid() =>
        Evaluate(
            $"window.app.type = '{HOST_TYPE}';",
            "window.mraidbridge.setState(mraid.STATES.DEFAULT);",
            "window.mraidbridge.setPlacementType(mraid.INTERSTITIAL);",
            "window.mraidbridge.setIsViewable(true);",
            "window.mraidbridge.notifyStateChangeEvent();",
            "window.mraidbridge.notifyViewableChangeEvent();"
        );

    void InitHtmlUI()
    {
        if (HasCloseButton)
        {
            // HasCloseButton is also true when no timer is set at all, so the close time can be
            // zero or less here; a value of -1 is sent to the page as 0.
            var n = Math.Max(m_closeButtonTimer, 0);
            Evaluate(
                $"setTimeInitial({n});",
                $"setCloseTimeRemaining({n});",
                "startCloseTimer();",
                "initCloseTimer();"
            );
        }
        if (m_skipButtonTimer is > 0 and var skip)
            Evaluate(
                $"setSkipTimeInitial({skip});",
                $"setSkipTimeRemaining({skip});",
                "startSkipTimer();",
                "initSkipTimer();"
            );
        if (!m_hasCTA)
            Evaluate("initCTAButton();");
        Evaluate("initInfoButton();");
        // This countdown runs in the game and not in the page, so stopping and starting the page
        // must hold and release it separately. Its end counts as a skip.
        if (m_duration > 0)
            CreateDurationCounter();
    }

    // A link needs a press, or a page could bury the player under windows.
    void CheckCallBacks()
    {
        m_webView.MessageReceived += message =>
        {
            switch (message.Path)
            {
                case "close_ad":
                    OnExit();
                    break;
                case "skip_ad":
                    OnSkipped();
                    break;
                // TakePress is only asked once the path has matched, so other messages don't use
                // up a press. A link message without a press matches no case and is dropped.
                case "open_info" when m_webView.TakePress():
                    GoToPrivateURL();
                    break;
                case "cta_clicked" when m_webView.TakePress():
                    OnUrlOpened(m_click_url, isInfo: false);
                    break;
            }
        };
        m_webView.MraidMessageReceived += message =>
        {
            // Whatever address the page asks for, the advert's own click link is opened.
            if (message.Path == "open" && m_webView.TakePress())
                OnUrlOpened(m_click_url, isInfo: false);
        };
    }

    void StopWebView()
    {
        if (!m_hasLoaded)
            return;
        Evaluate("stopTimer();", "stopSkipTimer();");
        m_durationTimer?.EnableTimer(false);
        m_webView.RunSwitch = 0;
    }

    void StartWebView()
    {
        m_webView.Show();
        Evaluate("startSkipTimer();", "startCloseTimer();");
        m_touchCounter?.ResetHeatMap();
        m_durationTimer?.EnableTimer(true);
        UpdateFrame();
        // The page may have no element with this id, hence the null check in the script.
        Evaluate("document.getElementById('vid')?.play();");
        m_webView.RunSwitch = 1;
    }

    void OnClosed()
    {
        XPromoDisplayDriverEvents.OnStoreWebViewClosedEvent -= StartWebView;
        Remove(m_webViewGameObject);
        Remove(m_background);
    }

    /// <summary>
    /// Converts the safe area's far vertical edge into a distance from the opposite end of the
    /// screen: with a height of 2000 and a Max.Y of 1900, Y becomes 100. Width and height stay
    /// those of the safe area.
    /// </summary>
    void UpdateFrame() =>
        m_webView.Frame = Display.SafeArea with { X = 0, Y = Display.Height - Display.SafeArea.Max.Y };

    void Evaluate(params IEnumerable<string> scripts)
    {
        foreach (var script in scripts)
            m_webView.Evaluate(script);
    }

    /// <summary>
    /// Invariant formatting matters: in a culture with decimal commas, 1080.5 would turn into two
    /// arguments.
    /// </summary>
    static string SetSizeCall() => Invariant($"setSize({Display.SafeArea.Width},{Display.SafeArea.Height});");
}
