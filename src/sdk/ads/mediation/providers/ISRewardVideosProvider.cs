using VLAds.Network;
using VLAnalytics.Analytics;
using VLCore.Utils;

namespace VLAds.Ads;

/// <summary>Reports one outcome for each rewarded video, whether the network tells of the reward before or after the close.</summary>
public sealed class ISRewardVideosProvider : ISFullScreenProvider
{
    const float AD_REWARD_MAX_WAIT_TIME = 0.5f;

    bool m_isAdRewarded;
    bool m_isAdClosed;
    Routine? m_skipAdCoroutine;
    NetworkAdInfo? m_openedAd;

    public ISRewardVideosProvider(AdsProviderIS adsProvider)
        : base(adsProvider, adsProvider.Network.RewardedVideos, IAdNetwork.REWARDED_VIDEO)
    {
        m_adUnit.Opened += OnOpened;
        m_adUnit.Clicked += () => AdsProviderBase.OnRewardedVideoAdClicked(m_currentAdLocation);
        m_adUnit.Closed += OnClosed;
        m_adUnit.ShowFailed += OnShowFailed;
        adsProvider.Network.RewardedVideos.Rewarded += OnRewarded;
        LoadAd();
    }

    public override bool IsAdReady => m_adUnit.IsAvailable;

    public override void LoadAd()
    {
        base.LoadAd();
        AdsProviderBase.OnRewardedAdLoad();
    }

    public void ShowAd(string placement)
    {
        m_currentAdLocation = placement;
        if (IsAdReady)
            Show(placement);
    }

    protected override void OnLoaded(NetworkAdInfo adInfo)
    {
        base.OnLoaded(adInfo);
        AdsProviderBase.OnRewardedVideoAdLoaded();
    }

    void OnOpened(NetworkAdInfo adInfo)
    {
        m_openedAd = adInfo;
        AdsProviderBase.OnRewardedVideoAdStarted(StartedImpression());
    }

    void OnShowFailed(AdNetworkError error)
    {
        ClearAdFlags();
        AdsProviderBase.OnRewardedVideoAdShowFailed(error.Code, error.Description);
        AdEvents.SendFullscreenAdFinishedEvent();
        SendCustomImpressionData(ad => new AdImpressionErrorSchema(ad), PendingImpressionData);
        AdAttemptCompleted();
    }

    void OnRewarded(NetworkAdInfo adInfo)
    {
        // The reward of a video that already counts as skipped must not pay for the next one.
        if (m_openedAd is null || m_openedAd.AuctionId != adInfo.AuctionId)
            return;
        m_isAdRewarded = true;
        if (m_isAdClosed)
            GiveReward();
    }

    // The game is back on screen during the wait, but the player must not answer an offer whose outcome is open.
    void OnClosed()
    {
        m_isAdClosed = true;
        if (m_isAdRewarded)
            GiveReward();
        else
            m_skipAdCoroutine ??= CoroutineHelper.Instance.Run(Pointer.SuspendDuring(WaitBeforeSkippingAd()));
    }

    // In real time, as the game may have stopped its clock for the pop-up that offered the video.
    IEnumerable<Wait> WaitBeforeSkippingAd()
    {
        yield return Wait.RealSeconds(AD_REWARD_MAX_WAIT_TIME);
        Conclude(AdsProviderBase.OnRewardedVideoAdSkipped);
    }

    void GiveReward() => Conclude(AdsProviderBase.OnRewardedVideoAdRewarded);

    void Conclude(Action raiseOutcome)
    {
        ClearAdFlags();
        raiseOutcome();
        AdEvents.SendFullscreenAdFinishedEvent();
        AdAttemptCompleted();
    }

    void ClearAdFlags()
    {
        m_skipAdCoroutine?.Stop();
        m_skipAdCoroutine = null;
        m_openedAd = null;
        m_isAdRewarded = m_isAdClosed = false;
    }
}
