using VLAnalytics.Analytics;
using VLAttribution.Attribution;
using VLCore;
using VLCore.Events;
using VLCore.Utils;
using VLServer.Requests;
using VLXPromo.Events;
using VLXPromo.XPromoAds;

namespace VLXPromo.UI;

/// <summary>One stage of a house advert, with what all stages share: timers, links, the store view and the ways to end.</summary>
public abstract class XPromoState(StageSetup setup, bool hasCTA)
{
    const int SORTING_ORDER = 10800;
    const float BACKGROUND_OVERHANG = 1000;

    protected bool m_isReady = true;

    /// <summary>Whether the creative draws its own call to action.</summary>
    protected readonly bool m_hasCTA = hasCTA;

    protected readonly int m_closeButtonTimer = setup.closeTimer / TimeUtils.SECOND;
    protected readonly int m_duration = setup.timerDuration / TimeUtils.SECOND;
    protected readonly int m_skipButtonTimer = setup.skipTimer / TimeUtils.SECOND;
    protected readonly string? m_click_url = setup.clickUrl == setup.url ? "" : setup.clickUrl;
    protected string m_appAdData = "";
    protected DurationTimer? m_durationTimer;

    readonly string m_url = setup.url;
    readonly string? m_campaignID = setup.campaignID;
    readonly string? m_creativeID = setup.creativeID;
    readonly string? m_assetType = setup.assetType;
    bool m_onURLOpened;
    CrossPromoAttributionInfo? m_crossPromoInfo;
    XPromoAdInfo? m_adInfo;
    long m_stageStartLoadTimestamp;
    SceneObject? m_webViewGameObject;
    SceneObject? m_durationCounter;
    IDelegate? m_delegate;

    /// <summary>Hears how a stage goes; the texts are its touch data.</summary>
    public interface IDelegate
    {
        void OnStageSkipped(string AppData);

        void OnStageExit(string AppData);

        void OnUrlOpened(string AppData);

        /// <summary>The creative itself is on screen.</summary>
        void OnStageShown();

        /// <summary>The stage has ended because its creative can't be shown, or no longer.</summary>
        void OnStageFailed();
    }

    /// <summary>A stage that nothing else would end gets a close button at once.</summary>
    protected bool HasCloseButton => m_closeButtonTimer > 0 || (m_skipButtonTimer <= 0 && m_duration <= 0);

    protected bool IsStoreOpen => m_webViewGameObject is not null;

    /// <summary>The creative's file, or null when it has gone from the cache.</summary>
    protected string? CachedPath => Hubrix.Core.GetCachedResource(m_url);

    public bool IsReady() => m_isReady;

    public void SetCampaignInfo(CrossPromoAttributionInfo? crossPromoInfo) => m_crossPromoInfo = crossPromoInfo;

    public void SetAdInfo(XPromoAdInfo adInfo) => m_adInfo = adInfo;

    public void Initialise(IDelegate del)
    {
        m_delegate = del;
        OnStart();
    }

    public virtual void OnStart()
    {
        m_appAdData = "";
        CoreEvents.highPriorityOnApplicationPause += OnApplicationPause;
    }

    public virtual void OnPlay() { }

    /// <summary>The Back key, which leaves the stage the way it offers, once it offers one.</summary>
    public virtual void OnBackPressed() { }

    public void OnExit() => End(del => del.OnStageExit(m_appAdData));

    public void OnSkipped() => End(del => del.OnStageSkipped(m_appAdData));

    public virtual void OnUrlOpened(string? url, bool isInfo)
    {
        if (string.IsNullOrEmpty(url))
            return;
        if (isInfo)
        {
            m_onURLOpened |= !string.IsNullOrWhiteSpace(url) && Opener.Open(url);
            return;
        }

        m_delegate?.OnUrlOpened(m_appAdData);
        if (m_crossPromoInfo is null)
            OnAttributionUrlReceived(url);
        else
            Hubrix.Attribution.AttributeCrossPromoClick(
                m_crossPromoInfo,
                (success, link) => OnAttributionUrlReceived(success ? link : url)
            );
    }

    public void GoToPrivateURL()
    {
        if (Hubrix.GameSettings.GetGameSettings()?.xPromoSettings?.privacyURL is { Length: > 0 } privacyURL)
            OnUrlOpened(privacyURL, isInfo: true);
    }

