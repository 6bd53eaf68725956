using VLCore;
using VLCore.UI;
using VLCore.Utils;
using VLGameSettings.GameSettings;
using static CakeScreenShotHelper;

/// <summary>Pays for what the shelves earned while the player was away, and says when they will have earned it all.</summary>
public sealed class OfflineEarningsManager : MonoSingleton<OfflineEarningsManager>
{
    const long NO_OVERRIDE = -1;

    bool m_init;

    static long Now => TimeUtils.GetEpochTimeMills();
    static long DisplayTime => Tuning.Gameplay.bakeDisplayTime;
    static List<CakeScreenshotConfig> Cakes => CakeScreenShotHelper.Instance.GetScreenShotData(includeSprite: false);

    public void TryShowOfflineEarnings()
    {
        var away = Now - Velora.GetLong(BucketGameplaySubmodule.WHILE_AWAY_TIME_STAMP, Now);
        var open = PopUpOfflineEarnings.Showing();
        if (away <= Tuning.Gameplay.minOfflineEarnings || open is { IsPaid: false })
            return;
        if (CalcOfflineEarnings() is > 0 and var amount)
        {
            // A pop-up left open was paid as the player went; the absence that has just ended needs one of its own.
            open?.Dismiss();
            PopUpBase.ShowPopup<PopUpOfflineEarnings>(PopUpOfflineEarnings.PREFAB_NAME)?.Config(amount);
        }
    }

    /// <remarks>A cake earns for the display time that it had left, as on the shelf, not for a whole display.</remarks>
    public long CalcOfflineEarnings() =>
        Cakes.Sum(cake => Earnings(cake, Math.Min(Now - PaidUpTo(cake), TimeLeft(cake))));

    public void ResetOfflineTime() => Velora.SetLong(BucketGameplaySubmodule.WHILE_AWAY_TIME_STAMP, Now);

    /// <summary>Counts everything up to now as paid.</summary>
    public void Settle()
    {
        ResetOfflineTime();
        CakeScreenShotHelper.Instance.Collect();
    }

    public void TrySendPushNotification()
    {
        var cakes = Cakes;
        var longest = cakes.Select(TimeLeft).DefaultIfEmpty().Max();
        var total = cakes.Sum(cake => Earnings(cake, TimeLeft(cake)));
        if (
            longest > 0
            && total > 0
            && Velora.GetGameSettings()?.projectPushNotificationSettings?.maxOfflineEarnings is { } notice
        )
            SetPush(notice, longest, Velora.GetLocalisedText(notice.message ?? "", total));
    }

    public void SetPush(
        PushNotificationInfo info,
        long timeOverride = NO_OVERRIDE,
        string? messageOverride = null,
        string? titleOverride = null
    ) =>
        Hubrix.Core.CreateLocalPushNotification(
            timeOverride == NO_OVERRIDE ? info.timeInMilliSeconds : timeOverride,
            titleOverride ?? Velora.GetLocalisedText(info.title ?? ""),
            messageOverride ?? Velora.GetLocalisedText(info.message ?? ""),
            ""
        );

    protected override void Init()
    {
        TryShowOfflineEarnings();
        m_init = true;
    }

    protected override void OnFirstFrame() => ResetOfflineTime();

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
            Leave();
        else if (m_init)
            TryShowOfflineEarnings();
    }

    static long PaidUpTo(CakeScreenshotConfig cake) => Math.Max(cake.lastCollectedTimestamp, cake.timestamp);

    static long TimeLeft(CakeScreenshotConfig cake) => cake.timestamp + DisplayTime - PaidUpTo(cake);

    static long Earnings(CakeScreenshotConfig cake, long milliseconds)
    {
        var cycles = milliseconds / TimeUtils.SECOND / (float)ShopCakeValueCalc.SecondsPerPayOut;
        return cycles >= 1 ? ShopCakeValueCalc.ShelfEarnings(cake.numOfStars, cycles) : 0;
    }

    void Leave()
    {
        // Settling forgets the absence that an open pop-up stands for, and the player may never come back to it.
        PopUpOfflineEarnings.Showing()?.PayOnce();
        Settle();
        TrySendPushNotification();

        // The SDK may have saved for this pause already.
        Velora.Save();
    }
}
