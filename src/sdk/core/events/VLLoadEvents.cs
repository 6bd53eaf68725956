namespace VLGameCore.Events;

/// <summary>Announces that the loading screen has nothing left to wait for.</summary>
public static class VLLoadEvents
{
    public static event Action? LoadScreenClosedEvent;

    public static void SendLoadScreenClosedEvent() => LoadScreenClosedEvent?.Invoke();
}
