using VLCore.UI;
using VLCore.Utils;
using static ProgressRewardManager;

namespace VLGameplay;

/// <summary>Fills the meter of the next cosmetic item, offers the item once it is full, and calls back exactly once.</summary>
public class PopUpProgressReward : PopUpBase
{
    public const string PREFAB_NAME = "Prefabs/Popups/PopUpProgressReward";

    const float CONTINUE_DELAY = 2;

    static bool s_isShowing;

    public required ProgressRewardItem m_progressRewardItem;
    public required SceneObject m_rewardedVideoButton;
    public required SceneObject m_noThanksButton;

    string m_unlockClientID = "";
    Action<Result>? m_levelCompleteCallback;
    bool m_hasFilled;

    public static bool IsShowing() => s_isShowing;

    public void Config(int levelForOverride, Action<Result>? callback)
    {
        m_levelCompleteCallback = callback;
        s_isShowing = true;
        m_progressRewardItem.Config(levelForOverride, this);
    }

    public void SetUnlockID(string unlockClientID) => m_unlockClientID = unlockClientID;

    /// <summary>Whether the meter has ended its fill and its item's animation, so that the outcome is on screen.</summary>
    protected bool HasFilled => m_hasFilled;

    /// <summary>Called by the meter once its fill and its animations have ended.</summary>
    public void FinishFill(bool hasUnlocked)
    {
        m_hasFilled = true;
        ProgressFlowComplete(hasUnlocked);
    }

    public virtual void ProgressFlowComplete(bool hasUnlocked)
    {
        if (hasUnlocked)
            Offer();
        else
            StartRoutine(CoroutineUtils.Delay(CONTINUE_DELAY, () => CloseAndTryCallback(Result.RewardInProgress)));
    }

    public virtual void OnRewardVideoClicked() =>
        Velora.ShowRewardAd(Tuning.ProgressReward.adLocation ?? "", OnRewardVideoComplete);

    public virtual void OnNoThanksPressed()
    {
        CosmeticManager.Instance.SkipItemWithClientID(m_unlockClientID);
        ProgressRewardManager.Instance.SetNewProgressForClientID(m_unlockClientID, 0);
        CloseAndTryCallback(Result.RewardRejected);
    }

    public void OnRewardVideoComplete() => AwardCosmetic(rewardAd: true);

    public void AwardCosmetic(bool rewardAd)
    {
        if (m_unlockClientID != "")
            CosmeticManager.Instance.UnlockItemWithClientID(m_unlockClientID, equip: true);
        SendAnalyticEvent(m_unlockClientID, rewardAd);
        CloseAndTryCallback(Result.AdRewardShown);
    }

    public void CloseAndTryCallback(Result result)
    {
        var callback = m_levelCompleteCallback;
        m_levelCompleteCallback = null;
        callback?.Invoke(result);
        Close();
    }

    /// <summary>Where a game would record how an offer ended; ours records nothing.</summary>
    protected void SendAnalyticEvent(string clientId, bool rewardAd) { }

    protected void ShowAfterNoThanksDelay(SceneObject button)
    {
        var delay = (float)TimeUtils.MillisecondsToSeconds(Tuning.ProgressReward.timeBeforeNoThanksShown);
        StartRoutine(CoroutineUtils.Delay(delay, () => button.IsActive = true));
    }

    // Before the offer is on screen, Back leaves as a meter that is still filling does: the gain is kept already, and
    // a full meter offers its item again next time. Once the offer is up, Back declines it.
    protected override void OnBackPressed()
    {
        if (m_hasFilled && ProgressRewardManager.Instance.HasProgressedEnoughToUnlock(m_unlockClientID))
            OnNoThanksPressed();
        else
            CloseAndTryCallback(Result.RewardInProgress);
    }

    protected override void OnDestroy()
    {
        s_isShowing = false;
        base.OnDestroy();
    }

    void Offer()
    {
        var needsVideo = Tuning.ProgressReward.useRewardAd;
        m_rewardedVideoButton.IsActive = needsVideo;
        Velora.IncreaseRewardAdOfferedCount();
        if (needsVideo)
            ShowAfterNoThanksDelay(m_noThanksButton);
        else
            AwardCosmetic(rewardAd: false);
    }
}
