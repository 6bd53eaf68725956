/*
 * Builds a stage under one root object: touch recorder, black background, the subclass's creative,
 * then the buttons and timers its settings ask for. Presses and timer ends arrive through static
 * events and lead to OnSkipped or OnExit in the base class, which calls TearDown. Touch data is
 * read from the recorder before each report, and the recorder starts again when the store view
 * closes or the game resumes.
 */
using VLCore.UI;
using VLXPromo.Events;

namespace VLXPromo.UI;

/// <summary>A stage that stops the game's time, lays the SDK's own buttons over its creative and maps the presses.</summary>
public abstract class XPromoWidgetState(StageSetup setup, bool hasCTA, string rootName) : XPromoState(setup, hasCTA)
{
    SceneObject m_videoStateGB = null!;
    TouchCounterRecorder m_touchCounterRecorder = null!;
    CloseCounterController? m_closeCounterController;
    SkipCounterController? m_skipCounterController;

    public override void OnStart()
    {
        base.OnStart();
        XPromoDisplayDriverEvents.OnStoreWebViewClosedEvent += RestartHeatMap;
        CreateUI();
    }

    public override void OnUrlOpened(string? url, bool isInfo)
    {
        // The touch data has to be stored before the base call, which hands m_appAdData to the
        // delegate along with the click.
        m_appAdData = m_touchCounterRecorder.GetBase64();
        m_touchCounterRecorder.StopHeatMap();
        base.OnUrlOpened(url, isInfo);
    }

    public override void OnBackPressed()
    {
        // Closing wins over skipping when both are offered. A missing close button gives null,
        // which also differs from true, so the skip button gets its turn.
        if (m_closeCounterController?.PressIfOffered() != true)
            m_skipCounterController?.PressIfOffered();
    }

    /// <summary>Adds the creative below the root, and tells whether there is one.</summary>
    protected abstract bool CreateCreative(SceneObject root);

    protected override void OnApplicationPause(bool pause)
    {
        base.OnApplicationPause(pause);
        if (!pause)
            RestartHeatMap();
        // Enabling a countdown that has already run out does no more than show its button again,
        // as it has no time left.
        m_skipCounterController?.EnableTimer(!pause);
        m_closeCounterController?.EnableTimer(!pause);
        m_durationTimer?.EnableTimer(!pause);
    }

    protected override void TearDown()
    {
        // Read before DestroyUI removes the recorder; the base class passes the text on after
        // TearDown returns.
        m_appAdData = m_touchCounterRecorder.GetBase64();
        UnsubscribeEvents();
        DestroyUI();
    }

    void UnsubscribeEvents()
    {
        // Removing a handler that was never added does nothing, so this works whichever buttons
        // the stage had.
        XPromoDisplayDriverEvents.OnSkipButtonPressedEvent -= OnSkipped;
        XPromoDisplayDriverEvents.OnExitButtonPressedEvent -= OnExit;
        XPromoDisplayDriverEvents.OnStoreWebViewClosedEvent -= RestartHeatMap;
    }

    void RestartHeatMap() => m_touchCounterRecorder.StartHeatMap(isHTML: false);

    void CreateUI()
    {
        m_videoStateGB = ShowOnTop(new SceneObject(rootName).With(UiRect.Stretched()));
        m_touchCounterRecorder = m_videoStateGB.Add<TouchCounterRecorder>();
        RestartHeatMap();
        // Spawned before the creative and the buttons so that it lies behind them. The game's time
        // stops with it, but the stage timers count unscaled time and run on.
        CreateBlackBackground().With(new PauseTimeScale()).Spawn(m_videoStateGB);
        if (!CreateCreative(m_videoStateGB))
        {
            // Ending the stage removes the root and may already have started the next stage, so
            // nothing more may be built after this.
            OnFailed();
            return;
        }

        if (!m_hasCTA)
            CreateCTA();
        if (m_skipButtonTimer > 0)
            CreateSkipButton();
        if (HasCloseButton)
            CreateCloseButton();
        if (m_duration > 0)
            CreateDurationCounter();
        CreateAudioUI();
        CreateInfoUI();
    }

    void DestroyUI() => Remove(m_videoStateGB);

    void CreateCTA() => Place<Button>(XPromoResources.CTA).Clicked += () => OnUrlOpened(m_click_url, isInfo: false);

    void CreateSkipButton()
    {
        m_skipCounterController = StartCountdown<SkipCounterController>(XPromoResources.SKIP_BUTTON, m_skipButtonTimer);
        XPromoDisplayDriverEvents.OnSkipButtonPressedEvent += OnSkipped;
    }

    void CreateCloseButton()
    {
        // The time can be zero when nothing else would end the stage; the countdown then gives way
        // to its button on its first update.
        m_closeCounterController = StartCountdown<CloseCounterController>(
            XPromoResources.CLOSE_BUTTON,
            m_closeButtonTimer
        );
        XPromoDisplayDriverEvents.OnExitButtonPressedEvent += OnExit;
    }

    void CreateAudioUI() => Place<AdAudioController>(XPromoResources.AUDIO_BUTTON);

    void CreateInfoUI() =>
        Place<InfoButtonController>(XPromoResources.INFO_BUTTON).GetPolicyClickButton().Clicked += GoToPrivateURL;

    T StartCountdown<T>(string path, int seconds)
        where T : BaseTimerCount
    {
        var countdown = Place<T>(path);
        // The total must be set before the start, because StartTimer copies it into the remaining
        // time; the other way round, the countdown would begin from the default of 10.
        countdown.SetTotalTime(seconds);
        countdown.StartTimer();
        return countdown;
    }

    T Place<T>(string path)
        where T : Component
    {
        var widget = XPromoResources.Load<Template>(path).Instantiate(m_videoStateGB);
        var rect = widget.Get<UiRect>();
        rect.OffsetMin = rect.OffsetMax = Vector2.Zero;
        // The template must hold a component of this type somewhere in its tree, or the index
        // fails.
        return widget.FindAllInTree<T>()[0];
    }
}
