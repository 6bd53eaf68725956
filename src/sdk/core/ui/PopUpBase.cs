using System.Diagnostics.CodeAnalysis;
using VLAnalytics.Analytics;
using VLCore.Events;
using VLCore.Utils;

namespace VLCore.UI;

/// <summary>A window on top of the SDK's canvas that is counted and announced while it lives.</summary>
public abstract class PopUpBase : BaseBehaviour
{
    public const string ANIM_INTRO = "Intro";
    public const string ANIM_OUTRO = "Outro";

    static int s_popupsActive;

    protected UIAnimator? m_uiAnimator;
    Action? m_closedcallback;
    int m_analyticSchemaKey = -1;
    bool m_isCounted;

    /// <summary>True from the first <see cref="Close"/> on, while the outro plays.</summary>
    public bool IsClosing { get; private set; }

    public static bool IsTherePopupActive() => s_popupsActive > 0;

    public static int NumPopupsActive() => s_popupsActive;

    /// <summary>Opens the pop-up registered at a resource path.</summary>
    public static T? ShowPopup<T>(string path, Action? closedCallback = null)
        where T : PopUpBase =>
        ShowPopup<T>(
            Resources.Load<Template>(path)
                ?? throw new ArgumentException($"There is no template at '{path}'.", nameof(path)),
            closedCallback
        );

    /// <summary>Opens a pop-up; null when there is no canvas, or the template is missing or holds no such pop-up.</summary>
    public static T? ShowPopup<T>(Template? template, Action? closedCallback = null)
        where T : PopUpBase => InitialisePopup<T>(template?.Build(), closedCallback);

    public void OnClosedPopUpPressed()
    {
        if (GetSchema() is { HasSetCloseType: false } schema)
            schema.SetCloseType("Close");
        Close();
    }

    /// <summary>Plays the outro, if there is one, then calls back and goes; only the first call counts.</summary>
    protected void Close(bool playAudio = true)
    {
        if (IsClosing)
            return;
        IsClosing = true;

        // The pop-up still shields what lies behind it, but a double click must not press one of its buttons twice.
        Owner.GetOrAdd<UiGroup>().IsInteractable = false;
        if (playAudio)
            PlayButtonSound(isPositive: false);

        if (CanPlayOutro(m_uiAnimator))
            m_uiAnimator.PlayAnimation(ANIM_OUTRO, FinishClosing);
        else
            FinishClosing();

        if (GetSchema() is not null)
        {
            Hubrix.Analytics.CloseEventWithKey<PlayerPopupSchema>(m_analyticSchemaKey);
            m_analyticSchemaKey = -1;
        }
    }

    protected virtual bool AllowHardBackButtonPress() => true;

    /// <summary>What Back does when it is allowed; a pop-up that owes its opener an answer gives it here.</summary>
    protected virtual void OnBackPressed() => Close();

    /// <summary>Opens this pop-up's analytics record, which <see cref="Close"/> sends.</summary>
    protected void CreateSchema()
    {
        if (m_analyticSchemaKey < 0 && !IsClosing)
            m_analyticSchemaKey = Hubrix.Analytics.AddEventWithKey(new PlayerPopupSchema(GetType().FullName!));
    }

    protected PlayerPopupSchema? GetSchema()
    {
        if (m_analyticSchemaKey < 0)
            return null;
        var schema = Hubrix.Analytics.GetOrJoinEventWithKey<PlayerPopupSchema>(m_analyticSchemaKey);
        schema.SetPopupType(GetType().FullName!);
        return schema;
    }

    protected static void PlayButtonSound(bool isPositive)
    {
        var sounds = Hubrix.Audio.AudioSoundList;
        Velora.PlaySFX(isPositive ? sounds.ButtonPositive : sounds.ButtonNegative);
    }

    // An outro that is cut short never calls back.
    protected override void OnDisable()
    {
        if (IsClosing)
            FinishClosing();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        CoreEvents.SendPopupClosedEvent(this);
        if (m_isCounted)
            s_popupsActive--;
        UIEvents.SendPopUpClosedEvent(s_popupsActive);
    }

    static T? InitialisePopup<T>(SceneObject? copy, Action? closedCallback)
        where T : PopUpBase
    {
        if (Hubrix.Core.GetCanvas() is not { } canvas || copy?.Find<T>() is not { } popUp)
            return null;

        copy.Spawn(canvas.Owner);
        CoreEvents.SendPopupShownEvent(popUp);
        popUp.InitialiseBase(closedCallback);
        return popUp;
    }

    static bool CanPlayOutro([NotNullWhen(true)] UIAnimator? uiAnimator) =>
        uiAnimator is { IsRunning: true }
        && uiAnimator.HasAnimationStateWithName(ANIM_OUTRO)
        && uiAnimator.GetAnimator() is { IsRunning: true, Speed: > 0 } animator
        && animator.HasState(ANIM_OUTRO)
        && (animator.UsesUnscaledTime || Time.Scale > 0);

    void InitialiseBase(Action? closedCallback)
    {
        m_closedcallback = closedCallback;
        m_isCounted = true;
        s_popupsActive++;
        m_uiAnimator = Owner.Find<UIAnimator>();
        UIEvents.SendPopUpShownEvent(s_popupsActive);
        CoreEvents.SystemBackPressed += HandleBackPressed;
        UntilDestroyed(() => CoreEvents.SystemBackPressed -= HandleBackPressed);
    }

    void HandleBackPressed()
    {
        if (s_popupsActive == 1 && !IsClosing && AllowHardBackButtonPress())
            OnBackPressed();
    }

    void FinishClosing()
    {
        var callback = m_closedcallback;
        m_closedcallback = null;

        // Destruction waits for the end of the frame; asking first means that a failing callback can't strand the pop-up.
        Owner.Destroy();
        callback?.Invoke();
    }
}
