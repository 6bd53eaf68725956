namespace VLCore.Utils;

/// <summary>Turns the operating system's messages about the application into events that anyone can hear.</summary>
public sealed class AppDelegateLoudspeaker : Component
{
    public static event Action<string>? RegisteredForRemoteNotifications;
    public static event Action? FailedToRegisterForRemoteNotifications;
    public static event Action<string>? ReceivedRemoteNotification;
    public static event Action? ReceivedLocalNotification;
    public static event Action<string>? OpenURL;
    public static event Action? ReceivedMemoryWarning;
    public static event Action? SignificantTimeChange;
    public static event Action? WillChangeStatusBarFrame;
    public static event Action? WillChangeStatusBarOrientation;
    public static event Action? ApplicationDidFinishLaunching;
    public static event Action? ApplicationDidBecomeActive;
    public static event Action? ApplicationWillResignActive;
    public static event Action? ApplicationWillTerminate;
    public static event Action? ApplicationReadyToRecieveMessages;

    public void SetReadyForMessages()
    {
        SendReadyToRecieveMessagesEvent();
        Host.Port<IAppEventSource>().Start(this);
    }

    public void SendReadyToRecieveMessagesEvent() => ApplicationReadyToRecieveMessages?.Invoke();

    public void _BroadcastUIApplicationDidRegisterForRemoteNotificationsNotification(string token) =>
        RegisteredForRemoteNotifications?.Invoke(token);

    public void _BroadcastUIApplicationDidFailToRegisterForRemoteNotificationsNotification() =>
        FailedToRegisterForRemoteNotifications?.Invoke();

    public void _BroadcastUIApplicationDidReceiveRemoteNotificationNotification(string notification) =>
        ReceivedRemoteNotification?.Invoke(notification);

    public void _BroadcastUIApplicationDidReceiveLocalNotificationNotification() => ReceivedLocalNotification?.Invoke();

    public void _BroadcastUIApplicationDidOpenURL(string url) => OpenURL?.Invoke(url);

    public void _BroadcastUIApplicationDidReceiveMemoryWarningNotification() => ReceivedMemoryWarning?.Invoke();

    public void _BroadcastUIApplicationSignificantTimeChangeNotification() => SignificantTimeChange?.Invoke();

    public void _BroadcastUIApplicationWillChangeStatusBarFrameNotification() => WillChangeStatusBarFrame?.Invoke();

    public void _BroadcastUIApplicationWillChangeStatusBarOrientationNotification() =>
        WillChangeStatusBarOrientation?.Invoke();

    public void _BroadcastUIApplicationDidFinishLaunchingNotification() => ApplicationDidFinishLaunching?.Invoke();

    public void _BroadcastUIApplicationDidBecomeActiveNotification() => ApplicationDidBecomeActive?.Invoke();

    public void _BroadcastUIApplicationWillResignActiveNotification() => ApplicationWillResignActive?.Invoke();

    public void _BroadcastUIApplicationWillTerminateNotification() => ApplicationWillTerminate?.Invoke();
}
