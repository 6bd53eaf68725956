namespace VLCore.Utils;

/// <summary>Local notifications on a platform that has none.</summary>
public class LocalPushNotification
{
    protected const int MAX_DAYS_PUSH_SCHEDULE = 31;
    protected const int pushNoonHour = 13;
    protected const int pushEveningHour = 19;

    protected readonly NotificationMessageData m_notificationMessageData = new();
    protected int m_notificationId;
    protected int m_notificationCount;

    public virtual void Initialise() => m_notificationId = 0;

    public virtual void DoOnApplicationPause(bool paused) { }

    /// <summary>Schedules one notification and answers its id, or -1.</summary>
    public virtual int SendLocalPushNotification(
        long inMilliseconds,
        string title,
        string messageBody,
        string cancelKey
    ) => -1;

    public virtual void ScheduleNotificationForEachDay() { }

    public virtual void CheckNotificationReceived() { }

    public virtual void OnUserRespondedToNotification() { }

    public virtual void CancelLocalNotification(int id, string cancelKey) { }

    public virtual void CancelAllLocalNotifications() { }
}
