/*
 * Carries presses, timer ends and store closings from the widgets to the stage that listens, so
 * neither side needs a reference to the other. The events are static: a handler keeps its stage
 * reachable and goes on being called until it is removed, so stages unsubscribe when they end. A
 * send with no listener does nothing.
 */
namespace VLXPromo.Events;

/// <summary>What the widgets of a house advert tell the stage on screen.</summary>
public static class XPromoDisplayDriverEvents
{
    public static event Action? OnSkipButtonPressedEvent;
    public static event Action? OnDurationTimerEndedEvent;
    public static event Action? OnExitButtonPressedEvent;

    /// <summary>True when the sound is now on.</summary>
    public static event Action<bool>? OnAudioButtonClickedEvent;

    public static event Action? OnDebugShowIDsClickedEvent;
    public static event Action? OnStoreWebViewClosedEvent;

    public static void SendSkipButtonPressedEvent() => OnSkipButtonPressedEvent?.Invoke();

    public static void SendDurationTimerEndedEvent() => OnDurationTimerEndedEvent?.Invoke();

    public static void SendExitButtonPressedEvent() => OnExitButtonPressedEvent?.Invoke();

    public static void SendOnAudioButtonClickedEvent(bool status) => OnAudioButtonClickedEvent?.Invoke(status);

    public static void SendOnDebugShowIDsClickedEvent() => OnDebugShowIDsClickedEvent?.Invoke();

    public static void SendOnStoreWebViewClosedEvent() => OnStoreWebViewClosedEvent?.Invoke();
}
