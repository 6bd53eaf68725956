/*
 * Holds notifications by id from Send until Deliver, CancelScheduled or CancelAll takes them out.
 * No timer watches FireTime, so Received is raised only by a call to Deliver.
 */
using VLCore.Utils;

namespace Frostivo.Services;

/// <summary>Keeps the list of scheduled notifications, and shows none of them on the desktop.</summary>
public sealed class NotificationsStandIn : INotificationCentre
{
    readonly OrderedDictionary<int, Notification> m_scheduled = [];
    int m_lastId;

    public event Action<Notification>? Received;

    public Notification? OpenedFrom { get; init; }
    public IReadOnlyList<Notification> Scheduled => m_scheduled.Values;

    public void Register(NotificationChannel channel) =>
        Log.Info($"[Notifications] Channel {channel.Id}: {channel.Name}");

    public int Send(Notification notification, string channelId)
    {
        Log.Info($"[Notifications] Scheduled for {notification.FireTime:u} on {channelId}: {notification.Title}");
        // Ids count up from 1 and are not reset by CancelAll, so an old id does not come to mean a
        // newer notification.
        m_scheduled[++m_lastId] = notification;
        return m_lastId;
    }

    /// <summary>Makes a scheduled notification arrive now, while the game runs.</summary>
    public void Deliver(int id)
    {
        // The entry is removed before the event is raised, so handlers no longer find it in
        // Scheduled, and delivering the same id again does nothing.
        if (m_scheduled.Remove(id, out var notification))
            Received?.Invoke(notification);
    }

    public void CancelScheduled(int id)
    {
        // An id that was delivered, cancelled or never given out is ignored without a log line.
        if (m_scheduled.Remove(id, out var notification))
            Log.Info($"[Notifications] Cancelled: {notification.Title}");
    }

    public void RemoveShown() => Log.Info("[Notifications] Removed the shown ones");

    public void CancelAll()
    {
        if (m_scheduled.Count > 0)
            Log.Info($"[Notifications] Cancelled all {m_scheduled.Count}");
        m_scheduled.Clear();
    }
}
