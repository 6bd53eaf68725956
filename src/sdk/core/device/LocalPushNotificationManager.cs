namespace VLCore.Utils;

/// <summary>Owns the platform's local notifications.</summary>
public sealed class LocalPushNotificationManager
{
    readonly LocalPushNotification m_pushSettings = new AndroidPushNotification();

    public LocalPushNotification Settings => m_pushSettings;
}
