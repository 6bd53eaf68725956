using VLAds.Utils;
using VLCore.UI;
using static VLCore.Utils.TimeUtils;

namespace VLAds.UI;

/// <summary>Covers the game while a rewarded video is awaited, has it tried again now and then, and in the end gives up.</summary>
public sealed class RewardAdBlocker : PopUpBase
{
    const long MIN_OVERTIME = SECOND;

    double m_closeTimer;
    double m_pingTimer;
    double m_overtimeTimer;
    bool m_finished;
    bool m_pendingRetry;
    bool m_pendingFinish;

    // The request that put the blocker up is the first attempt.
    bool m_waitingOnShowAttemptCallback = true;
    IDelegate? m_delegate;

    /// <summary>The system that waits for the video.</summary>
    public interface IDelegate
    {
        void RetryRewardVideo();

        void KillRewardAdBlocker();
    }

    public void Init(IDelegate del) => m_delegate = del;

    public bool IsFinished() => m_finished;

    public void RetryShow()
    {
        m_pendingRetry = false;
        m_waitingOnShowAttemptCallback = true;
        m_pingTimer = 0;
        m_delegate?.RetryRewardVideo();
    }

    public void AdLoaded() => TakeAnswer();

    public void AdShowFailed() => TakeAnswer();

    protected override bool AllowHardBackButtonPress() => false;

    protected override void OnUpdate()
    {
        if (m_delegate is null || m_finished)
            return;

        // Should fresh settings drop the group, its zeros end the wait.
        var settings = AdsUtils.Settings?.rewardAdBlockerSettings ?? new();
        if (m_pendingFinish)
        {
            m_overtimeTimer += Time.UnscaledDelta;
            if (m_overtimeTimer >= MillisecondsToSeconds(Math.Max(MIN_OVERTIME, settings.overtimeToKill)))
                m_delegate.KillRewardAdBlocker();
            return;
        }

        m_closeTimer += Time.UnscaledDelta;
        m_pingTimer += Time.UnscaledDelta;
        m_pendingFinish = m_closeTimer >= MillisecondsToSeconds(settings.duration);
        if (!m_pendingFinish && m_pingTimer < MillisecondsToSeconds(settings.retryInterval))
            return;
        if (m_waitingOnShowAttemptCallback)
            m_pendingRetry = !m_pendingFinish;
        else
            RetryShow();
    }

    void TakeAnswer()
    {
        m_waitingOnShowAttemptCallback = false;
        if (m_pendingFinish)
            m_finished = true;
        else if (m_pendingRetry)
            RetryShow();
    }
}
