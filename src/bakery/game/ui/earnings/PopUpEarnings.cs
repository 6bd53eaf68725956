using VLCore;
using VLCore.UI;
using VLCore.Utils;
using VLGameplay;
using VLHaptics.Haptics;
using static VideoEarningsButtons;
using static VLGameSettings.GameSettings.GameSettings;

/// <summary>Pays for a cake on the first press and more for a video, then leads through the progress reward and out of the level.</summary>
public abstract class PopUpEarnings : PopUpBase
{
    public const string INTRO_ANIM = "PopUpYouEarned_Intro";
    public const string OUTRO_ANIM = "PopUpYouEarned_Outro";
    public const string ANIM_POPUPYOUEARNEDX2_INTRO = "PopUpYouEarnedX2_Intro";
    public const string ANIM_COLLECTBUTTONS = "Collect - Buttons";
    public const string ANIM_COLLECT_NOBUTTONS = "Collect - No buttons";
    public const int DOUBLE = 2;

    public VideoEarningsButtons m_videoButton = null!;
    public Label m_moneyEarnyText = null!;
    public Label m_moneyEarnyDoubleText = null!;

    /// <summary>Stands in for the block of buttons when no video is offered.</summary>
    public SceneObject m_collectButton = null!;

    public UIAnimator m_collectButtonAnim = null!;

    /// <summary>Plays the doubling of the amount; the pop-up's own animator is busy with the intro.</summary>
    public UIAnimator m_amountAnim = null!;

    /// <summary>Appears together with the block's collect button.</summary>
    public SceneObject? m_dummyCollect;

    public SceneObject m_crossPromoParent = null!;

    Action? m_closeCallback;
    long m_amount;
    bool m_moneyGiven;
    bool m_videoFailed;
    bool m_buttonPressed;

    /// <summary>Coins have gone to the bank.</summary>
    public event Action? Paid;

    /// <summary>Whether the pay is settled, so that only the progress reward and the outro are left.</summary>
    public bool IsSettled => m_buttonPressed;

    protected abstract string CollectAdLocation { get; }

    public void OnCollectPressed() => OnButtonSelection(ButtonTypePressed.COLLECT);

    public void PlayDoubleIntro() => m_amountAnim.PlayAnimation(ANIM_POPUPYOUEARNEDX2_INTRO);

    protected void Present(
        Action closeCallback,
        long amountToGive,
        VideoRewardButtonSettings? settings,
        bool offersVideo,
        Action? introFinished = null
    )
    {
        m_closeCallback = closeCallback;
        m_amount = amountToGive * DOUBLE;
        m_moneyEarnyText.Text = Money.Text(amountToGive);
        m_moneyEarnyDoubleText.Text = Money.Text(m_amount);

        m_videoButton.Owner.IsActive = offersVideo;
        m_collectButton.IsActive = !offersVideo;
        m_dummyCollect?.IsActive = false;
        if (offersVideo)
        {
            float claimDelay = Tuning.Or(settings).collectButtonDelayTime / TimeUtils.SECOND;
            m_videoButton.Config(
                m_amount,
                settings,
                OnButtonSelection,
                OnVideoSuccess,
                onAdFailed: OnVideoFailed,
                claimDelayOverrideSeconds: claimDelay
            );
            StartRoutine(CoroutineUtils.Delay(claimDelay, () => m_dummyCollect?.IsActive = true));
        }
        m_collectButtonAnim.PlayAnimation(offersVideo ? ANIM_COLLECT_NOBUTTONS : ANIM_COLLECTBUTTONS);

        m_uiAnimator!.PlayAnimation(INTRO_ANIM, introFinished);
        Velora.TriggerHaptics(HapticsManager.HapticType.MEDIUM);
        PlayDoubleIntro();
    }

    protected override void OnFirstFrame() => Hubrix.CrossPromotion.TryShowCrossPromotionAmbient(m_crossPromoParent);

    // Closing in any other way would pay nothing, and leave the level waiting.
    protected override bool AllowHardBackButtonPress() => false;

    void OnButtonSelection(ButtonTypePressed type)
    {
        var isFirstPress = !m_moneyGiven;
        if (isFirstPress)
        {
            m_moneyGiven = true;
            Pay(m_amount);
            ProjectAnalyticsHandler.SendGameOverEvent(m_amount, (int)type);
        }

        // A video that is never answered calls nothing back, so its press already counts as the attempt.
        if (type != ButtonTypePressed.COLLECT)
            OnVideoFailed();
        else if (isFirstPress)
            InterstitialManager.Instance.TryShowAd(CollectAdLocation, TryUnlock);
        else if (m_videoFailed)
            TryUnlock();
    }

    /// <summary>Marks that a video was tried, so that a later collect ends the pop-up without an interstitial.</summary>
    void OnVideoFailed() => m_videoFailed = true;

    void OnVideoSuccess(ButtonTypePressed type, int mult)
    {
        if (type == ButtonTypePressed.COLLECT || m_buttonPressed)
            return;
        Pay(m_amount * (mult - 1));
        TryUnlock();
    }

    void Pay(long amount)
    {
        GameManager.Instance.PayForLevel(amount);
        Paid?.Invoke();
    }

    void TryUnlock()
    {
        if (m_buttonPressed)
            return;
        m_buttonPressed = true;
        ProgressRewardManager.Instance.TryDoUnlockFlow(GameProgressManager.CurrentLevel, _ => CloseAndCallBack());
        m_videoButton.Owner.IsActive = m_collectButton.IsActive = false;
    }

    void CloseAndCallBack()
    {
        GameManager.Instance.FinishEndOfLevelSequence();
        m_uiAnimator!.PlayAnimation(
            OUTRO_ANIM,
            () =>
            {
                Close();
                m_closeCallback?.Invoke();
            }
        );
    }
}