    /// <summary>Shows a web link in the store view, or where there is none, hands it to the opener.</summary>
    public void OnAttributionUrlReceived(string? url)
    {
        if (url is null || m_delegate is null)
            return;
        var isWebLink = Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";
        if (!isWebLink || !Host.Port<IBrowser>().IsAvailable)
        {
            m_onURLOpened |= Opener.Open(url);
            return;
        }

        var store = CreateWebView();
        store.Failed += () =>
        {
            DestroyWebView();
            m_onURLOpened = Opener.Open(url);
        };
        store.Load(address!);
        store.Show();
        m_onURLOpened = true;
    }

    /// <summary>Takes the stage's screen and listeners away, and leaves its touch data in <see cref="m_appAdData"/>.</summary>
    protected abstract void TearDown();

    protected virtual void OnApplicationPause(bool pause)
    {
        if (!pause && m_onURLOpened)
            DestroyWebView();
    }

    protected void OnShown() => m_delegate?.OnStageShown();

    protected void OnFailed() => End(del => del.OnStageFailed());

    protected void CreateDurationCounter()
    {
        m_durationCounter = new SceneObject("DurationCounter").Spawn();
        m_durationTimer = m_durationCounter.Add<DurationTimer>();
        XPromoDisplayDriverEvents.OnDurationTimerEndedEvent += OnSkipped;
        m_durationTimer.SetTotalTime(m_duration);
        m_durationTimer.StartTimer();
    }

    protected void StageLoadStarted() => m_stageStartLoadTimestamp = TimeUtils.GetEpochTimeMills();

    protected void StageLoadCompleted() =>
        SendStageLoadedEvent(TimeUtils.GetEpochTimeMills() - m_stageStartLoadTimestamp);

    /// <summary>Puts an object over the whole SDK canvas, above everything that was there before.</summary>
    protected static SceneObject ShowOnTop(SceneObject screen)
    {
        screen.Layer = Layer.Named("UI");
        screen.Add(new Canvas { SortingLayer = XPromoResources.SORTING_LAYER, SortingOrder = SORTING_ORDER });
        return screen.Spawn(Hubrix.Core.GetCanvas()?.Owner);
    }

    /// <summary>It also stops every press that nothing above it takes.</summary>
    protected static SceneObject CreateBlackBackground()
    {
        var rect = UiRect.Stretched();
        rect.Size = new Vector2(0, 2 * BACKGROUND_OVERHANG);
        return new SceneObject("Background").With(rect, new Image { Colour = Colour.Black });
    }

    // Switched off first, since until the end of the frame its widgets could still end the next stage.
    protected static void Remove(SceneObject? part)
    {
        part?.IsActive = false;
        part?.Destroy();
    }

    void End(Action<IDelegate> report)
    {
        if (m_delegate is not { } del)
            return;
        m_delegate = null;
        TearDown();
        CoreEvents.highPriorityOnApplicationPause -= OnApplicationPause;
        XPromoDisplayDriverEvents.OnDurationTimerEndedEvent -= OnSkipped;
        Remove(m_durationCounter);
        Remove(m_webViewGameObject);
        m_webViewGameObject = null;
        report(del);
        m_appAdData = "";
    }

    WebView CreateWebView()
    {
        Remove(m_webViewGameObject);
        m_webViewGameObject = ShowOnTop(XPromoResources.Load<Template>(XPromoResources.STORE_VIEW).Build());
        var webView = m_webViewGameObject.FindAllInTree<WebView>()[0];
        webView.PageFinished += _ => webView.ShowToolbar();
        webView.CloseRequested += DestroyWebView;
        m_webViewGameObject.Add<InputCapture>().BackPressed += DestroyWebView;
        return webView;
    }

    void DestroyWebView()
    {
        Remove(m_webViewGameObject);
        (m_webViewGameObject, m_onURLOpened) = (null, false);
        XPromoDisplayDriverEvents.SendOnStoreWebViewClosedEvent();
    }

    void SendStageLoadedEvent(long loadDuration) =>
        Hubrix.Analytics.AddEvent(
            new XPromoStageLoadedSchema(
                m_adInfo?.ad?.Creative.GetAnalyticsAdType(),
                m_adInfo?.adUnitId,
                m_creativeID,
                m_adInfo?.creativeTargetGameID,
                m_campaignID,
                m_adInfo?.ad?.Campaign.type,
                m_assetType,
                m_url,
                loadDuration
            )
        );
}
