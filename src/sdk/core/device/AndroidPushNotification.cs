using VLAnalytics.Analytics;
using VLCore.SaveData;
using VLGameSettings.GameSettings;

namespace VLCore.Utils;

/// <summary>Keeps reminders scheduled while the game is in the background, and cancels them when it is back.</summary>
public sealed class AndroidPushNotification : LocalPushNotification
{
    const string GAME_ICON_SMALL = "game_icon_small";
    const string GAME_ICON_LARGE = "game_icon_large";

    // Delays come from remote settings, and one beyond the calendar must not throw before the game has saved.
    const long LONGEST_DELAY = 100 * 365 * TimeUtils.MS_IN_DAYS;

    static INotificationCentre Centre => Host.Port<INotificationCentre>();

    static bool AreDailyRemindersOn =>
        Hubrix.GameSettings.GetGameSettings()?.pushNotificationSettings is { enableThirtyDaysPushes: true };

    string ChannelId => $"Frostivo_Notification_{m_notificationId}";

    public override void Initialise()
    {
        base.Initialise();
        m_notificationCount = Hubrix.Core.GetInt(BucketCore.PUSH_NOTIFICATION_COUNT, 0);
        RegisterForAndroidNotifications();
        Centre.RemoveShown();
        if (!Hubrix.Core.GetBool(BucketCore.ANDROID_PUSH_ALREADY_SCHEDULED, false) && AreDailyRemindersOn)
        {
            CancelAllLocalNotifications();
            ScheduleNotificationForEachDay();
            Centre.RemoveShown();
        }
        CheckNotificationReceived();
        OnUserRespondedToNotification();
    }

    public override void DoOnApplicationPause(bool paused)
    {
        if (!paused)
        {
            CancelAllLocalNotifications();
            return;
        }
        if (AreDailyRemindersOn)
            ScheduleNotificationForEachDay();
        ScheduleRemoteNotifications();
    }

    public override int SendLocalPushNotification(
        long inMilliseconds,
        string title,
        string messageBody,
        string cancelKey
    )
    {
        Log.Warning(FormattableString.Invariant($"Set NOTIFICATION {inMilliseconds / TimeUtils.SECOND}"));
        var fireTime = Time.LocalNow.AddMilliseconds(Math.Clamp(inMilliseconds, 0, LONGEST_DELAY));
        var id = Send(new Notification(title, messageBody, fireTime));
        Log.Warning(FormattableString.Invariant($"Notification Send with ID: {id}"));
        return id;
    }

    /// <summary>Schedules two reminders for each remaining day of this month, short of the 31st.</summary>
    public override void ScheduleNotificationForEachDay()
    {
        var today = Time.LocalNow;
        var lastDay = Math.Min(MAX_DAYS_PUSH_SCHEDULE - 1, DateTime.DaysInMonth(today.Year, today.Month));
        for (var day = today.Day; day <= lastDay; day++)
        {
            var date = new DateTime(today.Year, today.Month, day);
            TriggerNotifs(2 * (day - 1), date.AddHours(pushNoonHour));
            TriggerNotifs(2 * (day - 1) + 1, date.AddHours(pushEveningHour));
        }
        Hubrix.Core.SetBool(BucketCore.ANDROID_PUSH_ALREADY_SCHEDULED, true);
    }

    public override void CheckNotificationReceived() =>
        Centre.Received += _ => Hubrix.Core.SetInt(BucketCore.PUSH_NOTIFICATION_COUNT, ++m_notificationCount);

    public override void OnUserRespondedToNotification()
    {
        if (Centre.OpenedFrom is { } notification)
            Hubrix.Analytics.AddEvent(new PlayerNotificationResponseSchema(notification.Title));
    }

    public override void CancelLocalNotification(int id, string cancelKey) => Centre.CancelScheduled(id);

    public override void CancelAllLocalNotifications() => Centre.CancelAll();

    void RegisterForAndroidNotifications()
    {
        m_notificationId++;
        Centre.Register(new(ChannelId, "Frostivo_Notification_Channel", "Frostivo Android Push Notification"));
    }

    void ScheduleRemoteNotifications()
    {
        var infos = Hubrix.GameSettings.GetGameSettings()?.pushNotificationInfos ?? [];
        foreach (var info in infos.OfType<PushNotificationInfo>())
        {
            var title = Hubrix.Localisation.GetLocalisedString(info.title);
            var body = Hubrix.Localisation.GetLocalisedString(info.message);
            SendLocalPushNotification(info.timeInMilliSeconds, title, body, cancelKey: "");
        }
    }

    void TriggerNotifs(int reminder, DateTime localTime)
    {
        var (title, body) = m_notificationMessageData.message.GetAt(reminder);
        var fireTime = new DateTimeOffset(localTime, Time.Zone.GetUtcOffset(localTime));
        Send(new Notification(title, body, fireTime) { RepeatInterval = TimeSpan.FromDays(MAX_DAYS_PUSH_SCHEDULE) });
    }

    int Send(Notification notification) =>
        Centre.Send(notification with { SmallIcon = GAME_ICON_SMALL, LargeIcon = GAME_ICON_LARGE }, ChannelId);
}
