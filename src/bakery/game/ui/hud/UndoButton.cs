/*
 * Lets the player start the stage again, with an advert in between. OnResetPressed takes the
 * button away, marks a reset as due and asks for a rewarded video or an interstitial;
 * ResetAdFinished then resets the stage if that is still due, and a delayed ResetCanRestart brings
 * the button back. Stage events cancel a due reset, so a late callback does nothing. Hitting a bad
 * collider can make the next undo cost a video, which the tooltip and icon announce.
 */
using VLCore.Utils;
using VLGameplay;
using static GameManager;

/// <summary>Restarts the stage, for the price of an advert.</summary>
public sealed class UndoButton : Component
{
    public const float RESTART_DELAY = 1;
    public const float TOOL_TIP_TIME = 4;

    public required SceneObject m_toolTip;
    public required SceneObject m_videoIcon;

    bool m_canPressRestart = true;
    /// <summary>
    /// Nothing here sets it back to 0, so where repeats cost a video, the first undo goes through
    /// the interstitial and each later one needs the video.
    /// </summary>
    int m_numUndos;
    bool m_hitBadCollider;
    Routine? m_resetCoroutine;

    // An advert can end after the stage has moved on; resetting a baked or cut cake then would break it.
    bool m_isResetDue;

    static bool IsLevelOver => GameManager.Instance.CurrentStageType() == StageType.END;

    // The billionaire's level has been paid for with a video already.
    static bool RepeatsCostVideo =>
        Tuning.Gameplay.undoRewardPlacement && !BillionaireManager.Instance.IsBillionaireLevel();

    static bool SlipsCostVideo => Tuning.Gameplay.undoTooltip && !BillionaireManager.Instance.IsBillionaireLevel();

    public void OnResetPressed()
    {
        if (!m_canPressRestart || IsLevelOver)
            return;
        SetAvailable(false);
        m_isResetDue = true;
        // A video that comes to nothing leaves the button away until the stage ends.
        if ((RepeatsCostVideo && m_numUndos >= 1) || (SlipsCostVideo && m_hitBadCollider))
            Velora.ShowRewardAd(AdLocations.REWARD_UNDO, ResetAdFinished);
        else
            InterstitialManager.Instance.TryShowAd(AdLocations.UNDO, ResetAdFinished);
    }

    public void ResetAdFinished()
    {
        if (IsDestroyed || IsLevelOver || !m_isResetDue)
            return;
        // Cleared before the work, so that a second callback for the same press cannot reset
        // twice.
        m_isResetDue = false;
        m_resetCoroutine = After(RESTART_DELAY, ResetCanRestart);
        m_numUndos++;
        // The slip is paid for now. The icon goes with it, and comes back at once only if the next
        // undo will cost a video as a repeat.
        m_hitBadCollider = m_videoIcon.IsActive = false;
        if (RepeatsCostVideo)
            OfferVideo();
        TurnOffToolTip();
        GameManager.Instance.Reset(forceReset: false);
    }

    public void ResetCanRestart()
    {
        if (!IsDestroyed)
            SetAvailable(!IsLevelOver);
    }

    public void StopResetButtonInput()
    {
        // A restart still waiting out its delay would otherwise show the button again after this
        // has hidden it.
        m_resetCoroutine?.Stop();
        m_isResetDue = false;
        SetAvailable(false);
    }

    public void TurnOffToolTip() => m_toolTip.IsActive = false;

    protected override void OnCreate()
    {
        GameplayEvents.StartBaking += GameplayEvents_StartBaking;
        UntilDestroyed(() => GameplayEvents.StartBaking -= GameplayEvents_StartBaking);
        GameplayEvents.StartEndSequence += GameplayEvents_StartEndSequence;
        UntilDestroyed(() => GameplayEvents.StartEndSequence -= GameplayEvents_StartEndSequence);
        GameplayEvents.EndStageEvent += GameplayEvents_EndStageEvent;
        UntilDestroyed(() => GameplayEvents.EndStageEvent -= GameplayEvents_EndStageEvent);
        GameplayEvents.JudgeTriggerHit += GameplayEvents_JudgeTriggerHit;
        UntilDestroyed(() => GameplayEvents.JudgeTriggerHit -= GameplayEvents_JudgeTriggerHit);
        GameplayEvents.SlicingFinished += GameplayEvents_SlicingFinished;
        UntilDestroyed(() => GameplayEvents.SlicingFinished -= GameplayEvents_SlicingFinished);
        GameplayEvents.SoapCuttingFinished += GameplayEvents_SoapCuttingFinished;
        UntilDestroyed(() => GameplayEvents.SoapCuttingFinished -= GameplayEvents_SoapCuttingFinished);
    }

    protected override void OnFirstFrame() => m_toolTip.IsActive = m_videoIcon.IsActive = false;

    /// <summary>
    /// Ties the button's visibility to whether a press counts. The end sequence and the cutting
    /// events change only one of the two.
    /// </summary>
    void SetAvailable(bool isAvailable) => Owner.IsActive = m_canPressRestart = isAvailable;

    /// <summary>Waits on the shared host, since the button's own routines end whenever it hides.</summary>
    Routine After(float seconds, Action action) =>
        CoroutineHelper.Instance.Run(
            CoroutineUtils.Delay(
                seconds,
                () =>
                {
                    if (!IsDestroyed)
                        action();
                }
            )
        );

    void OfferVideo()
    {
        m_videoIcon.IsActive = true;
        Velora.IncreaseRewardAdOfferedCount();
    }

    void GameplayEvents_JudgeTriggerHit(bool good)
    {
        // One bad hit sticks until the next reset; good hits after it do not clear it.
        m_hitBadCollider |= !good;
        if (good || !SlipsCostVideo)
            return;
        OfferVideo();
        m_toolTip.IsActive = true;
        After(TOOL_TIP_TIME, TurnOffToolTip);
    }

    // Once the dough is in the oven, there is nothing left to undo.
    void GameplayEvents_StartBaking() => StopResetButtonInput();

    /// <summary>
    /// The button stays in view, but OnResetPressed now ignores it.
    /// </summary>
    void GameplayEvents_StartEndSequence() => m_canPressRestart = false;

    void GameplayEvents_EndStageEvent(StageType stageType)
    {
        // An advert started in the stage that has just ended must not reset the next one.
        m_isResetDue = false;
        SetAvailable(stageType != StageType.SPRINKLES && !IsLevelOver);
    }

    /// <summary>
    /// Hides the button without touching m_canPressRestart, so when the soap cutting ends it
    /// returns in whatever state it had.
    /// </summary>
    void GameplayEvents_SlicingFinished() => Owner.IsActive = false;

    void GameplayEvents_SoapCuttingFinished() => Owner.IsActive = true;
}
