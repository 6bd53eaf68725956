namespace VLCore.Utils;

/// <summary>The port to the operating system's local notifications.</summary>
public interface INotificationCentre
{
    /// <summary>Raised for a notification that falls due while the game runs.</summary>
    event Action<Notification>? Received;

    /// <summary>The notification that the game was opened from, if any.</summary>
    Notification? OpenedFrom { get; }

    void Register(NotificationChannel channel);

    /// <summary>Schedules a notification and answers its id.</summary>
    int Send(Notification notification, string channelId);

    void CancelScheduled(int id);

    void RemoveShown();

    /// <summary>Removes the scheduled ones and the shown ones.</summary>
    void CancelAll();
}

/// <summary>A message for the player at a set time.</summary>
public sealed record Notification(string Title, string Text, DateTimeOffset FireTime)
{
    public TimeSpan? RepeatInterval { get; init; }
    public string? SmallIcon { get; init; }
    public string? LargeIcon { get; init; }
}

/// <summary>A kind of notification, which the player can silence as a whole; by default a quiet and private one.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description)
{
    /// <summary>From 0, never shown, to 4, urgent.</summary>
    public int Importance { get; init; } = 3;

    public bool BypassesDoNotDisturb { get; init; }
    public bool ShowsBadge { get; init; }
    public bool UsesLights { get; init; }
    public bool Vibrates { get; init; }
    public bool IsPublicOnLockScreen { get; init; }
}
