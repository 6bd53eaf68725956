/*
 * Relays application-wide news from the code that notices it to the code that reacts. Each event
 * has its own Send method, which outside code must use, because C# lets only the declaring class
 * raise an event. Handlers run before Send returns, on the caller's thread and in order of
 * subscription; with no handler nothing happens. The events are static, so a subscriber stays
 * referenced until it unsubscribes.
 */
using VLCore.UI;

namespace VLCore.Events;

/// <summary>Announcements of the application as a whole.</summary>
public static class CoreEvents
{
    public static event Action? SystemBackPressed;
    public static event Action<PopUpBase>? PopupShown;
    public static event Action<PopUpBase>? PopupClosed;
    /// <summary>
    /// High and low priority are separate events, and nothing here links them: the high one runs
    /// first only if the sender calls its Send method first. The same holds for the quit pair
    /// below.
    /// </summary>
    public static event Action<bool>? highPriorityOnApplicationPause;
    public static event Action<bool>? lowPriorityOnApplicationPause;
    public static event Action? highPriorityOnApplicationQuit;
    public static event Action? lowPriorityOnApplicationQuit;
    public static event Action? newPlayRecorded;
    public static event Action? OnIDFACompleted;

    /// <summary>Carries false when there was no splash to wait for.</summary>
    public static event Action<bool>? OnSplashScreenCompleted;

    public static event Action? OnCanvasChanged;

    /// <summary>
    /// As with the other Send methods, an exception in one handler keeps the later handlers from
    /// running and reaches the caller.
    /// </summary>
    public static void SendSystemBackPressedEvent() => SystemBackPressed?.Invoke();

    public static void SendPopupShownEvent(PopUpBase popUpBase) => PopupShown?.Invoke(popUpBase);

    public static void SendPopupClosedEvent(PopUpBase popUpBase) => PopupClosed?.Invoke(popUpBase);

    public static void SendHighPriorityOnApplicationPauseEvent(bool pause) =>
        highPriorityOnApplicationPause?.Invoke(pause);

    public static void SendLowPriorityOnApplicationPauseEvent(bool pause) =>
        lowPriorityOnApplicationPause?.Invoke(pause);

    public static void SendHighPriorityOnApplicationQuitEvent() => highPriorityOnApplicationQuit?.Invoke();

    public static void SendLowPriorityOnApplicationQuitEvent() => lowPriorityOnApplicationQuit?.Invoke();

    public static void SendNewPlayRecordedEvent() => newPlayRecorded?.Invoke();

    public static void SendOnIDFACompleted() => OnIDFACompleted?.Invoke();

    public static void SendOnSplashScreenCompleted(bool comingFromSplash) =>
        OnSplashScreenCompleted?.Invoke(comingFromSplash);

    public static void SendOnCanvasChangedEvent() => OnCanvasChanged?.Invoke();
}
