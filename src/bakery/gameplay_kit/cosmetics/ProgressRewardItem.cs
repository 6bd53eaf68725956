using System.Globalization;
using VLCore;
using VLCore.UI;
using VLCore.Utils;
using VLHaptics.Haptics;
using static ProgressRewardManager;

namespace VLGameplay;

/// <summary>The meter of the progress-reward pop-up.</summary>
public sealed class ProgressRewardItem : Component
{
    public const string UNLOCKED_ANIM = "Unlocked";
    public const string STILL_LOCKED_ANIM = "StillLocked";

    const float LERP_WAIT = 0.5f;

    public Image? m_displayImage;

    /// <summary>A cover over the item, which shrinks as the meter fills.</summary>
    public required Image m_fillImageDisplay;
    public Image? m_fillImageBar;
    public required Label m_progressDisplayText;
    public UIAnimator? m_uiAnimator;
    public string m_percentageFormat = "{0}%";

    PopUpProgressReward? m_progressRewardPopup;
    CosmeticData? m_cosmeticData;
    float m_currentProgress;
    int m_levelForOverride;

    static ProgressRewardManager Meters => ProgressRewardManager.Instance;

    public void Config(int levelForOverride, PopUpProgressReward progressRewardPopup)
    {
        m_levelForOverride = levelForOverride;
        m_progressRewardPopup = progressRewardPopup;
        // A meter that is full already holds an item that was earned but neither taken nor declined, as when the
        // player left while it was offered: the fill adds nothing, and the offer opens again.
        GetUnlockData();

        if (m_cosmeticData is null)
        {
            progressRewardPopup.CloseAndTryCallback(Result.PopupNotShown);
            return;
        }
        m_displayImage?.Sprite = m_cosmeticData.displayImage;
        UpdateDisplay(m_currentProgress);

        // The level's gain is kept before anything is shown, so that however the pop-up goes (Back, a quit, a
        // kill) the next one starts from it; the fill only shows it coming.
        var id = m_cosmeticData.clientID;
        var target = Math.Min(m_currentProgress + Meters.GetRewardIncreaseForLevel(m_levelForOverride), TARGET_PERCENT);
        Meters.SetNewProgressForClientID(id, target);
        StartRoutine(Fill(id, m_currentProgress, target));
    }

    public void GetUnlockData()
    {
        m_cosmeticData = CosmeticManager.Instance.GetNextUnlock(ignoreAnyItemWithProgress: false);
        m_currentProgress = m_cosmeticData is null ? 0 : Meters.GetRewardProgressFromClientID(m_cosmeticData.clientID);
    }

    public void UpdateDisplay(float newPercentage)
    {
        var rounded = MathF.Round(newPercentage);
        m_progressDisplayText.Text = string.Format(CultureInfo.CurrentCulture, m_percentageFormat, rounded);
        m_fillImageBar?.FillAmount = newPercentage / TARGET_PERCENT;
        m_fillImageDisplay.FillAmount = 1 - newPercentage / TARGET_PERCENT;
    }

    IEnumerable<Wait> Fill(string id, float start, float target)
    {
        yield return Wait.Seconds(LERP_WAIT);
        SendItemFillStartedEvent();

        var duration = (float)TimeUtils.MillisecondsToSeconds(Tuning.ProgressReward.fillLerpTime);
        for (var timer = 0f; timer < duration; )
        {
            timer += Time.UnscaledDelta;
            UpdateDisplay(m_currentProgress = Maths.Lerp(start, target, timer / duration));
            yield return Wait.Frame;
        }
        UpdateDisplay(m_currentProgress = target);

        Meters.SetNewProgressForClientID(id, target);
        SendItemFillEndedEvent(id);
        var popUp = m_progressRewardPopup!;
        popUp.SetUnlockID(id);
        if (!popUp.IsClosing)
            Announce(popUp, Meters.HasProgressedEnoughToUnlock(id));
    }

    void Announce(PopUpProgressReward popUp, bool hasUnlocked)
    {
        if (!hasUnlocked)
        {
            popUp.FinishFill(false);
            m_uiAnimator?.PlayAnimation(STILL_LOCKED_ANIM);
            return;
        }

        Hubrix.Haptics.TriggerBurst(15, 0.1f, HapticsManager.HapticType.MEDIUM);
        if (m_uiAnimator is null)
            popUp.FinishFill(true);
        else
            m_uiAnimator.PlayAnimation(UNLOCKED_ANIM, () => popUp.FinishFill(true));
    }
}
